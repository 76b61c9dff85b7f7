using System.Diagnostics;
using Hotlane.Content.Scenes;
using Hotlane.Content.Ui;
using Hotlane.Engine.UI;

namespace Hotlane.Bench.Sprites;

/// <summary>
/// What the drawn sprites cost to draw: the start's parallel drawing of the screens' sprites, which
/// of them the splash hands to the GPU (drawn ahead), and how long a family drawn when first shown
/// takes as a screen's first frame would draw it if nothing drew it ahead (one after another on the
/// frame's thread; a picture set, as the skins' portraits, spreads over workers): its first drawing
/// (cold code) and the median of a few more. Headless.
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
        var later = all.Where(s => !s.HasPixels).ToList();
        var startRest = all.Where(s => s.HasPixels && !listed.Contains(s)).ToList();
        Console.WriteLine($"  not drawn at start: {later.Count}, {Kilobytes(later):0} KB: {string.Join(", ", later.Select(s => s.Name))}");

        // Each screen that now draws its pictures when first shown, all of them (both looks of a
        // switch, say), as its first frame would if nothing drew them ahead.
        var access = AccessSprites.Shared;
        var progress = ProgressSprites.Shared;
        Time("skins screen: the portraits (ahead on workers while its button is hovered or pressed)", SkinPortraits.All);
        Time("tutorial: the hints (ahead on workers a second into a tutorial run)", [ui.HintRight, ui.HintLeft, ui.HintBreak]);
        Time("settings screen (ahead while its button is hovered or pressed, as the next three)", [ui.Back, ui.MusicOn, ui.MusicOff, ui.SoundOn, ui.SoundOff, ui.TutorialOn, ui.TutorialOff, ui.Bin, access.Motion, access.Shapes, access.TextSize]);
        Time("shop and garage screens", [ui.Back, ui.Padlock, ui.Check, ui.Previous, ui.Next]);
        Time("upgrade screen", [ui.Back, progress.Shield, progress.Boost, progress.Multiplier, progress.SuperDelivery]);
        Time("missions screen (ahead too)", [ui.Back, progress.Tick]);
        Time("keyboard focus (when a key first moves it)", [access.FocusFrame, access.FocusRound]);
        Time("shape cues on the bars (ahead once the cues are on)", [access.CueShieldBar, access.CueBoostBar, access.CueSuperDeliveryBar, access.SegmentedBar, access.ChevronBar, access.CueHeadStartBadge]);
        Time("drawn at start: the first screens' (the splash uploads them)", all.Where(listed.Contains).ToList());
        Time("drawn at start: the ride's and the results'", startRest);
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
        Console.WriteLine($"  {what}: {sprites.Count} sprites, {Kilobytes(sprites):0} KB, drawn in {first:0.0} ms the first time, {times[times.Count / 2]:0.0} ms median of {Repeats}");
    }
}
