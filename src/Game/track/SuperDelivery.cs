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

    // Whether this set's zones are wide now. The latch alone lets only the first set to see the end
    // of a super delivery shrink back; every other set would keep 100-unit zones for the rest of the
    // run and count deliveries from anywhere. So a set that widened shrinks itself back too.
    private bool _widened;

    protected override void Update()
    {
        if (Character.superDelivery && superDel)
        {
            _widened = true;
            Resize(WideZone);
        }
        else if (!Character.superDelivery && !nonSuperDel)
        {
            // The first set to see the end of a super delivery takes the latch.
            nonSuperDel = true;
            Shrink();
        }
        else if (!Character.superDelivery && _widened)
        {
            Shrink();
        }
    }

    private void Shrink()
    {
        _widened = false;
        Resize(NormalZone);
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
