namespace Hotlane.Content.Street;

/// <summary>
/// The 48 set templates as compact data, index 0..47: triple k is sets 3k..3k+2 and has look k.
/// Each row is "depth: L|lanes|R" (see <see cref="SetDesignParser"/>): lanes left to right as the
/// rider sees them (lane 0 at x = -1), wide sets with a fourth lane at x = +2.
/// <para>
/// The rules every set keeps, so that the street is fair whatever follows what: the first row that
/// blocks a lane lies at least 2 m in (3.6 m when it blocks two neighbouring lanes), so a rider
/// arriving in any lane can get out of its way even at boost speed; rows that leave different lanes
/// free are about 3 m apart (4 m where a two-lane swing is the only way without a stunt); no row
/// is solid across; the last row is passed before the set ends; a wide set closes lane 3 with a
/// barrier at 9 m, so nobody is left outside the next set's wall.
/// </para>
/// </summary>
internal static class StreetCatalogue
{
    private const SetExtras Wide = SetExtras.Wide;
    private const SetExtras Rail = SetExtras.RailCrossing;
    private const SetExtras River = SetExtras.RiverBridge;

    private static readonly (SetExtras Extras, string Rows)[] Sets =
    [
        // 0 Home block: the tutorial's stage, one thing at a time. A barrier in the middle (swipe
        // right), a customer on the right and a pickup back in the middle (swipe left), a crate (stunt).
        (SetExtras.None, "5.5: .|.B.|W"),
        (SetExtras.None, "3: .|...|C; 7.5: .|.P.|."),
        (SetExtras.None, "6: W|.X.|."),

        // 1 Suburb: single rows of bins and parked cars, first customers and pickups.
        (SetExtras.None, "3: .|...|C; 6.5: W|N.N|."),
        (SetExtras.None, "4.5: C|.A.|W; 8: .|P..|."),
        (SetExtras.None, "2: W|...|.; 5: .|NN.|C"),

        // 2 Market street: carts in single rows.
        (SetExtras.None, "4: C|.O.|.; 7.5: .|..P|W"),
        (SetExtras.None, "2.5: .|...|C; 6: W|O.O|."),
        (SetExtras.None, "3.5: .|P..|.; 7: C|.OO|."),

        // 3 Park: hedges and bins between the trees.
        (SetExtras.None, "5: W|.O.|W; 8: .|..P|C"),
        (SetExtras.None, "3: C|...|.; 6.5: .|O.N|W"),
        (SetExtras.None, "2.5: .|.P.|.; 6: W|OO.|C"),

        // 4 Downtown: two rows, the first breakables and ramps, oncoming traffic.
        (SetExtras.None, "4.5: T|AA.|.; 8: .|.X.|C"),
        (Wide, "4: W|B.XP|.; 6.5: .|....|C; 9: T|.N.B|."),
        (SetExtras.None, "3.5: .|O.P|.; 5.5: .|R..|.; 8: C|.OO|."),

        // 5 Rail crossing: the tracks cross at 5 m; rows stay clear of them.
        (Rail, "3: .|B..|.; 7.5: W|.X.|C"),
        (Rail, "3: C|..X|.; 7.5: .|B.B|W"),
        (Rail, "3.8: .|.BB|.; 7.5: T|X.X|W"),

        // 6 River bridge.
        (River, "4: .|.B.|.; 8: .|X.P|C"),
        (River, "3: C|..B|.; 7: T|BX.|."),
        (River, "3.8: .|B.R|.; 8: .|.X.|C"),

        // 7 Construction site: scaffolding and boxes.
        (SetExtras.None, "4: .|O..|.; 8: .|.XO|W"),
        (SetExtras.None, "3: C|.X.|.; 5: .|.R.|.; 7: T|O.O|."),
        (SetExtras.None, "3.8: .|XO.|.; 8: C|.XO|."),

        // 8 School street.
        (SetExtras.None, "4: W|.B.|W; 8: .|X.X|C"),
        (SetExtras.None, "3: .|P..|.; 5: .|R..|.; 7.5: C|.BA|."),
        (SetExtras.None, "3.8: .|BB.|.; 8: T|.X.|C"),

        // 9 Harbour: containers and crates, three rows, stunts start to pay.
        (SetExtras.None, "2.8: .|X.X|.; 6: .|.O.|W; 9: .|X.N|C"),
        (Wide, "2.8: .|.X.P|.; 5.8: W|O..X|.; 9: .|.N.B|C"),
        (SetExtras.None, "3: .|AX.|.; 6: T|..O|.; 9: .|X.X|C"),

        // 10 Night market: carts and fruit stands.
        (SetExtras.None, "2.8: W|.X.|W; 5.8: .|O.O|.; 8.8: C|XX.|."),
        (SetExtras.None, "3: .|O.X|.; 6: .|XO.|C; 9: T|.XO|."),
        (SetExtras.None, "2.8: .|X.X|.; 5.8: W|.A.|W; 9: .|X.X|C"),

        // 11 Stadium.
        (SetExtras.None, "2.8: .|B.B|.; 5.8: .|.X.|W; 8.8: C|B.B|."),
        (Wide, "3: .|.B.P|.; 6: .|X.B.|C; 9: .|.X.B|."),
        (SetExtras.None, "2.8: W|X.X|.; 5.8: .|BXB|.; 8.8: .|N.X|C"),

        // 12 Old town: carts on the cobbles.
        (SetExtras.None, "3: C|.O.|.; 6: .|X.X|.; 9: .|.O.|W"),
        (SetExtras.None, "2.8: .|.XO|.; 5.8: T|O.X|C; 8.8: .|XO.|."),
        (SetExtras.None, "3: .|A.A|.; 6.3: W|.X.|.; 9: .|O.O|C"),

        // 13 Industrial: drums and pallets, a works railway.
        (SetExtras.None, "2.8: .|.X.|.; 5.8: .|O.O|W; 8.8: .|XOX|."),
        (Rail, "2.8: .|O.X|.; 7.2: C|.XO|.; 9.2: .|..N|."),
        (SetExtras.None, "3: .|A.X|.; 6: .|.XA|W; 9: C|X.X|."),

        // 14 Boardwalk.
        (SetExtras.None, "2.8: W|.N.|.; 5.8: .|X.X|.; 8.8: .|N.N|C"),
        (SetExtras.None, "3: .|X.P|.; 6: .|.NX|C; 9: T|NX.|."),
        (SetExtras.None, "2.8: .|XNX|.; 5.8: W|.X.|.; 8.8: .|NXN|C"),

        // 15 Hilltop: the hardest stretch before the street comes round again.
        (Wide, "2.8: .|X.BP|.; 5.8: W|.X..|C; 9: .|B.XB|."),
        (SetExtras.None, "3: .|BXB|.; 6: .|X.X|C; 9: .|.BX|."),
        (SetExtras.None, "2.8: .|A.A|.; 6: T|.X.|.; 9: .|XBX|C"),
    ];

    public static IReadOnlyList<SetDesign> Build()
    {
        var designs = new SetDesign[Sets.Length];
        for (var i = 0; i < Sets.Length; i++)
        {
            var (extras, rows) = Sets[i];
            var laneCount = (extras & SetExtras.Wide) != 0 ? 4 : 3;
            designs[i] = new SetDesign(i, (Neighbourhood)(i / 3), extras, SetDesignParser.ParseRows(rows, laneCount));
        }

        return designs;
    }
}
