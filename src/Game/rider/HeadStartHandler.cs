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
        GameObject.SetActive(false);

        // Hiding our own object has already ended this routine. The scheduler copes with a step
        // that ends its routine and then yields, but not (yet) with one that then returns, so
        // yield once; the routine never resumes.
        yield return null;
    }
}
