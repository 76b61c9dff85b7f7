using System.Numerics;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;

namespace Hotlane.Content.Behaviours;

/// <summary>
/// A paid mission's reward: "+100" with a coin pops up over the mission's reward and flies to the
/// card's coin balance, then fades, so the player sees where the coins went. Runs on unscaled time;
/// hidden while it has nothing to show. The text is made only when a reward is paid.
/// </summary>
public sealed class RewardFlight : Component
{
    /// <summary>How long one flight takes, pop-up to fade-out.</summary>
    public const float Seconds = 1.1f;

    private const float PopSeconds = 0.15f;
    private const float FadeSeconds = 0.2f;

    private float _delay;
    private float _elapsed = Seconds;

    public UiRect? Rect { get; set; }

    public Text? Label { get; set; }

    public Image? Coin { get; set; }

    /// <summary>Where the flight starts (over the mission's reward) and ends (over the balance), as the rect's anchored position.</summary>
    public Vector2 From { get; set; }

    public Vector2 To { get; set; }

    /// <summary>True from a launch until the flight has faded.</summary>
    public bool Flying => _elapsed < Seconds;

    /// <summary>Shows "+<paramref name="reward"/>" flying after <paramref name="delay"/> seconds.</summary>
    public void Launch(int reward, float delay)
    {
        if (Label is not null)
        {
            Label.Value = "+" + NumberText.Plain(reward);
        }

        _delay = MathF.Max(0f, delay);
        _elapsed = 0f;
        Place(0f, 0f);
        GameObject.SetActive(true);
    }

    protected override void Update()
    {
        if (_delay > 0f)
        {
            _delay -= Time.UnscaledDeltaTime;
            return;
        }

        _elapsed += Time.UnscaledDeltaTime;
        if (_elapsed >= Seconds)
        {
            GameObject.SetActive(false);
            return;
        }

        // Pop in where the reward is, glide over, fade out on arrival.
        var alpha = MathF.Min(1f, _elapsed / PopSeconds) * MathF.Min(1f, (Seconds - _elapsed) / FadeSeconds);
        var t = MathX.Clamp01((_elapsed - PopSeconds) / (Seconds - PopSeconds - FadeSeconds));
        Place(t * t * (3f - (2f * t)), alpha);
    }

    private void Place(float along, float alpha)
    {
        if (Rect is not null)
        {
            Rect.AnchoredPosition = Vector2.Lerp(From, To, along);
        }

        if (Label is not null)
        {
            Label.Color = Label.Color.WithAlpha(alpha);
        }

        if (Coin is not null)
        {
            Coin.Color = Coin.Color.WithAlpha(alpha);
        }
    }
}
