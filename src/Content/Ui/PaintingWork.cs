namespace Hotlane.Content.Ui;

/// <summary>
/// How many rounds of drawing pictures ahead are under way on the drawing thread and the pool's
/// workers (see <see cref="DrawingAhead"/>, <see cref="PictureSet"/>): something that must know
/// the drawing has settled (a test that lets go of pictures and then checks nobody drew them)
/// waits for none. Counting allocates nothing.
/// </summary>
internal static class PaintingWork
{
    private static int _rounds;

    /// <summary>Whether no drawing ahead is under way.</summary>
    public static bool IsIdle => Volatile.Read(ref _rounds) == 0;

    public static void Begin() => Interlocked.Increment(ref _rounds);

    public static void End() => Interlocked.Decrement(ref _rounds);
}
