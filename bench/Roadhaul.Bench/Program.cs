using Roadhaul.Bench;

// Prints the game's speed figures; nothing here asserts. Run with -c Release; name benchmarks to run only those.
Console.WriteLine("Roadhaul benchmark (Release, headless unless noted)");
var benches = new (string Name, Action Run)[]
{
    ("allocation", AllocationBench.Run),
    ("headless", HeadlessFrameBench.Run),
    ("store", StoreBench.Run),
    ("physics", PhysicsStepBench.Run),
    ("route", RouteDriverBench.Run),
    ("window", WindowFrameBench.Run),
    ("launch", LaunchBench.Run),
};
foreach (var (name, run) in benches)
    if (args.Length == 0 || args.Contains(name)) run();
