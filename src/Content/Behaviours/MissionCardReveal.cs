using Hotlane.Engine.Core;
using Hotlane.Game.Rider;

namespace Hotlane.Content.Behaviours;

/// <summary>
/// Brings the mission card onto the results a moment after they open, once the distance meter
/// has credited the finished run to the distance missions: the card reads the missions when it
/// is shown, and the results can open in the same step as the crash (a side wall's), before the
/// run's distance has been counted. So the card always shows what this run did. Runs on unscaled
/// time.
/// </summary>
public sealed class MissionCardReveal : Component
{
    /// <summary>The shortest wait: the card comes in just after the results.</summary>
    public const float DelaySeconds = 0.35f;

    /// <summary>The longest wait, should the distance never be credited (no meter in the scene).</summary>
    public const float MaxDelaySeconds = 1f;

    private float _elapsed;
    private bool _waiting;

    public GameObject? Card { get; set; }

    protected override void OnEnable()
    {
        Card?.SetActive(false);
        _elapsed = 0f;
        _waiting = true;
    }

    /// <summary>
    /// Brings the card in now if it is still waiting: retry or home pressed in the moment before
    /// it came would otherwise leave the missions unvisited between two runs, and the pickup
    /// missions' counts would run on into the next run. By the time a press lands the run's
    /// distance has been credited (a press takes frames; the credit takes one).
    /// </summary>
    public void ShowNow()
    {
        if (_waiting)
        {
            _waiting = false;
            Card?.SetActive(true);
        }
    }

    // After the frame's updates, so a distance credited this frame counts.
    protected override void LateUpdate()
    {
        if (!_waiting)
        {
            return;
        }

        _elapsed += Time.UnscaledDeltaTime;
        var credited = !Character.gameOverDist && !Character.gameOverDistSingleRun;
        if ((credited && _elapsed >= DelaySeconds) || _elapsed >= MaxDelaySeconds)
        {
            _waiting = false;
            Card?.SetActive(true);
        }
    }
}
