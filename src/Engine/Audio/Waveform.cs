namespace Hotlane.Engine.Audio;

/// <summary>The basic wave shapes <see cref="Synth"/> makes tones from.</summary>
public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,
}
