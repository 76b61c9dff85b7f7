using Hotlane.Engine.Core;
using Hotlane.Engine.UI;
using Hotlane.Game.Flow;

namespace Hotlane.Content.Behaviours;

/// <summary>
/// The splash's loading bar. While it shows, the world's one-time work is moved on a step a frame
/// (see <see cref="Hotlane.Engine.Services.WarmUp"/>: the window has the game scene's code
/// compiled, its content built and its meshes uploaded), and the bar shows how far that work is,
/// never ahead of the time the splash takes. When <see cref="Seconds"/> have passed, whatever is
/// left is finished in that frame and <see cref="Splash.StartGame"/> is called, once: the splash
/// lasts the same number of frames however fast the machine is, so a session replays the same.
/// It tells the work how much of its time is left, so that the window can hold its frames on the
/// splash, the bar filling, until the work is done rather than finish it in the last frame.
/// </summary>
public sealed class SplashLoader : Component
{
    private float _elapsed;
    private bool _done;

    /// <summary>Long enough to read the title, short enough not to keep a player waiting.</summary>
    public float Seconds { get; set; } = 1.5f;

    public Image? Bar { get; set; }

    public Splash? Splash { get; set; }

    /// <summary>What the bar shows: the share of the time passed, held back to the share of the work done.</summary>
    public static float BarValue(float timeShare, float workDone) => Math.Min(Math.Clamp(timeShare, 0f, 1f), Math.Clamp(workDone, 0f, 1f));

    protected override void Update()
    {
        if (_done)
        {
            return;
        }

        var warmUp = World.WarmUp;
        warmUp.Step();
        _elapsed += Time.DeltaTime;
        var timeShare = Seconds > 0f ? Math.Min(1f, _elapsed / Seconds) : 1f;
        if (timeShare >= 1f)
        {
            warmUp.Complete();
        }

        if (Bar is not null)
        {
            Bar.FillAmount = BarValue(timeShare, warmUp.Progress);
        }

        if (timeShare >= 1f)
        {
            _done = true;
            warmUp.SecondsLeft = null;
            Splash?.StartGame();
        }
        else
        {
            warmUp.SecondsLeft = Seconds - _elapsed;
        }
    }

    // A splash left some other way (another scene asked for) no longer waits on the work.
    protected override void OnDestroy()
    {
        if (!_done)
        {
            World.WarmUp.SecondsLeft = null;
        }
    }
}
