using Roadhaul.Bench;

// Prints the game's speed figures; nothing here asserts. Run with -c Release; name groups to run only those
// (allocation, headless, store, physics, route, followers, career, audio, window, rest, views, launch; rest is the first part of window alone). Each figure is measured in rounds until two rounds in a row agree.
var groups = new (string Name, Action Run)[]
{
    ("allocation", AllocationBench.Run), ("headless", HeadlessFrameBench.Run), ("store", StoreBench.Run), ("physics", PhysicsStepBench.Run),
    ("route", RouteDriverBench.Run), ("followers", FollowerBench.Run), ("career", CareerDriveBench.Run), ("audio", MixingBench.Run), ("window", WindowFrameBench.Run), ("rest", WindowFrameBench.RestAndKeys), ("views", ViewsCostBench.Run), ("launch", LaunchBench.Run),
};
var unknown = args.Where(a => !groups.Any(g => g.Name == a)).ToArray();
if (unknown.Length > 0)
{
    Console.Error.WriteLine($"unknown group(s): {string.Join(", ", unknown)}; the groups are {string.Join(", ", groups.Select(g => g.Name))}");
    return 2;
}
Console.WriteLine($"Roadhaul benchmark (Release, headless unless noted; settled = two rounds in a row within {Measure.Tolerance:P0})");
foreach (var (name, run) in groups)
    if (args.Length == 0 || args.Contains(name)) run();
return 0;
