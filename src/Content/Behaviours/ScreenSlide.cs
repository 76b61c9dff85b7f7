using System.Numerics;
using Hotlane.Engine.Core;
using Hotlane.Engine.UI;

namespace Hotlane.Content.Behaviours;

/// <summary>
/// Slides a menu screen in from the side each time it is shown, over a quarter of a second, so a
/// change of screen is seen as one. The screen that is up when the scene opens does not slide
/// (<see cref="SkipNext"/>), and with reduced motion none does. Runs on unscaled time; the layout's
/// resting place is where it ends.
/// </summary>
public sealed class ScreenSlide : Component
{
    /// <summary>How long the slide takes, in seconds.</summary>
    public const float Seconds = 0.25f;

    /// <summary>Where the slide starts, in reference pixels to the right of the resting place.</summary>
    public const float Distance = 240f;

    private UiRect? _rect;
    private Vector2 _rest;
    private float _elapsed = Seconds;

    /// <summary>
    /// Widens a screen's backdrop toward the side the screen comes from by the slide's distance, so
    /// that while it slides in the street never shows undimmed beside it (at rest the extra width
    /// lies outside the drawn area).
    /// </summary>
    public static void CoverTheSlide(Graphic backdrop)
    {
        ArgumentNullException.ThrowIfNull(backdrop);
        backdrop.GetComponent<UiRect>()?.Stretch(left: -Distance);
    }

    /// <summary>The next showing appears at once (the first screen of the scene).</summary>
    public bool SkipNext { get; set; }

    protected override void OnEnable()
    {
        _rect ??= GetComponent<UiRect>();
        if (_rect is null)
        {
            return;
        }

        if (_elapsed >= Seconds)
        {
            _rest = _rect.AnchoredPosition;
        }

        // With reduced motion a screen is simply there.
        if (SkipNext || Access.AccessPrefs.ReducedMotion(World))
        {
            SkipNext = false;
            _elapsed = Seconds;
            return;
        }

        _elapsed = 0f;
        _rect.AnchoredPosition = _rest + new Vector2(Distance, 0f);
    }

    protected override void OnDisable()
    {
        if (_rect is not null && _elapsed < Seconds)
        {
            _rect.AnchoredPosition = _rest;
            _elapsed = Seconds;
        }
    }

    protected override void Update()
    {
        if (_rect is null || _elapsed >= Seconds)
        {
            return;
        }

        _elapsed = MathF.Min(Seconds, _elapsed + Time.UnscaledDeltaTime);
        var t = 1f - (_elapsed / Seconds);

        // Ease out: quick at first, settling gently.
        _rect.AnchoredPosition = _rest + new Vector2(Distance * t * t * t, 0f);
    }
}
