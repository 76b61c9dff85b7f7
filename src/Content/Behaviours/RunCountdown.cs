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

    // Each mark pops in large and settles in this long.
    private const float PopSeconds = 0.25f;
    private const float PopGrowth = 0.6f;

    private static readonly string[] Marks = ["3", "2", "1", "GO!"];

    // Each number's share of the start.
    private static float Step => StartSeconds / (Marks.Length - 1);

    private float _elapsed;
    private float _sinceGo;
    private int _shown = -1;
    private bool _running;

    // Reduced motion: the marks appear at their size, without the pop.
    private bool _steady;

    /// <summary>The big label, and its shadow if it has one.</summary>
    public Text? Label { get; set; }

    public Text? Shadow { get; set; }

    /// <summary>The label's size once a mark has popped in.</summary>
    public int FontSize { get; set; } = 260;

    public Color Colour { get; set; } = Color.White;

    public Color GoColour { get; set; } = Color.White;

    /// <summary>The mark on screen: "3", "2", "1", "GO!", or empty when the countdown is not showing.</summary>
    public string Showing => _running && _shown >= 0 ? Marks[_shown] : string.Empty;

    protected override void OnEnable()
    {
        _running = !GameManager.startGame && !Character.gameOver;
        _steady = Access.AccessPrefs.ReducedMotion(World);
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
    private void Apply(float age)
    {
        var visible = _running && _shown >= 0;
        var text = visible ? Marks[_shown] : string.Empty;
        var pop = _steady ? 1f : 1f + (PopGrowth * MathF.Max(0f, 1f - (age / PopSeconds)));
        var go = _shown == Marks.Length - 1;
        var fade = go ? Math.Clamp(1f - ((age - (GoSeconds / 2f)) / (GoSeconds / 2f)), 0f, 1f) : 1f;
        var colour = go ? GoColour : Colour;
        Set(Label, text, pop, new Color(colour.R, colour.G, colour.B, colour.A * fade));
        Set(Shadow, text, pop, new Color(0f, 0f, 0f, 0.35f * fade));
    }

    private void Set(Text? label, string text, float pop, Color colour)
    {
        if (label is null)
        {
            return;
        }

        if (!ReferenceEquals(label.Value, text))
        {
            label.Value = text;
        }

        label.FontSize = (int)(FontSize * pop);
        label.Color = colour;
    }
}
