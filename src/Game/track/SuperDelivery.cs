using Hotlane.Engine.Physics;

namespace Hotlane.Game.Track;

/// <summary>Widens a set's delivery zones while a super delivery runs.</summary>
public class SuperDelivery : Component
{
    private static readonly Vector3 WideZone = new(1f, 2f, 100f);
    private static readonly Vector3 NormalZone = new(1f, 2f, 4f);

    /// <summary>Enlarge the delivery zones.</summary>
    public static bool superDel;

    /// <summary>One latch for all zone sets: zones restored to normal size.</summary>
    public static bool nonSuperDel;

    public BoxCollider[] colliders = [];

    protected override void Update()
    {
        if (Character.superDelivery && superDel)
        {
            Resize(WideZone);
        }
        else if (!Character.superDelivery && !nonSuperDel)
        {
            // One latch for every set: the first set to see the end of a super delivery takes it
            // and shrinks its own zones; the others keep their size until the latch is cleared.
            nonSuperDel = true;
            Resize(NormalZone);
        }
    }

    private void Resize(Vector3 size)
    {
        for (var i = 0; i < colliders.Length; i++)
        {
            if (colliders[i] is { } zone)
            {
                zone.Size = size;
            }
        }
    }
}
