using Hotlane.Engine.Storage;
using Hotlane.Game.Rider;
using Hotlane.Game.Shared.Keys;

namespace Hotlane.Desktop.Autopilot;

/// <summary>
/// How long the rider's boost and shield have left, for the planner to know how long it may ride
/// through things. The rider shows only whether a power is up, so the bot notes when each one
/// comes up and works out its end the way the rider's routines time it: half a second's lead-in,
/// then 8 s plus the power's upgrade level (none for a level the game does not know), or 8 s for
/// a head start. A second pickup of a running power does not make it last longer.
/// </summary>
internal sealed class PowerWatch
{
    private const float LeadIn = 0.5f;
    private const float BaseSeconds = 8f;
    private const int TopLevel = 5;

    private bool _boostUp;
    private bool _shieldUp;
    private float _boostLeft;
    private float _shieldLeft;

    /// <summary>Seconds the boost has left (0 when none runs).</summary>
    public float BoostLeft => _boostUp ? MathF.Max(0f, _boostLeft) : 0f;

    /// <summary>Seconds the shield has left (0 when there is none, also once it took a hit).</summary>
    public float ShieldLeft => _shieldUp ? MathF.Max(0f, _shieldLeft) : 0f;

    /// <summary>Forgets both powers (a new scene: the rider starts without them).</summary>
    public void Reset()
    {
        _boostUp = false;
        _shieldUp = false;
        _boostLeft = 0f;
        _shieldLeft = 0f;
    }

    /// <param name="prefs">The store the upgrade levels are read from, only when a power comes up.</param>
    /// <param name="elapsed">Game time since the last call.</param>
    public void Update(PrefStore prefs, float elapsed)
    {
        _boostLeft -= elapsed;
        _shieldLeft -= elapsed;
        if (Character.booster && !_boostUp)
        {
            _boostLeft = Character.headStart ? LeadIn + BaseSeconds : Length(prefs.GetInt(SavedKeys.SpeedBoostUpgrade));
        }

        if (Character.shield && !_shieldUp)
        {
            _shieldLeft = Length(prefs.GetInt(SavedKeys.ShieldUpgrade));
        }

        _boostUp = Character.booster;
        _shieldUp = Character.shield;
    }

    private static float Length(int level) =>
        LeadIn + (level is >= 0 and <= TopLevel ? BaseSeconds + level : 0f);
}
