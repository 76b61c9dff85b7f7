using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;
using Hotlane.Game.Flow;
using Hotlane.Game.Rider;

namespace Hotlane.Content.Behaviours;

/// <summary>
/// "3", "2", "1", "GO!" over the street while a run starts. The game hands control over two and
/// a half seconds after Play (and after a retry's first tenth of a second) while the scooter
/// revs; with nothing else on the screen changing, a new player took that for the game hanging.
/// It starts when the in-game interface appears before the run is under way, counts down in game
/// time (a pause holds it, as it holds the start), and says "GO!" the moment control is handed over.
/// </summary>
public sealed class RunCountdown : Component
{
    /// <summary>The name of the countdown's label.</summary>
    public const string LabelName = "Countdown";

    /// <summary>How long the start takes from the moment the in-game interface appears.</summary>
    public const float StartSeconds = 2.5f;

    /// <summary>How long "GO!" stays up after control is handed over.</summary>
    public const float GoSeconds = 0.6f;

    private readonly CountdownMarks _look = new();

    private static string[] Marks => CountdownMarks.Marks;

    // Each number's share of the start.
    private static float Step => StartSeconds / (Marks.Length - 1);

    private float _elapsed;
    private float _sinceGo;
    private int _shown = -1;
    private bool _running;

    // Reduced motion: the marks appear at their size, without the pop.
    private bool _steady;

    /// <summary>The big label, and its shadow if it has one.</summary>
    public Text? Label
    {
        get => _look.Label;
        set => _look.Label = value;
    }

    public Text? Shadow
    {
        get => _look.Shadow;
        set => _look.Shadow = value;
    }

    /// <summary>The label's size once a mark has popped in.</summary>
    public int FontSize
    {
        get => _look.FontSize;
        set => _look.FontSize = value;
    }

    public Color Colour
    {
        get => _look.Colour;
        set => _look.Colour = value;
    }

    public Color GoColour
    {
        get => _look.GoColour;
        set => _look.GoColour = value;
    }

    /// <summary>The mark on screen: "3", "2", "1", "GO!", or empty when the countdown is not showing.</summary>
    public string Showing => _running && _shown >= 0 ? Marks[_shown] : string.Empty;

    /// <summary>Ends the countdown at once and clears the label (another count takes the label over).</summary>
    public void Stop()
    {
        if (_running)
        {
            _running = false;
            Apply(0f);
        }
    }

    protected override void OnEnable()
    {
        _running = !GameManager.startGame && !Character.gameOver;
        _steady = Access.AccessPrefs.ReducedMotion(World);
        _look.Steady = _steady;
        _elapsed = 0f;
        _sinceGo = 0f;
        _shown = -1;
        Apply(0f);
    }

    // Late in the frame: the game hands control over in a routine, after the frame steps, and
    // "GO!" must be on the very frame drawn after it.
    protected override void LateUpdate()
    {
        if (!_running)
        {
            return;
        }

        var delta = Time.DeltaTime;
        _elapsed += delta;
        int mark;
        if (GameManager.startGame)
        {
            _sinceGo += delta;
            mark = Marks.Length - 1;
        }
        else
        {
            mark = Math.Min(Marks.Length - 2, (int)(_elapsed / Step));
        }

        if (_sinceGo > GoSeconds || Character.gameOver || Character.revivePlayer)
        {
            _running = false;
        }

        _shown = mark;
        Apply(mark == Marks.Length - 1 ? _sinceGo : _elapsed - (mark * Step));
    }

    // The mark, popping from large to its size over its first moments; "GO!" fades as it goes.
    private void Apply(float age) => _look.Show(_running ? _shown : -1, age, GoSeconds);
}
