using Hotlane.Bench;
using Hotlane.Bench.Ride;
using Hotlane.Bench.Showroom;
using Hotlane.Bench.Window;

// The frame benchmarks. Each case runs in its own fresh world; the figures are medians.
// "all [repeats]" runs every case the performance goals are judged by and sums them up (see the README);
// "startup [repeats]" the game's start against a bare hello window; "screens" the garbage on every screen;
// "window [frames]" measures the renderer in a real window instead (it needs a display);
// "ride [frames]" rides the real game scene headless with the autopilot;
// "runs [frames]" plays run after run with retries (10 minutes by default);
// "showroom [frames]" measures the menu's home, shop and garage views of the game scene;
// "sprites" what the drawn sprites cost to draw, ahead and when first shown.
if (args.Length > 0 && args[0] == "all")
{
    return Hotlane.Bench.Summary.AllBench.Run(args[1..]);
}

if (args.Length > 0 && args[0] == "hello")
{
    return Hotlane.Bench.Startup.HelloWindow.Run(args[1..]);
}

if (args.Length > 0 && args[0] == "startup")
{
    Hotlane.Bench.Startup.StartupBench.Run(args[1..]);
    return 0;
}

if (args.Length > 0 && args[0] == "screens")
{
    Hotlane.Bench.Screens.ScreensBench.Run(args[1..]);
    return 0;
}

if (args.Length > 0 && args[0] == "window")
{
    return WindowBench.Run(args[1..]);
}

if (args.Length > 0 && args[0] == "runs")
{
    RunsBench.Run(args.Length > 1 && int.TryParse(args[1], out var runFrames) ? runFrames : 36_000);
    return 0;
}

if (args.Length > 0 && args[0] == "showroom")
{
    ShowroomBench.Run(args.Length > 1 && int.TryParse(args[1], out var showroomFrames) ? showroomFrames : 2000);
    return 0;
}

if (args.Length > 0 && args[0] == "sprites")
{
    Hotlane.Bench.Sprites.SpritesBench.Run();
    return 0;
}

if (args.Length > 0 && args[0] == "ride")
{
    var rideFrames = args.Length > 1 && int.TryParse(args[1], out var rf) ? rf : 10_000;
    RideBench.Run(rideFrames);
    return 0;
}

var frames = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 2000;
Console.WriteLine($"Hotlane frame harness: {frames} measured frames per case, 1/60 s per frame, headless");

var results = new List<FrameStats>();
for (var round = 0; round < 2; round++)
{
    // Two rounds, alternating, so that neither case always runs on a colder machine.
    var plain = FrameHarness.Measure("10,000 active behaviours", SyntheticScenes.ActiveAndPooled(10_000, 0), 300, frames);
    var pooled = FrameHarness.Measure("10,000 active + 90,000 pooled (inactive)", SyntheticScenes.ActiveAndPooled(10_000, 90_000), 300, frames);
    var churn = FrameHarness.Measure("same, a pooled set switched on and off a frame", SyntheticScenes.ActiveAndChurningPool(10_000, 90_000), 300, frames);
    if (round == 1)
    {
        results.Add(plain);
        results.Add(pooled);
        results.Add(churn);
    }
}

foreach (var r in results)
{
    Console.WriteLine(r);
}

var ratio = results[1].MedianMs / results[0].MedianMs;
Console.WriteLine($"pooled / plain median: {ratio:0.000} (goal <= 1.1); allocation goal 0 B/frame");
return 0;
