using Roadhaul.Bench;

// Prints the game's speed figures; nothing here asserts. Run with -c Release.
Console.WriteLine("Roadhaul benchmark (Release, headless unless noted)");
AllocationBench.Run();
HeadlessFrameBench.Run();
StoreBench.Run();
PhysicsStepBench.Run();
RouteDriverBench.Run();
WindowFrameBench.Run();
