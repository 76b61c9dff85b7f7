using System.Diagnostics;
using Hotlane.Content.Scenes;
using Hotlane.Content.Ui;
using Hotlane.Engine.UI;

namespace Hotlane.Bench.Sprites;

/// <summary>
/// What the drawn sprites cost to draw: the start's parallel drawing of the screens' sprites, which
/// of them the splash hands to the GPU (drawn ahead), and how long a family drawn when first shown
/// takes, on one thread as a screen's first frame draws it: its first drawing (cold code) and the
/// median of a few more. Headless.
/// </summary>
internal static class SpritesBench
{
    private const int Repeats = 7;

    public static void Run()
    {
        var start = Stopwatch.GetTimestamp();
        var ui = UiSprites.Shared;
        Console.WriteLine($"Sprites: the screens' sprites made, those the first screens show drawn ahead, in {Stopwatch.GetElapsedTime(start).TotalMilliseconds:0.0} ms");

        var rehearsal = new GameSceneRehearsal();
        rehearsal.Complete();
        var listed = rehearsal.Sprites;
        Console.WriteLine($"  the splash uploads {listed.Count} sprites, {Kilobytes(listed):0} KB of pixels: {string.Join(", ", listed.Select(s => s.Name))}");

        var all = typeof(UiSprites).GetProperties().Where(p => p.PropertyType == typeof(Sprite)).Select(p => (Sprite)p.GetValue(ui)!).ToList();
        var later = all.Where(s => !listed.Contains(s)).ToList();
        Console.WriteLine($"  screens' sprites not shown by the first screens: {later.Count}, {Kilobytes(later):0} KB: {string.Join(", ", later.Select(s => s.Name))}");

        Time("skin portraits (the skins screen's cards)", SkinPortraits.All);
        Time("tutorial hints", [ui.HintRight, ui.HintLeft, ui.HintBreak]);
        Time("screens' sprites the first screens do not show", later);
        Time("screens' sprites the first screens show", all.Where(listed.Contains).ToList());
    }

    private static double Kilobytes(IEnumerable<Sprite> sprites) => sprites.Sum(s => s.Width * s.Height * 4) / 1024.0;

    private static void Time(string what, IReadOnlyList<Sprite> sprites)
    {
        var times = new List<double>();
        for (var round = 0; round < Repeats; round++)
        {
            foreach (var sprite in sprites)
            {
                sprite.ReleasePixels();
            }

            var start = Stopwatch.GetTimestamp();
            foreach (var sprite in sprites)
            {
                sprite.Prepare();
            }

            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        var first = times[0];
        times.Sort();
        Console.WriteLine($"  {what}: {sprites.Count} sprites, {Kilobytes(sprites):0} KB, drawn on one thread in {first:0.0} ms the first time, {times[times.Count / 2]:0.0} ms median of {Repeats}");
    }
}
