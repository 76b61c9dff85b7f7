using System.Numerics;
using Hotlane.Engine.Core;
using Hotlane.Engine.UI;

namespace Hotlane.Content.Demo;

/// <summary>
/// Drives the demo scooter down its lane toward -z with a small bob, and starts over near the
/// camera once it has ridden into the fog. The demo's button stops and starts it; the slider sets
/// its speed.
/// </summary>
public sealed class ScooterDrive : Component
{
    public const string StopLabel = "Stop scooter";
    public const string StartLabel = "Start scooter";

    private float _travelled;

    /// <summary>Metres per second toward -z.</summary>
    public float Speed { get; set; } = 3f;

    public float StartZ { get; set; } = 2f;

    /// <summary>How far it rides before it starts over.</summary>
    public float Distance { get; set; } = 48f;

    public bool Driving { get; private set; } = true;

    /// <summary>The button label that says what a press will do.</summary>
    public Text? Label { get; set; }

    public void ToggleDriving()
    {
        Driving = !Driving;
        if (Label is not null)
        {
            Label.Value = Driving ? StopLabel : StartLabel;
        }
    }

    public void SetSpeed(float metresPerSecond) => Speed = metresPerSecond;

    protected override void Update()
    {
        if (Driving)
        {
            _travelled = (_travelled + (Speed * Time.DeltaTime)) % Distance;
        }

        // The bob keeps going while it stands, like an idling engine.
        var bob = 0.04f * MathF.Sin(Time.TimeSinceStart * 9f);
        var position = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(position.X, bob, StartZ - _travelled);
    }
}
