using Hotlane.Engine.Core;
using Hotlane.Engine.UI;
using Hotlane.Game.Flow;

namespace Hotlane.Content.Behaviours;

/// <summary>
/// Fills the splash's loading bar over <see cref="Seconds"/> and, when it is full, calls
/// <see cref="Splash.StartGame"/> once: the end of the splash animation is what opens the game.
/// </summary>
public sealed class SplashLoader : Component
{
    private float _elapsed;
    private bool _done;

    /// <summary>Long enough to read the title, short enough not to keep a player waiting.</summary>
    public float Seconds { get; set; } = 1.5f;

    public Image? Bar { get; set; }

    public Splash? Splash { get; set; }

    protected override void Update()
    {
        if (_done)
        {
            return;
        }

        _elapsed += Time.DeltaTime;
        var progress = Seconds > 0f ? Math.Min(1f, _elapsed / Seconds) : 1f;
        if (Bar is not null)
        {
            Bar.FillAmount = progress;
        }

        if (progress >= 1f)
        {
            _done = true;
            Splash?.StartGame();
        }
    }
}
