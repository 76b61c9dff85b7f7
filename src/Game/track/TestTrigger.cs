using Hotlane.Engine.Physics;
using Hotlane.Engine.Rendering;

namespace Hotlane.Game.Track;

/// <summary>
/// A debugging aid on the rider: paints every set-request zone it touches red, so that one can see
/// which "BaseTrigger" zones were hit and where.
/// </summary>
public class TestTrigger : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag("BaseTrigger"))
        {
            return;
        }

        // A zone without a renderer is invisible anyway: nothing to paint.
        var renderer = other.GetComponent<MeshRenderer>();
        if (renderer is not null)
        {
            renderer.Color = Color.Red;
        }
    }
}
