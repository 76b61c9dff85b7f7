using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using Hotlane.Engine.Animation;

namespace Hotlane.Game.Shared;

/// <summary>
/// One holder's copy of the rider model grid: 25 scooter objects and their animators, five models
/// (rows) in five colours (columns). Cell names: row 0 has no digit, rows 1 to 4 carry it; column 0
/// has no suffix, columns 1 to 4 carry "_1" to "_4" (scootObj, scootObj_1, ..., scootObj4_4).
/// <para>
/// Holders keep the cells as 50 public fields because that is how the scene wires them; the grid
/// reads them once (<see cref="FromFields"/>, at the holder's start) so that a frame's animator
/// action is an array scan, not a reflection call.
/// </para>
/// <para>
/// The active model animator is looked up afresh for every action: the garage and the shop switch
/// the shown variant between runs, and the lookup must follow whatever is shown right now.
/// </para>
/// </summary>
public sealed class RiderModelGrid : ICloneRemappable
{
    public const int Models = 5;
    public const int Colours = 5;

    private const int Cells = Models * Colours;

    private readonly GameObject?[] _objects;
    private readonly Animator?[] _animators;

    /// <summary>A grid from its cells in row order: (0, 0), (0, 1), ... (4, 4). Missing or extra entries are left out.</summary>
    public RiderModelGrid(IReadOnlyList<GameObject?> objects, IReadOnlyList<Animator?> animators)
    {
        _objects = new GameObject?[Cells];
        _animators = new Animator?[Cells];
        for (var i = 0; i < Cells; i++)
        {
            _objects[i] = i < objects.Count ? objects[i] : null;
            _animators[i] = i < animators.Count ? animators[i] : null;
        }
    }

    /// <summary>The name of cell (row, column) for a stem: CellName("anim", 3, 2) is "anim3_2".</summary>
    public static string CellName(string stem, int row, int column) =>
        stem + (row == 0 ? string.Empty : row.ToString(CultureInfo.InvariantCulture))
        + (column == 0 ? string.Empty : "_" + column.ToString(CultureInfo.InvariantCulture));

    /// <summary>The saved key that holds model m's chosen colour ("Scoot1" for model 0 to "Scoot5" for model 4), null outside 0 to 4.</summary>
    public static SavedKey? ColourKey(int model) => SavedKeys.Scoot.At(model + 1);

    /// <summary>
    /// Reads the holder's public fields named by the scheme (<paramref name="objectStem"/> for the
    /// objects, <paramref name="animatorStem"/> for the animators: "scootObj" with "anim" in the lane
    /// controller, "animator" in the rider). A field that is missing, of another type or unwired
    /// leaves its cell empty, which the lookup treats like an object that is not shown.
    /// </summary>
    public static RiderModelGrid FromFields(object holder, string objectStem, string animatorStem)
    {
        var fields = FieldsOf(holder.GetType(), objectStem, animatorStem);
        var objects = new GameObject?[Cells];
        var animators = new Animator?[Cells];
        for (var cell = 0; cell < Cells; cell++)
        {
            objects[cell] = fields.Objects[cell]?.GetValue(holder) as GameObject;
            animators[cell] = fields.Animators[cell]?.GetValue(holder) as Animator;
        }

        return new RiderModelGrid(objects, animators);
    }

    public GameObject? ObjectAt(int row, int column) => InGrid(row, column) ? _objects[(row * Colours) + column] : null;

    public Animator? AnimatorAt(int row, int column) => InGrid(row, column) ? _animators[(row * Colours) + column] : null;

    /// <summary>
    /// The animator of the first object of row <paramref name="row"/> (colour 0 first) that is
    /// active in the scene; none when the row is outside 0 to 4 or nothing of it is shown.
    /// </summary>
    public Animator? ActiveAnimator(int row)
    {
        if (row is < 0 or >= Models)
        {
            return null;
        }

        for (var column = 0; column < Colours; column++)
        {
            var cell = (row * Colours) + column;
            if (_objects[cell] is { ActiveInHierarchy: true })
            {
                return _animators[cell];
            }
        }

        return null;
    }

    /// <summary>Sets a trigger on the row's shown model; skipped when nothing of the row is shown.</summary>
    public void SetTrigger(int row, string name) => ActiveAnimator(row)?.SetTrigger(name);

    /// <summary>Plays a state on the row's shown model; skipped when nothing of the row is shown.</summary>
    public void Play(int row, string state) => ActiveAnimator(row)?.Play(state);

    /// <summary>
    /// Shows model <paramref name="model"/> in its chosen colour: every object of its in-game
    /// variant list off, then the one at the index saved under "Scoot1".."Scoot5" on.
    /// <paramref name="variantLists"/> holds the lists of models 0 to 4 (inGameScooter1 to
    /// inGameScooter5). With <paramref name="hideOtherModels"/> the other models' lists are
    /// switched off too (the shop and the garage). A model outside 0 to 4 changes nothing.
    /// </summary>
    public static void ApplyChosenColour(World world, int model, IReadOnlyList<GameObject?[]?> variantLists, bool hideOtherModels)
    {
        if (model is < 0 or >= Models)
        {
            return;
        }

        if (hideOtherModels)
        {
            for (var other = 0; other < variantLists.Count && other < Models; other++)
            {
                if (other != model)
                {
                    SetAll(variantLists[other], false);
                }
            }
        }

        var list = model < variantLists.Count ? variantLists[model] : null;
        SetAll(list, false);
        if (list is null || list.Length == 0)
        {
            var name = model.ToString(CultureInfo.InvariantCulture);
            world.Log.WriteOnce("grid.variants." + name, "grid: model " + name + " has no in-game variants to show");
            return;
        }

        var key = ColourKey(model)!;
        var colour = world.Prefs.GetInt(key);
        if (colour < 0 || colour >= list.Length)
        {
            // The garage writes 0 to 4 only, so this is a damaged or hand-edited store: show the
            // model's first colour rather than no scooter at all.
            world.Log.WriteOnce(
                "grid.colour." + key.Name,
                "grid: " + key.Name + " holds colour " + colour.ToString(CultureInfo.InvariantCulture)
                + ", which model " + model.ToString(CultureInfo.InvariantCulture) + " does not have; showing colour 0");
            colour = 0;
        }

        list[colour]?.SetActive(true);
    }

    object ICloneRemappable.CloneFor(CloneMap map)
    {
        // A cloned holder must drive the clone's scooters, not the template's.
        var objects = new GameObject?[Cells];
        var animators = new Animator?[Cells];
        for (var i = 0; i < Cells; i++)
        {
            objects[i] = _objects[i] is { } go ? map.Remap(go) : null;
            animators[i] = _animators[i] is { } animator ? map.Remap(animator) : null;
        }

        return new RiderModelGrid(objects, animators);
    }

    private static bool InGrid(int row, int column) => row is >= 0 and < Models && column is >= 0 and < Colours;

    // The 50 fields of a holder type, looked up once per process: every scene load builds its
    // holders afresh, and the lookup by name is most of what reading them costs.
    private static CellFields FieldsOf(Type type, string objectStem, string animatorStem) =>
        FieldCache.GetOrAdd((type, objectStem, animatorStem), static key => CellFields.Find(key.Type, key.ObjectStem, key.AnimatorStem));

    private static readonly ConcurrentDictionary<(Type Type, string ObjectStem, string AnimatorStem), CellFields> FieldCache = new();

    private sealed class CellFields(FieldInfo?[] objects, FieldInfo?[] animators)
    {
        public FieldInfo?[] Objects { get; } = objects;

        public FieldInfo?[] Animators { get; } = animators;

        public static CellFields Find(Type type, string objectStem, string animatorStem)
        {
            var objects = new FieldInfo?[Cells];
            var animators = new FieldInfo?[Cells];
            for (var row = 0; row < Models; row++)
            {
                for (var column = 0; column < Colours; column++)
                {
                    var cell = (row * Colours) + column;
                    objects[cell] = Field(type, CellName(objectStem, row, column));
                    animators[cell] = Field(type, CellName(animatorStem, row, column));
                }
            }

            return new CellFields(objects, animators);
        }

        private static FieldInfo? Field(Type type, string name) =>
            type.GetField(name, BindingFlags.Public | BindingFlags.Instance);
    }

    private static void SetAll(GameObject?[]? list, bool active)
    {
        if (list is null)
        {
            return;
        }

        for (var i = 0; i < list.Length; i++)
        {
            list[i]?.SetActive(active);
        }
    }
}
