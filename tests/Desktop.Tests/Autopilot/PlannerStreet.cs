using System.Globalization;
using Hotlane.Content;
using Hotlane.Desktop.Autopilot;

namespace Hotlane.Desktop.Tests.Autopilot;

/// <summary>
/// A street ahead of a rider, written compactly for tables. Space-separated items:
/// "O1@4" an obstacle in lane 1 whose near face is 4 m ahead of the rider's front, "B1@4" a
/// breakable, optionally "v1.5" (coming toward the rider at 1.5 m/s); "C2@4" a customer zone over
/// lane 2, "P0@4" a power-up pickup in lane 0; "W+1.55" a side wall at x = 1.55 along the whole
/// view, "W+1.55@5" one that starts 5 m ahead. A street without walls gets the three-lane set's
/// pair at x = -1.55 and +1.55. Boxes are 0.8 m across and 0.6 m long (walls 0.1 m across), as the
/// street's barriers and crates are; customer zones 1 m across and 4 m long, pickups 0.6 m each way.
/// </summary>
internal static class PlannerStreet
{
    public const float Speed = 3.6f;

    public static readonly PlannerSettings Settings = new();

    public static LanePlanner Planner() => new(Settings, Tuning.LaneX, 1);

    /// <summary>
    /// The rider at z = 0 (box 1 m long), resting in <paramref name="lane"/> unless <paramref name="x"/>
    /// says where it is, with a boost or a shield up for the seconds given.
    /// </summary>
    public static RiderView Rider(int lane, float? x = null, float speed = Speed, bool armed = false, float z = 0f, float boost = 0f, float shield = 0f) =>
        new(lane, x ?? Tuning.LaneX[lane], 0.3f, z - 0.5f, z + 0.5f, speed, Tuning.LaneChangeSpeed, armed, boost, shield);

    public static List<Blocker> Parse(string street, float frontZ = -0.5f)
    {
        var blockers = new List<Blocker>();
        var items = street.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (!Array.Exists(items, i => i[0] == 'W'))
        {
            items = [.. items, "W-1.55", "W+1.55"];
        }

        foreach (var item in items)
        {
            var kind = item[0] switch
            {
                'O' => BlockerKind.Obstacle,
                'B' => BlockerKind.Breakable,
                'C' => BlockerKind.Customer,
                'P' => BlockerKind.PowerUp,
                _ => BlockerKind.SideWall,
            };
            var rest = item[1..];
            var velocity = 0f;
            if (rest.IndexOf('v', StringComparison.Ordinal) is var v and >= 0)
            {
                velocity = Number(rest[(v + 1)..]);
                rest = rest[..v];
            }

            var at = rest.IndexOf('@', StringComparison.Ordinal);
            var where = at < 0 ? rest : rest[..at];
            var ahead = at < 0 ? -100f : Number(rest[(at + 1)..]);
            var zStart = frontZ - ahead;
            if (kind == BlockerKind.SideWall)
            {
                var wallX = Number(where);
                blockers.Add(new Blocker(wallX > 0f ? 3 : 0, zStart, frontZ - 100f, kind, wallX - 0.05f, wallX + 0.05f));
                continue;
            }

            var lane = int.Parse(where, CultureInfo.InvariantCulture);
            var centre = Tuning.LaneX[lane];
            var (halfWidth, length) = kind switch
            {
                BlockerKind.Customer => (0.5f, 4f),
                BlockerKind.PowerUp => (0.3f, 0.6f),
                _ => (0.4f, 0.6f),
            };
            blockers.Add(new Blocker(lane, zStart, zStart - length, kind, centre - halfWidth, centre + halfWidth, 0f, velocity));
        }

        return blockers;
    }

    private static float Number(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
}
