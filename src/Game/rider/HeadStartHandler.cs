namespace Hotlane.Game.Rider;

/// <summary>
/// On the head-start button: the offer lasts three seconds from each time the button is shown,
/// pressed or not. Hiding the button ends the wait, so a new showing starts a full three seconds.
/// </summary>
public class HeadStartHandler : Component
{
    private const float OfferSeconds = 3f;

    // Hiding our own object ends this routine here; that is its last step anyway.
    private static readonly TimedSteps<HeadStartHandler> OfferSteps = new(
        nameof(HeadStartRevive),
        first: null,
        OfferSeconds,
        static handler => handler.GameObject.SetActive(false));

    protected override void OnEnable() => StartRoutine(HeadStartRevive());

    // Shown at the start of every run: made once, so a showing allocates nothing.
    private static RoutineSteps HeadStartRevive() => OfferSteps;
}
