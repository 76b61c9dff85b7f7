namespace Hotlane.Engine.Animation;

/// <summary>
/// The state machine an <see cref="Animator"/> runs: declared parameters, states with clips, a
/// default state and transitions. It is data: one controller serves every animator that uses it,
/// and all running state lives in the animators. Built fluently in content:
/// <code>
/// var scooter = new AnimatorController("Scooter")
///     .Triggers("Dash", "moveLeft", "Gameover")
///     .Integer("IdleVariant")
///     .State("Idle", idle, loop: true, behaviours: [new RandomAnimation()])
///     .State("Dash", dash, exitAtEnd: true)
///     .State("moveLeft", leanLeft, exitAtEnd: true, speed: 1.5f)
///     .State("Gameover", topple)                      // plays once and holds its last pose
///     .State("Idle2", idle2, loop: true)
///     .TriggeredFromAny("Dash", "moveLeft", "Gameover") // each entered by the trigger of its name
///     .From("Idle", "Idle2", AnimatorCondition.IntEquals("IdleVariant", 2));
/// </code>
/// The first state added is the default unless <see cref="Default"/> names another. Names are
/// checked as the controller is built: a transition must name states and parameters declared
/// before it. Once an animator has run the controller it is read-only.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> _parameters = [];
    private readonly Dictionary<string, AnimatorParameter> _parameterByName = new(StringComparer.Ordinal);
    private readonly List<AnimatorState> _states = [];
    private readonly Dictionary<string, AnimatorState> _stateByName = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> _transitions = [];
    private readonly Lock _gate = new();
    private AnimatorState? _defaultState;
    private ControllerLayout? _layout;

    public AnimatorController(string name) => Name = name;

    /// <summary>For log lines and content tests.</summary>
    public string Name { get; }

    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>In the order they are checked.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    /// <summary>The state every animator starts in: the one <see cref="Default"/> named, else the first added.</summary>
    public AnimatorState? DefaultState => _defaultState ?? (_states.Count > 0 ? _states[0] : null);

    public AnimatorState? FindState(string name) => _stateByName.GetValueOrDefault(name);

    public AnimatorParameter? FindParameter(string name) => _parameterByName.GetValueOrDefault(name);

    /// <summary>Declares a trigger.</summary>
    public AnimatorController Trigger(string name) => AddParameter(name, AnimatorParameterType.Trigger, 0);

    /// <summary>Declares several triggers.</summary>
    public AnimatorController Triggers(params string[] names)
    {
        foreach (var name in names)
        {
            Trigger(name);
        }

        return this;
    }

    /// <summary>Declares an integer parameter and the value each animator starts with.</summary>
    public AnimatorController Integer(string name, int initialValue = 0) =>
        AddParameter(name, AnimatorParameterType.Integer, initialValue);

    /// <summary>
    /// Adds a state. <paramref name="loop"/> plays the clip round and round; <paramref name="exitAtEnd"/>
    /// goes back to the default state when a non-looping clip ends; with neither the last pose holds.
    /// <paramref name="behaviours"/> are patterns: every animator gets its own copies.
    /// </summary>
    public AnimatorController State(
        string name,
        AnimationClip clip,
        bool loop = false,
        bool exitAtEnd = false,
        float speed = 1f,
        IReadOnlyList<StateBehaviour>? behaviours = null)
    {
        ThrowIfFrozen();
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(clip);
        if (_stateByName.ContainsKey(name))
        {
            throw new ArgumentException("Controller \"" + Name + "\" already has a state \"" + name + "\".", nameof(name));
        }

        if (!float.IsFinite(speed) || speed < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(speed), speed, "A state's speed is a finite number, 0 or more.");
        }

        var copies = behaviours is null ? [] : new StateBehaviour[behaviours.Count];
        for (var i = 0; i < copies.Length; i++)
        {
            copies[i] = behaviours![i] ?? throw new ArgumentException("Behaviour " + i + " of state \"" + name + "\" is null.", nameof(behaviours));
        }

        var state = new AnimatorState(_states.Count, name, clip, speed, loop, exitAtEnd, copies);
        _states.Add(state);
        _stateByName.Add(name, state);
        return this;
    }

    /// <summary>Makes a state already added the one every animator starts in.</summary>
    public AnimatorController Default(string state)
    {
        ThrowIfFrozen();
        _defaultState = RequireState(state, nameof(state));
        return this;
    }

    /// <summary>From whatever state is playing to <paramref name="to"/> when <paramref name="when"/> holds.</summary>
    public AnimatorController FromAny(string to, AnimatorCondition when) => AddTransition(null, to, when);

    /// <summary>From the state <paramref name="from"/> to <paramref name="to"/> when <paramref name="when"/> holds.</summary>
    public AnimatorController From(string from, string to, AnimatorCondition when) => AddTransition(from, to, when);

    /// <summary>
    /// For each named state, a transition from any state taken by the trigger of the same name
    /// (declared here when it is not yet): the usual shape of a stunt set.
    /// </summary>
    public AnimatorController TriggeredFromAny(params string[] states)
    {
        foreach (var state in states)
        {
            if (!_parameterByName.ContainsKey(state))
            {
                Trigger(state);
            }

            FromAny(state, AnimatorCondition.Trigger(state));
        }

        return this;
    }

    /// <summary>The flat tables animators run on; built at the first call, after which the controller and its clips are read-only.</summary>
    internal ControllerLayout Freeze()
    {
        var layout = Volatile.Read(ref _layout);
        if (layout is not null)
        {
            return layout;
        }

        lock (_gate)
        {
            if (_layout is null)
            {
                foreach (var state in _states)
                {
                    state.Clip.Freeze();
                }

                Volatile.Write(ref _layout, ControllerLayout.Build(this));
            }

            return _layout!;
        }
    }

    private AnimatorController AddParameter(string name, AnimatorParameterType type, int defaultValue)
    {
        ThrowIfFrozen();
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (_parameterByName.ContainsKey(name))
        {
            throw new ArgumentException("Controller \"" + Name + "\" already has a parameter \"" + name + "\".", nameof(name));
        }

        var parameter = new AnimatorParameter(name, type, defaultValue);
        _parameters.Add(parameter);
        _parameterByName.Add(name, parameter);
        return this;
    }

    private AnimatorController AddTransition(string? from, string to, AnimatorCondition when)
    {
        ThrowIfFrozen();
        var source = from is null ? null : RequireState(from, nameof(from));
        var target = RequireState(to, nameof(to));
        if (when.Parameter is null || !_parameterByName.TryGetValue(when.Parameter, out var parameter))
        {
            throw new ArgumentException("Controller \"" + Name + "\" has no parameter \"" + when.Parameter + "\"; declare it before the transition that tests it.", nameof(when));
        }

        var wanted = when.Kind == AnimatorConditionKind.Trigger ? AnimatorParameterType.Trigger : AnimatorParameterType.Integer;
        if (parameter.Type != wanted)
        {
            throw new ArgumentException("Parameter \"" + when.Parameter + "\" of controller \"" + Name + "\" is a " + parameter.Type + ", not a " + wanted + ".", nameof(when));
        }

        _transitions.Add(new AnimatorTransition(source, target, when));
        return this;
    }

    private AnimatorState RequireState(string name, string argument)
    {
        ArgumentNullException.ThrowIfNull(name, argument);
        return _stateByName.TryGetValue(name, out var state)
            ? state
            : throw new ArgumentException("Controller \"" + Name + "\" has no state \"" + name + "\"; add states before the transitions that name them.", argument);
    }

    private void ThrowIfFrozen()
    {
        if (Volatile.Read(ref _layout) is not null)
        {
            throw new InvalidOperationException("Controller \"" + Name + "\" is already run by an animator; build it completely before it is used.");
        }
    }
}
