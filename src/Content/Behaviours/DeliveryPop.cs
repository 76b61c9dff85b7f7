using System.Globalization;
using System.Numerics;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Physics;
using Hotlane.Engine.UI;
using Hotlane.Game.Flow;
using Hotlane.Game.Rider;

namespace Hotlane.Content.Behaviours;

/// <summary>
/// What a delivery earns, shown where it happens: "+15" ("+30" under the multiplier) rises from
/// the customer and fades, and the delivery counter swells and flashes gold for a moment. The
/// counter alone changing a digit at the top of the screen went unnoticed (with reduced motion only
/// the "+15" shows). Sits on the rider's
/// collider, beside the rider component that counts the delivery, and sees the same zones.
/// </summary>
public sealed class DeliveryPop : Component
{
    /// <summary>The name of the pop's label.</summary>
    public const string LabelName = "DeliveryPop";

    /// <summary>How long a pop rises before it is gone.</summary>
    public const float Seconds = 0.9f;

    // How far the pop rises (reference pixels), how long the counter's swell lasts and how much.
    private const float Rise = 160f;
    private const float CounterSeconds = 0.35f;
    private const float CounterGrowth = 0.35f;

    // Where the customer's face is: above the zone's kerb-side edge, at head height.
    private const float CustomerOut = 0.2f;
    private const float HeadHeight = 1.9f;

    private static readonly string Single = "+" + GameOverManager.CoinsPerDelivery.ToString(CultureInfo.InvariantCulture);
    private static readonly string Double = "+" + (2 * GameOverManager.CoinsPerDelivery).ToString(CultureInfo.InvariantCulture);

    private Vector2 _from;
    private float _age = float.MaxValue;
    private float _counterAge = float.MaxValue;
    private int _counterSize;
    private Color _counterColour;

    /// <summary>The pop's label, on the in-game interface; it is shown only while a pop rises.</summary>
    public Text? Label { get; set; }

    /// <summary>The delivery counter that swells.</summary>
    public Text? Counter { get; set; }

    public Color Flash { get; set; } = Color.White;

    /// <summary>Whether a pop is rising now.</summary>
    public bool IsShowing => _age < Seconds;

    protected override void Start()
    {
        if (Counter is not null)
        {
            _counterSize = Counter.FontSize;
            _counterColour = Counter.Color;
        }

        Label?.GameObject.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var side = other.GameObject.CompareTag("DeliveryLeft") ? -1 : other.GameObject.CompareTag("DeliveryRight") ? 1 : 0;
        if (side == 0 || Label is null)
        {
            return;
        }

        var zone = other.Bounds;
        if (!Project(new Vector3((side < 0 ? zone.Min.X : zone.Max.X) + (side * CustomerOut), HeadHeight, zone.Center.Z), out _from))
        {
            return;
        }

        // Whole on the screen, however far out the customer stands: _from is where the label's
        // middle goes, kept half a label in from either side.
        var half = Label.GetComponent<UiRect>() is { } rect ? rect.SizeDelta.X / 2f : 0f;
        _from.X = Math.Clamp(_from.X, half, UiSystem.ReferenceWidth - half);
        _age = 0f;

        // The counter's own size and colour are taken afresh while it is at rest: the HUD's scale
        // may have changed them since the scene began. With reduced motion it neither swells nor flashes.
        if (_counterAge >= CounterSeconds && Counter is not null)
        {
            _counterSize = Counter.FontSize;
            _counterColour = Counter.Color;
        }

        _counterAge = Access.AccessPrefs.ReducedMotion(World) ? CounterSeconds : 0f;
        Label.Value = Character.twoMultiplier ? Double : Single;
        Label.GameObject.SetActive(true);
        Place();
    }

    protected override void LateUpdate()
    {
        var delta = Time.DeltaTime;
        if (_age < Seconds)
        {
            _age += delta;
            if (_age >= Seconds)
            {
                Label?.GameObject.SetActive(false);
            }
            else
            {
                Place();
            }
        }

        if (_counterAge < CounterSeconds && Counter is not null)
        {
            _counterAge += delta;
            var left = MathF.Max(0f, 1f - (_counterAge / CounterSeconds));
            Counter.FontSize = (int)(_counterSize * (1f + (CounterGrowth * left)));
            Counter.Color = Color.Lerp(_counterColour, Flash, left);
        }
    }

    // Where a point of the street is on the in-game interface (reference pixels).
    private bool Project(Vector3 world, out Vector2 reference)
    {
        reference = default;
        var camera = World.Rendering.MainCamera;
        if (camera is null)
        {
            return false;
        }

        var ui = World.Ui;
        var view = ui.Viewport;
        var screen = camera.WorldToScreenPoint(world, view.Width, view.Height);
        reference = ui.ScreenToReference(new Vector2(view.X + screen.X, view.Y + screen.Y));
        return screen.Z > 0f && !float.IsNaN(reference.X);
    }

    // Up from where the customer was when the pizza reached them, fading as it goes: the street
    // moves on beneath it, the number stays readable.
    private void Place()
    {
        if (Label is null || Label.GameObject.GetComponent<UiRect>() is not { } rect)
        {
            return;
        }

        // The label is placed by its pivot, wherever the interface puts that on it: move the
        // pivot so that the label's middle is over the point.
        var t = _age / Seconds;
        var toPivot = new Vector2(rect.SizeDelta.X * (rect.Pivot.X - 0.5f), 0f);
        rect.AnchoredPosition = _from + toPivot + new Vector2(0f, Rise * t);
        var colour = Label.Color;
        Label.Color = new Color(colour.R, colour.G, colour.B, Math.Clamp((1f - t) * 3f, 0f, 1f));
    }
}
