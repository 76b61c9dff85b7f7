namespace Hotlane.Content.Street;

/// <summary>
/// The compact description of one set template: its place (index 0..47, triple = index / 3), its
/// neighbourhood, its extras and its rows. The builder turns it into objects; tests and the bot
/// read it to know what the street holds.
/// </summary>
public sealed record SetDesign(int Index, Neighbourhood Look, SetExtras Extras, IReadOnlyList<SetRow> Rows)
{
    public int Triple => Index / 3;

    public bool IsWide => (Extras & SetExtras.Wide) != 0;

    /// <summary>Lanes the set's walls enclose: 0, 1, 2, and 3 on a wide set.</summary>
    public int LaneCount => IsWide ? 4 : 3;
}
