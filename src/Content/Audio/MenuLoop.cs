using Hotlane.Engine.Audio;
using Hotlane.Engine.Services;
using static Hotlane.Content.Audio.Notes;

namespace Hotlane.Content.Audio;

/// <summary>
/// The menu's music: a light, unhurried four-bar tune in C over C, Am, F, G at 100 beats a
/// minute, a plucked triangle melody on a soft bass and shaker. It should sit under the menu
/// without asking for attention, and loop without a seam.
/// </summary>
internal static class MenuLoop
{
    private const float Step = 0.3f; // an eighth note at 100 bpm
    private const int StepsPerBar = 8;

    private static readonly int[] Roots = [C3, A2, F2, G2];

    private static readonly int[][] Chords = [[C4, E4, G4], [A3, C4, E4], [F3, A3, C4], [G3, B3, D4]];

    // Eighth-note melody, one row per bar; Rest is a held or silent step.
    private static readonly int[][] Melody =
    [
        [E5, Rest, G5, E5, D5, C5, D5, E5],
        [C5, Rest, A4, C5, E5, Rest, D5, C5],
        [A4, Rest, C5, A4, G4, F4, G4, A4],
        [B4, Rest, D5, B4, G4, Rest, Rest, Rest],
    ];

    public static AudioClip Build(Rng noise)
    {
        var drums = new Instruments(noise);
        var mix = new ClipMixer(Roots.Length * StepsPerBar * Step);
        var kick = Instruments.Kick();
        var shaker = drums.HiHat();
        for (var bar = 0; bar < Roots.Length; bar++)
        {
            var t0 = bar * StepsPerBar * Step;
            var root = Roots[bar];

            // Bass: root, a pickup, the fifth, the root again.
            mix.AddPluck(root, Step * 3f, 3f, Waveform.Sine, 0.8f, t0, 0.45f)
                .AddPluck(root, Step, 5f, Waveform.Sine, 0.8f, t0 + (3 * Step), 0.35f)
                .AddPluck(root + 7, Step * 2f, 4f, Waveform.Sine, 0.8f, t0 + (4 * Step), 0.4f)
                .AddPluck(root, Step * 2f, 4f, Waveform.Sine, 0.8f, t0 + (6 * Step), 0.4f);

            foreach (var note in Chords[bar])
            {
                mix.AddPluck(note, Step * StepsPerBar, 0.8f, Waveform.Triangle, 0.5f, t0, 0.08f);
            }

            for (var step = 0; step < StepsPerBar; step++)
            {
                var at = t0 + (step * Step);
                var note = Melody[bar][step];
                if (note != Rest)
                {
                    var held = step + 1 < StepsPerBar && Melody[bar][step + 1] == Rest ? 2f : 1f;
                    mix.AddPluck(note, Step * held, 4f, Waveform.Triangle, 0.6f, at, 0.32f);
                }

                if (step % 4 == 0)
                {
                    mix.Add(kick, at, 0.35f);
                }

                if (step % 2 == 1)
                {
                    mix.Add(shaker, at, 0.12f);
                }
            }
        }

        return mix.Build("Menu music");
    }
}
