using Hotlane.Engine.Audio;
using Hotlane.Engine.Services;
using static Hotlane.Content.Audio.Notes;

namespace Hotlane.Content.Audio;

/// <summary>
/// The ride's music: faster and driving, 140 beats a minute in A minor over Am, F, C, G, with
/// a sixteenth-note arpeggio, an octave-jumping bass, a short lead hook and a full beat (kick on
/// every beat, snare on two and four, off-beat hats).
/// </summary>
internal static class RideLoop
{
    private const float Sixteenth = 60f / 140f / 4f;
    private const int StepsPerBar = 16;

    private static readonly int[] Roots = [A2, F2, C3, G2];

    private static readonly int[][] Arps = [[A3, C4, E4, A4], [F3, A3, C4, F4], [C4, E4, G4, C5], [G3, B3, D4, G4]];

    // The hook, in eighth notes (two sixteenths each), one row per bar.
    private static readonly int[][] Lead =
    [
        [A4, Rest, C5, Rest, E5, D5, C5, Rest],
        [A4, Rest, C5, Rest, F4, Rest, A4, Rest],
        [G4, Rest, C5, Rest, E5, G5, E5, Rest],
        [D5, Rest, B4, Rest, G4, Rest, B4, D5],
    ];

    private static readonly int[] ArpOrder = [0, 1, 2, 3, 2, 1, 2, 3];

    public static AudioClip Build(Rng noise)
    {
        var drums = new Instruments(noise);
        var mix = new ClipMixer(Roots.Length * StepsPerBar * Sixteenth);
        var kick = Instruments.Kick();
        var snare = drums.Snare();
        var hat = drums.HiHat();
        for (var bar = 0; bar < Roots.Length; bar++)
        {
            var t0 = bar * StepsPerBar * Sixteenth;
            for (var step = 0; step < StepsPerBar; step++)
            {
                var at = t0 + (step * Sixteenth);
                var arp = Arps[bar][ArpOrder[step % ArpOrder.Length]];
                mix.AddPluck(arp + 12, Sixteenth, 14f, Waveform.Square, 0.4f, at, 0.1f);

                if (step % 2 == 0)
                {
                    var octave = step % 4 == 2 ? 12 : 0;
                    mix.AddPluck(Roots[bar] + octave, Sixteenth * 2f, 9f, Waveform.Square, 0.5f, at, 0.16f);
                    var lead = Lead[bar][step / 2];
                    if (lead != Rest)
                    {
                        mix.AddPluck(lead, Sixteenth * 2f, 6f, Waveform.Triangle, 0.6f, at, 0.3f);
                    }
                }

                if (step % 4 == 0)
                {
                    mix.Add(kick, at, 0.55f);
                }

                if (step % 8 == 4)
                {
                    mix.Add(snare, at, 0.3f);
                }

                if (step % 4 == 2)
                {
                    mix.Add(hat, at, 0.14f);
                }
            }
        }

        return mix.Build("Ride music");
    }
}
