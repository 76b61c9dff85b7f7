namespace Hotlane.Desktop.Autopilot;

/// <summary>
/// When the bot stops paying attention. A bot that never crashes would never show the revive
/// offer or the results, so once a run has gone far enough it lets its attention wander: it steers
/// no more until it hits something. The first lapse comes somewhere between 400 and 600 m, the one
/// after the revive 80 to 120 m later; both follow from how many runs the bot has ridden, never
/// from the world's seed, so any seed sees the same number of crashes, and a replay of the
/// recording meets the same ones.
/// </summary>
internal sealed class Distraction
{
    private const float FirstFrom = 400f;
    private const int FirstSpread = 201;
    private const float AgainFrom = 80f;
    private const int AgainSpread = 41;

    private readonly bool _enabled;
    private int _run;
    private float _at = float.PositiveInfinity;

    /// <param name="enabled">False for a bot that rides as well as it can, for as long as it can.</param>
    public Distraction(bool enabled) => _enabled = enabled;

    /// <summary>The <paramref name="run"/>-th run the bot rides (0 for its first) has begun.</summary>
    public void StartRun(int run)
    {
        _run = run;
        _at = _enabled ? FirstFrom + (run * 137 % FirstSpread) : float.PositiveInfinity;
    }

    /// <summary>A crash: attention comes back.</summary>
    public void Crashed() => _at = float.PositiveInfinity;

    /// <summary>The run goes on after the revive, at <paramref name="distance"/> metres.</summary>
    public void Revived(float distance)
    {
        if (_enabled)
        {
            _at = distance + AgainFrom + (_run * 29 % AgainSpread);
        }
    }

    public bool IsDistracted(float distance) => distance >= _at;
}
