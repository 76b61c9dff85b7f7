using System.Collections;

namespace Hotlane.Game.Rider;

/// <summary>
/// On the head-start button: the offer lasts three seconds from each time the button is shown,
/// pressed or not. Hiding the button ends the wait, so a new showing starts a full three seconds.
/// </summary>
public class HeadStartHandler : Component
{
    private const float OfferSeconds = 3f;

    protected override void OnEnable() => StartRoutine(HeadStartRevive());

    private IEnumerator HeadStartRevive()
    {
        yield return Wait.Seconds(OfferSeconds);

        // Hiding our own object ends this routine here; that is its last step anyway.
        GameObject.SetActive(false);
    }
}
