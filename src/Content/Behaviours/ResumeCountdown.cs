using Hotlane.Engine.Core;
using Hotlane.Game.Flow;

namespace Hotlane.Content.Behaviours;

/// <summary>
/// The count after a pause, on the run start's big label and in its look: "3", "2", "1" while the
/// hold keeps the street still, then "GO!" as the rider moves on. Real time drives it, since game
/// time stands still for the count. It takes the label over from the start's countdown, which
/// could still be saying "GO!" when a pause came right at the start.
/// </summary>
public sealed class ResumeCountdown : Component
{
    private readonly CountdownMarks _look = new();

    // A count that has just been released says "GO!" for this long.
    private float _sinceGo = -1f;
    private int _released;
    private bool _showing;

    /// <summary>The hold whose count this shows.</summary>
    public ResumeHold? Hold { get; set; }

    /// <summary>The run start's countdown, whose label and look this shares.</summary>
    public RunCountdown? Opening { get; set; }

    /// <summary>The mark on screen, or empty.</summary>
    public string Showing { get; private set; } = string.Empty;

    // Each number's share of the count, as at the run's start.
    private static float Step => ResumeHold.Seconds / CountdownMarks.Go;

    protected override void Awake()
    {
        if (Opening is { } opening)
        {
            _look.Label = opening.Label;
            _look.Shadow = opening.Shadow;
            _look.FontSize = opening.FontSize;
            _look.Colour = opening.Colour;
            _look.GoColour = opening.GoColour;
        }
    }

    protected override void LateUpdate()
    {
        if (Hold is not { } hold)
        {
            return;
        }

        if (hold.Holding)
        {
            if (!_showing)
            {
                Opening?.Stop();
                _showing = true;
                _sinceGo = -1f;

                // Reduced motion may have been chosen since the scene began.
                _look.Steady = Access.AccessPrefs.ReducedMotion(World);
            }

            var mark = Math.Min(CountdownMarks.Go - 1, (int)(hold.Elapsed / Step));
            Show(mark, hold.Elapsed - (mark * Step));
            return;
        }

        if (hold.Released != _released)
        {
            _released = hold.Released;
            _sinceGo = 0f;
        }

        if (!_showing)
        {
            return;
        }

        if (_sinceGo < 0f)
        {
            // Paused again before the count ended: the panel covers the street, the label clears.
            _showing = false;
            Show(-1, 0f);
            return;
        }

        _sinceGo += Time.UnscaledDeltaTime;
        if (_sinceGo > RunCountdown.GoSeconds)
        {
            _showing = false;
            _sinceGo = -1f;
            Show(-1, 0f);
            return;
        }

        Show(CountdownMarks.Go, _sinceGo);
    }

    private void Show(int mark, float age)
    {
        Showing = mark >= 0 ? CountdownMarks.Marks[mark] : string.Empty;
        _look.Show(mark, age, RunCountdown.GoSeconds);
    }
}
