using Roadhaul.Platform;

// Writes "Counter" = 1, 2, 3 ... to the store in a folder until it is killed, or for that many rounds;
// prints each value once it is saved.
if (args.Length is < 1 or > 2 || (args.Length == 2 && !int.TryParse(args[1], out _)))
{
    Console.Error.WriteLine("usage: Roadhaul.StoreWriter DATA_DIR [ROUNDS]");
    return 2;
}
var rounds = args.Length == 2 ? int.Parse(args[1]) : int.MaxValue;
var prefs = Prefs.Open(args[0]);
for (var i = 1; i <= rounds; i++)
{
    prefs.SetInt("Counter", i);
    prefs.SetString("Text", new string('x', i % 4000));
    Console.WriteLine(i);
}
return 0;
