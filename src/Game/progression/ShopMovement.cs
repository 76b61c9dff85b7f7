namespace Hotlane.Game.Progression;

/// <summary>
/// Glides its object from a start point to an end point each time a move is started, one pair of
/// points after another, at <see cref="speed"/> units a second; the points are read every frame,
/// so a point that moves carries the glide with it. Past the last pair there is nowhere to go, and
/// a pair whose points coincide has no way to travel: the first starts nothing, the second counts
/// as arrived at once (instead of dividing by its zero length).
/// </summary>
public class ShopMovement : Component
{
    public Transform[] startPoint = [];
    public Transform[] endPoint = [];

    /// <summary>World units a second.</summary>
    public float speed = 1f;

    /// <summary>The scaled time since start when the current move began.</summary>
    public float startTime;

    /// <summary>The distance between the current pair's points when the move began.</summary>
    public float journeyLength;

    /// <summary>The current move's pair; -1 before the first.</summary>
    public int id = -1;

    /// <summary>Set once a move has been started.</summary>
    public bool flag;

    /// <summary>Starts the next pair's move; does nothing when there is no next pair.</summary>
    public void StartMove()
    {
        var next = id + 1;
        if (next >= startPoint.Length || next >= endPoint.Length || startPoint[next] is null || endPoint[next] is null)
        {
            Log.WriteOnce("showroom.pairs." + Name, "ShopMovement: " + Name + " has no further pair of points to move to");
            return;
        }

        flag = true;
        id = next;
        startTime = Time.TimeSinceStart;
        journeyLength = Vector3.Distance(startPoint[id].Position, endPoint[id].Position);
    }

    protected override void Update()
    {
        if (!flag)
        {
            return;
        }

        var from = startPoint[id].Position;
        var to = endPoint[id].Position;
        var fraction = journeyLength > 0f ? (Time.TimeSinceStart - startTime) * speed / journeyLength : 1f;
        Transform.Position = Vector3.Lerp(from, to, Math.Clamp(fraction, 0f, 1f));
    }
}
