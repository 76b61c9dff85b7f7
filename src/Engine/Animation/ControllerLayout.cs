/*
 * Replaces the names in an AnimatorController with integer indices, so that running code can work
 * on arrays. AnimatorController.Freeze calls Build under its lock, after freezing the clips, and
 * publishes the one result to its callers. Build numbers states and parameters in declaration
 * order, then walks each state's clip to number paths, properties and event methods in order of
 * first appearance. Only then can it work out which properties each state leaves alone, and last
 * it turns transitions into indices. AnimatorPose reads the path and property tables, and the Find
 * methods translate names from callers into the same indices.
 */
namespace Hotlane.Engine.Animation;

/// <summary>
/// A controller turned into flat tables once, when an animator first runs it: every property any
/// state animates (so write-defaults knows what to record and restore), the distinct paths, the
/// event method names, and transitions by index. Shared by every animator of the controller.
/// </summary>
internal sealed class ControllerLayout
{
    private readonly Dictionary<string, int> _states;
    private readonly Dictionary<string, int> _parameters;

    private ControllerLayout(
        Dictionary<string, int> states,
        Dictionary<string, int> parameters,
        AnimatorParameterType[] parameterTypes,
        int[] parameterDefaults,
        string[] paths,
        int[] propertyPath,
        ClipProperty[] propertyKind,
        StateLayout[] stateLayouts,
        TransitionLayout[] transitions,
        string[] eventMethods,
        int defaultState)
    {
        _states = states;
        _parameters = parameters;
        ParameterTypes = parameterTypes;
        ParameterDefaults = parameterDefaults;
        Paths = paths;
        PropertyPath = propertyPath;
        PropertyKind = propertyKind;
        States = stateLayouts;
        Transitions = transitions;
        EventMethods = eventMethods;
        DefaultState = defaultState;
    }

    public AnimatorParameterType[] ParameterTypes { get; }

    /// <summary>
    /// Parallel to ParameterTypes: one index addresses both arrays. A trigger's entry is 0.
    /// </summary>
    public int[] ParameterDefaults { get; }

    /// <summary>The distinct transform paths the clips name.</summary>
    public string[] Paths { get; }

    /// <summary>For each animated property, the index of its path.</summary>
    public int[] PropertyPath { get; }

    /// <summary>
    /// Parallel to PropertyPath. AnimatorPose indexes its recorded rest values by the same property
    /// number, so these arrays must keep the same length and order.
    /// </summary>
    public ClipProperty[] PropertyKind { get; }

    public StateLayout[] States { get; }

    /// <summary>In the order they were declared: the first that holds is taken.</summary>
    public TransitionLayout[] Transitions { get; }

    public string[] EventMethods { get; }

    /// <summary>The state an animator starts in, or -1 when the controller has no states.</summary>
    public int DefaultState { get; }

    /// <summary>
    /// Names match by ordinal comparison, so case matters; an unknown name gives -1 rather than an
    /// exception.
    /// </summary>
    public int FindState(string name) => _states.TryGetValue(name, out var index) ? index : -1;

    /// <summary>The index of a parameter of this type, or -1.</summary>
    public int FindParameter(string name, AnimatorParameterType type) =>
        _parameters.TryGetValue(name, out var index) && ParameterTypes[index] == type ? index : -1;

    public static ControllerLayout Build(AnimatorController controller)
    {
        var states = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < controller.States.Count; i++)
        {
            // The position i equals the state's own Index, which transitions and the default state
            // use below, so both numberings must stay in list order. Add cannot meet a duplicate
            // because AnimatorController.State rejects repeated names.
            states.Add(controller.States[i].Name, i);
        }

        var parameters = new Dictionary<string, int>(StringComparer.Ordinal);
        var types = new AnimatorParameterType[controller.Parameters.Count];
        var defaults = new int[controller.Parameters.Count];
        for (var i = 0; i < controller.Parameters.Count; i++)
        {
            var parameter = controller.Parameters[i];
            parameters.Add(parameter.Name, i);
            types[i] = parameter.Type;
            defaults[i] = parameter.DefaultValue;
        }

        var paths = new List<string>();
        var pathIndex = new Dictionary<string, int>(StringComparer.Ordinal);
        // A property is a path and kind together. If two states move "Body" they share property 0;
        // a curve scaling "Body" gets property 1, with path 0 again.
        var propertyIndex = new Dictionary<(int Path, ClipProperty Kind), int>();
        var propertyPath = new List<int>();
        var propertyKind = new List<ClipProperty>();
        var methods = new List<string>();
        var methodIndex = new Dictionary<string, int>(StringComparer.Ordinal);

        var curveProperties = new int[controller.States.Count][];
        var eventMethods = new int[controller.States.Count][];
        for (var s = 0; s < controller.States.Count; s++)
        {
            var clip = controller.States[s].Clip;
            // Parallel to the clip's curves: AnimatorPose.WriteCurves reads curve i and its
            // property number at the same i.
            var curveProperty = new int[clip.Curves.Count];
            for (var c = 0; c < clip.Curves.Count; c++)
            {
                var curve = clip.Curves[c];
                if (!pathIndex.TryGetValue(curve.Path, out var path))
                {
                    // The count before the add is the new entry's index, so the list and its
                    // dictionary must grow together. Properties and methods below are numbered the
                    // same way.
                    path = paths.Count;
                    paths.Add(curve.Path);
                    pathIndex.Add(curve.Path, path);
                }

                if (!propertyIndex.TryGetValue((path, curve.Property), out var property))
                {
                    property = propertyPath.Count;
                    propertyPath.Add(path);
                    propertyKind.Add(curve.Property);
                    propertyIndex.Add((path, curve.Property), property);
                }

                curveProperty[c] = property;
            }

            var eventMethod = new int[clip.Events.Count];
            for (var e = 0; e < clip.Events.Count; e++)
            {
                var name = clip.Events[e].Method;
                if (!methodIndex.TryGetValue(name, out var method))
                {
                    method = methods.Count;
                    methods.Add(name);
                    methodIndex.Add(name, method);
                }

                eventMethod[e] = method;
            }

            curveProperties[s] = curveProperty;
            eventMethods[s] = eventMethod;
        }

        // This needs a second loop because a later state's clip can still add properties, and the
        // rest list of every state must cover them all.
        var stateLayouts = new StateLayout[controller.States.Count];
        for (var s = 0; s < stateLayouts.Length; s++)
        {
            stateLayouts[s] = new StateLayout(
                controller.States[s],
                curveProperties[s],
                RestPropertiesOf(curveProperties[s], propertyPath.Count),
                eventMethods[s]);
        }

        var transitions = new TransitionLayout[controller.Transitions.Count];
        for (var i = 0; i < transitions.Length; i++)
        {
            var transition = controller.Transitions[i];
            // A null From becomes the AnyState marker. The parameter lookup cannot miss, since
            // AddTransition accepts only declared parameters.
            transitions[i] = new TransitionLayout(
                transition.From?.Index ?? TransitionLayout.AnyState,
                transition.To.Index,
                transition.Condition.Kind,
                parameters[transition.Condition.Parameter],
                transition.Condition.Value);
        }

        return new ControllerLayout(
            states,
            parameters,
            types,
            defaults,
            [.. paths],
            [.. propertyPath],
            [.. propertyKind],
            stateLayouts,
            transitions,
            [.. methods],
            controller.DefaultState?.Index ?? -1);
    }

    /// <summary>
    /// Returns the property numbers missing from animated, in ascending order: with 3 properties
    /// and animated [0, 2] it gives [1]. A clip without curves gets all of them, and a number
    /// repeated in animated changes nothing.
    /// </summary>
    private static int[] RestPropertiesOf(int[] animated, int propertyCount)
    {
        var rest = new List<int>();
        for (var p = 0; p < propertyCount; p++)
        {
            if (Array.IndexOf(animated, p) < 0)
            {
                rest.Add(p);
            }
        }

        return [.. rest];
    }
}
