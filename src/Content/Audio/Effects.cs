using Hotlane.Engine.Audio;
using Hotlane.Engine.Services;

namespace Hotlane.Content.Audio;

/// <summary>The short effects of this scene: the swipe's whoosh and the menu's click and close.</summary>
internal static class Effects
{
    /// <summary>
    /// A rush of air: noise that swells and fades, darkening as it goes (a low-pass whose
    /// cutoff falls), over a faint falling tone that gives it a direction.
    /// </summary>
    public static AudioClip Whoosh(Rng noise)
    {
        const float seconds = 0.3f;
        var source = Shaping.Noise(seconds, noise, 1f);
        var samples = new float[source.Length];
        var smoothed = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / samples.Length;
            var cutoff = 0.35f - (0.3f * t);
            smoothed += cutoff * (source[i] - smoothed);
            var swell = t < 0.35f ? t / 0.35f : 1f - ((t - 0.35f) / 0.65f);
            samples[i] = smoothed * swell * 1.6f;
        }

        return new ClipMixer(seconds)
            .Add(Shaping.Limited(samples), 0f, 0.9f)
            .Add(Shaping.Sweep(700f, 260f, seconds, 0.15f), 0f)
            .Build("Swipe whoosh");
    }

    /// <summary>A short bright tick: every button press gives it.</summary>
    public static AudioClip Click() =>
        new ClipMixer(0.06f)
            .AddPluck(Notes.E5 + 12, 0.05f, 70f, Waveform.Square, 0.5f, 0f, 0.5f)
            .AddPluck(Notes.E5, 0.05f, 60f, Waveform.Sine, 0.6f, 0f, 0.5f)
            .Build("Click");

    /// <summary>A soft falling blip for closing a panel.</summary>
    public static AudioClip Close() =>
        new ClipMixer(0.09f)
            .Add(Shaping.Sweep(1000f, 560f, 0.08f, 0.4f, Waveform.Triangle), 0f)
            .Build("Close");
}
