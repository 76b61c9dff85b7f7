namespace Hotlane.Content.Audio;

/// <summary>Note pitches by semitone from A4 (440 Hz): the loops are written as semitone numbers.</summary>
internal static class Notes
{
    /// <summary>The frequency of the note <paramref name="semitones"/> above (or below) A4; <see cref="Rest"/> is silence.</summary>
    public static float Hz(int semitones) => semitones == Rest ? 0f : 440f * MathF.Pow(2f, semitones / 12f);

    public const int Rest = int.MinValue;

    // Semitone numbers of the notes the loops use.
    public const int F2 = -28;
    public const int G2 = -26;
    public const int A2 = -24;
    public const int C3 = -21;
    public const int D3 = -19;
    public const int E3 = -17;
    public const int F3 = -16;
    public const int G3 = -14;
    public const int A3 = -12;
    public const int B3 = -10;
    public const int C4 = -9;
    public const int D4 = -7;
    public const int E4 = -5;
    public const int F4 = -4;
    public const int G4 = -2;
    public const int A4 = 0;
    public const int B4 = 2;
    public const int C5 = 3;
    public const int D5 = 5;
    public const int E5 = 7;
    public const int G5 = 10;
    public const int A5 = 12;
}
