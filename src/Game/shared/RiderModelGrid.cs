using Hotlane.Engine.Animation;

namespace Hotlane.Game.Shared;

/// <summary>
/// One holder's copy of the rider model grid: 25 scooter objects and their animators, five models
/// (rows) in five colours (columns). Cell names: row 0 has no digit, rows 1 to 4 carry it; column 0
/// has no suffix, columns 1 to 4 carry "_1" to "_4" (scootObj, scootObj_1, ..., scootObj4_4).
/// (Being built.)
/// </summary>
public sealed class RiderModelGrid
{
    public const int Models = 5;
    public const int Colours = 5;

    /// <summary>The name of cell (row, column) for a stem: CellName("anim", 3, 2) is "anim3_2".</summary>
    public static string CellName(string stem, int row, int column) =>
        stem + (row == 0 ? string.Empty : row.ToString(System.Globalization.CultureInfo.InvariantCulture))
        + (column == 0 ? string.Empty : "_" + column.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The saved key that holds model m's chosen colour: "Scoot1" for model 0 to "Scoot5" for model 4.</summary>
    public static string ColourKey(int model) => "Scoot" + (model + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
