using Roadhaul.Platform;

// Writes "Counter" = 1, 2, 3 ... to the store in a folder until it is killed; prints each value once it is saved.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Roadhaul.StoreWriter DATA_DIR");
    return 2;
}
var prefs = Prefs.Open(args[0]);
for (var i = 1; ; i++)
{
    prefs.SetInt("Counter", i);
    prefs.SetString("Text", new string('x', i % 4000));
    Console.WriteLine(i);
}
