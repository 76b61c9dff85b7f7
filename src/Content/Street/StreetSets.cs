using Hotlane.Engine.Core;

namespace Hotlane.Content.Street;

/// <summary>
/// The street's entry points for the game scene: the 48 set templates the pool clones, the street
/// that stands before the first placed set, and the compact data the sets are built from.
/// </summary>
public static class StreetSets
{
    public const int TemplateCount = 48;

    /// <summary>Every template (and so every pooled clone, which keeps its template's name) is named "Set {index} {look}".</summary>
    public const string NamePrefix = "Set ";

    private static readonly Lazy<IReadOnlyList<SetDesign>> AllDesigns = new(StreetCatalogue.Build);

    /// <summary>The compact data of the 48 sets, index 0..47.</summary>
    public static IReadOnlyList<SetDesign> Designs => AllDesigns.Value;

    /// <summary>
    /// The 48 set templates, index 0..47, each an inactive root under <paramref name="parent"/>
    /// with its origin at z0 = 0, spanning z 0 to -10. The pool clones them.
    /// </summary>
    public static GameObject[] BuildTemplates(World world, Transform parent)
    {
        var builder = new SetBuilder(world);
        var templates = new GameObject[TemplateCount];
        for (var i = 0; i < TemplateCount; i++)
        {
            templates[i] = builder.Build(Designs[i], parent);
        }

        return templates;
    }

    /// <summary>
    /// The template index of a set or of a pooled clone of one, read from its name; -1 for any other
    /// object. It allocates nothing, so a bot may call it every frame to look a placed set up in <see cref="Designs"/>.
    /// </summary>
    public static int IndexOf(GameObject set)
    {
        var name = set.Name.AsSpan();
        if (!name.StartsWith(NamePrefix, StringComparison.Ordinal))
        {
            return -1;
        }

        var rest = name[NamePrefix.Length..];
        var space = rest.IndexOf(' ');
        return int.TryParse(space < 0 ? rest : rest[..space], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var index) && index < TemplateCount ? index : -1;
    }

    /// <summary>
    /// One set template built from any design, the same way as the 48 (inactive, origin at z0 = 0):
    /// for tools and tests that try a layout before it joins the catalogue.
    /// </summary>
    public static GameObject BuildSet(World world, Transform parent, SetDesign design) => new SetBuilder(world).Build(design, parent);

    /// <summary>
    /// The street under the rider's start and behind it, up to where the first placed set begins
    /// (z = -10), with <see cref="Tuning.LookAheadSets"/> "BaseTrigger" zones over the rider's
    /// start, so that the first physics step places that many sets and the rider sees far ahead.
    /// </summary>
    public static GameObject BuildOpening(World world, Transform parent) => new SetBuilder(world).BuildOpening(parent);
}
