using System.Globalization;

namespace Hotlane.Content.Street;

/// <summary>
/// Reads a set's rows from the catalogue's compact text: rows separated by ';', each
/// "depth: L|lanes|R" with the depth in metres into the set, one character per lane and one per side.
/// Lanes: '.' free, 'O' the neighbourhood's obstacle, 'B' barrier, 'A' parked car, 'N' bin,
/// 'S' scaffolding, 'X' breakable, 'P' power-up pickups, 'R' ramp. Sides: '.' nothing,
/// 'C' customer, 'W' pedestrian, 'T' oncoming car (left only: the oncoming lane is on the left).
/// A typo in the catalogue is a content bug, so it fails loudly when the street is built.
/// </summary>
public static class SetDesignParser
{
    public static IReadOnlyList<SetRow> ParseRows(string text, int laneCount)
    {
        var rows = new List<SetRow>();
        foreach (var part in text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            rows.Add(ParseRow(part, laneCount));
        }

        rows.Sort((a, b) => a.Depth.CompareTo(b.Depth));
        return rows;
    }

    private static SetRow ParseRow(string text, int laneCount)
    {
        var colon = text.IndexOf(':', StringComparison.Ordinal);
        if (colon < 0 || !float.TryParse(text.AsSpan(0, colon), NumberStyles.Float, CultureInfo.InvariantCulture, out var depth))
        {
            throw new FormatException("A row starts with its depth and a colon: '" + text + "'.");
        }

        if (depth is <= 0f or >= Tuning.SetLength)
        {
            throw new FormatException("A row lies inside its set (0 < depth < 10): '" + text + "'.");
        }

        var cells = text[(colon + 1)..].Trim().Split('|');
        if (cells.Length != 3 || cells[0].Length != 1 || cells[2].Length != 1 || cells[1].Length != laneCount)
        {
            throw new FormatException("A row reads L|" + new string('.', laneCount) + "|R: '" + text + "'.");
        }

        var lanes = new LaneCell[laneCount];
        for (var i = 0; i < laneCount; i++)
        {
            lanes[i] = Lane(cells[1][i], text);
        }

        var right = Side(cells[2][0], text);
        if (right == SideCell.Car)
        {
            throw new FormatException("Oncoming cars drive on the left: '" + text + "'.");
        }

        return new SetRow(depth, Side(cells[0][0], text), lanes, right);
    }

    private static LaneCell Lane(char c, string row) => c switch
    {
        '.' => LaneCell.Free,
        'O' => LaneCell.Obstacle,
        'B' => LaneCell.Barrier,
        'A' => LaneCell.ParkedCar,
        'N' => LaneCell.Bin,
        'S' => LaneCell.Scaffold,
        'X' => LaneCell.Breakable,
        'P' => LaneCell.Pickup,
        'R' => LaneCell.Ramp,
        _ => throw new FormatException("Unknown lane mark '" + c + "' in '" + row + "'."),
    };

    private static SideCell Side(char c, string row) => c switch
    {
        '.' => SideCell.None,
        'C' => SideCell.Customer,
        'W' => SideCell.Pedestrian,
        'T' => SideCell.Car,
        _ => throw new FormatException("Unknown side mark '" + c + "' in '" + row + "'."),
    };
}
