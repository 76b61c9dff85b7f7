using Hotlane.Content.Scenes;
using Hotlane.Engine.Core;
using Hotlane.Engine.Testing;
using Hotlane.Game.Flow;

namespace Hotlane.Bench.Showroom;

/// <summary>
/// The menu of the real game scene, headless: the home screen over the street, the shop and the
/// garage over the showroom with the turntable turning. Measures the frame cost and the bytes a
/// frame allocates once each view has settled (the goal is none).
/// </summary>
internal static class ShowroomBench
{
    public static void Run(int frames)
    {
        Console.WriteLine($"Showroom: the menu of \"{GameScene.Name}\" headless, {frames} measured frames at 1/60 s per view after a 300-frame warm-up");
        var results = new List<FrameStats>();
        for (var round = 0; round < 2; round++)
        {
            var home = FrameHarness.Measure("home screen over the street", Open(_ => { }), 300, frames);
            var shop = FrameHarness.Measure("shop: showroom, turntable turning", Open(m => m.Shop()), 300, frames);
            var garage = FrameHarness.Measure("garage: showroom, turntable turning", Open(m => m.Garage()), 300, frames);
            if (round == 1)
            {
                results.AddRange([home, shop, garage]);
            }
        }

        foreach (var r in results)
        {
            Console.WriteLine(r);
        }

        Console.WriteLine("allocation goal 0 B/frame");
    }

    private static World Open(Action<UIManager> show)
    {
        Hotlane.Game.Shared.ClassWideState.Reset();
        var t = new TestWorld();
        t.World.Screen.Width = 576;
        t.World.Screen.Height = 1024;
        ContentScenes.Register(t.World.Scenes.Registry);
        if (!t.World.Scenes.LoadNow(GameScene.Name))
        {
            throw new InvalidOperationException("the game scene did not load");
        }

        t.Step();
        UIManager? menu = null;
        foreach (var root in t.Scene.Roots)
        {
            menu ??= root.GetComponentInChildren<UIManager>();
        }

        show(menu ?? throw new InvalidOperationException("the game scene has no menu manager"));
        return t.World;
    }
}
