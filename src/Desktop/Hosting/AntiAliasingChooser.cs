using Hotlane.Game.Flow;

namespace Hotlane.Desktop.Hosting;

/// <summary>
/// Chooses the anti-aliasing on the machine's first start: the window opens multisampled, and
/// after the first frames that draw the street (the home screen after the splash) it keeps
/// multisampling if those frames kept up with 60 fps, and turns it off if they did not. Only a
/// player's own session chooses: a bot's, a script's, a recording's or a replay's never does, so
/// they stay the same session wherever they run.
/// </summary>
internal sealed class AntiAliasingChooser
{
    /// <summary>Frames left out after the street first shows: they upload what they show.</summary>
    public const int SkippedFrames = 20;

    public const int MeasuredFrames = 60;

    /// <summary>A frame of a 60 Hz display, with room for the jitter of a frame that just made it.</summary>
    public const double BudgetMs = 1000.0 / 60.0 * 1.05;

    private readonly double[] _times = new double[MeasuredFrames];
    private bool _active;
    private int _skipped;
    private int _measured;

    public AntiAliasingChooser(bool playersSession, int saved) =>
        _active = playersSession && saved == AntiAliasingSetting.NotChosen;

    /// <summary>The choice for frames whose median took <paramref name="medianMs"/> multisampled.</summary>
    public static int Choose(double medianMs) =>
        medianMs <= BudgetMs ? AntiAliasingSetting.Multisample4x : AntiAliasingSetting.Off;

    /// <summary>
    /// Takes the time from the last frame's start to the next one's (the present and any wait for
    /// the display included) of a frame that drew the street; returns the choice once it is made.
    /// </summary>
    public int? FrameShown(bool drewStreet, double frameMs)
    {
        if (!_active || !drewStreet)
        {
            return null;
        }

        if (_skipped < SkippedFrames)
        {
            _skipped++;
            return null;
        }

        _times[_measured++] = frameMs;
        if (_measured < MeasuredFrames)
        {
            return null;
        }

        _active = false;
        Array.Sort(_times);
        return Choose(_times[MeasuredFrames / 2]);
    }
}
