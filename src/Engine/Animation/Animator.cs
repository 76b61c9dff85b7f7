using Hotlane.Engine.Core;

namespace Hotlane.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on this object and the objects below it.
/// <para>
/// It advances in step 5 of the frame by the scaled frame time, only while enabled and active, so
/// a time scale of 0 freezes it. At each advance the transitions are checked in their declared
/// order against the state that is playing, and the first whose condition holds is taken; then the
/// clip moves on, its events fire, and a one-shot state that reached its end goes back to the
/// default state.
/// </para>
/// <para>
/// Triggers last two advances. A trigger set now is seen by the next advance that moves time: the
/// transition that uses it consumes it. One advance takes one transition, so a second trigger set
/// in the same frame (a throw on the frame of a lean) gets the advance after it; a trigger that no
/// transition used in those two advances is cleared, so a trigger set where nothing listens never
/// fires much later, in another state. A trigger set while time stands still waits for time to move.
/// </para>
/// <para>
/// Write defaults: the first time it runs, the animator records the rest value of every property
/// any state of its controller animates, and entering a state puts back to rest whatever that
/// state does not animate (leaving a lean sets the body upright again). While a state plays, only
/// what it animates is written, and only when a value changed, so a pose that holds still costs
/// the transforms nothing.
/// </para>
/// <para>
/// Switching the animator or its object off and on again starts it over in the default state with
/// triggers cleared (integer parameters keep their values). Calls made while it is switched off are
/// therefore of no lasting effect, except <see cref="SetInteger"/>. Unknown names are ignored and
/// logged once per animator and name.
/// </para>
/// </summary>
public sealed class Animator : Component
{
    private AnimatorController? _controller;
    private ControllerLayout? _layout;
    private int[] _integers = [];
    private bool[] _triggers = [];
    private bool[] _triggerWaited = [];
    private bool _anyTrigger;
    private StateBehaviour[][] _behaviours = [];
    private AnimatorPose? _pose;
    private ClipEventDispatcher? _events;
    private HashSet<(string What, string? Name)>? _logged;
    private int _current = -1;
    private int _entries;
    private float _stateTime;
    private float _clipTime;
    private int _nextEvent;
    private bool _entryPending;
    private bool _restartPending = true;

    /// <summary>
    /// The state machine to run. Assign it before the object first becomes active: the rest pose is
    /// recorded from the transforms as they are when it first runs. Assigning another starts over.
    /// </summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value))
            {
                return;
            }

            _controller = value;
            DropRuntime();
            if (Live)
            {
                Restart();
            }
        }
    }

    /// <summary>The state playing (while switched off, the state it was left in), or null before it first ran.</summary>
    public string? CurrentStateName => _layout is not null && _current >= 0 ? _layout.States[_current].State.Name : null;

    /// <summary>Clip seconds played since the current state was entered (speed applied; grows past the clip's end).</summary>
    public float StateTime => _stateTime;

    /// <summary><see cref="StateTime"/> in lengths of the clip: 1 at the end of the first play, 2 after a second loop.</summary>
    public float NormalizedTime
    {
        get
        {
            if (_layout is null || _current < 0)
            {
                return 0f;
            }

            var length = _layout.States[_current].Length;
            return length > 0f ? _stateTime / length : 1f;
        }
    }

    /// <summary>Sets a trigger for the next advance (see the class notes on how long it lasts).</summary>
    public void SetTrigger(string name)
    {
        var index = FindParameter(name, AnimatorParameterType.Trigger, "trigger");
        if (index < 0)
        {
            return;
        }

        RestartIfDue();
        _triggers[index] = true;
        _triggerWaited[index] = false;
        _anyTrigger = true;
    }

    /// <summary>Clears a trigger that has not been used yet.</summary>
    public void ResetTrigger(string name)
    {
        var index = FindParameter(name, AnimatorParameterType.Trigger, "trigger");
        if (index >= 0)
        {
            _triggers[index] = false;
            _triggerWaited[index] = false;
        }
    }

    public void SetInteger(string name, int value)
    {
        var index = FindParameter(name, AnimatorParameterType.Integer, "integer parameter");
        if (index >= 0)
        {
            _integers[index] = value;
        }
    }

    /// <summary>The integer's value; 0 for an unknown name.</summary>
    public int GetInteger(string name)
    {
        var index = FindParameter(name, AnimatorParameterType.Integer, "integer parameter");
        return index >= 0 ? _integers[index] : 0;
    }

    /// <summary>
    /// Jumps to the state at time 0 now, even when it is already playing (its behaviours are told
    /// it was left and entered). Its pose is written at the next advance at the latest. Ignored
    /// while the animator is switched off, since it starts over when switched on.
    /// </summary>
    public void Play(string stateName)
    {
        var index = FindState(stateName);
        if (index < 0 || !IsActiveAndEnabled)
        {
            return;
        }

        RestartIfDue();
        Enter(index);
    }

    /// <summary>Whether the named state is playing (an unknown name is logged once).</summary>
    public bool IsInState(string stateName)
    {
        var index = FindState(stateName);
        return index >= 0 && index == _current;
    }

    internal void Advance(float deltaTime)
    {
        RestartIfDue();
        if (_layout is null || _current < 0)
        {
            return;
        }

        if (!_pose!.IsBound)
        {
            _pose.Bind(this);
        }

        if (deltaTime > 0f)
        {
            TakeTransition();
            if (!Live)
            {
                return;
            }

            MoveTime(deltaTime);
            if (!Live)
            {
                return;
            }
        }
        else if (!_entryPending)
        {
            // Time stands still and nothing was entered: the pose is already right.
            return;
        }

        var state = _layout.States[_current];
        if (_entryPending)
        {
            _entryPending = false;
            _pose.WriteRest(state);
        }

        _pose.WriteCurves(state, _clipTime);
    }

    /// <summary>Writes "Animator {object}: no {what} "{name}"" the first time this animator meets that name.</summary>
    internal void LogOnce(string what, string? name)
    {
        if (!(_logged ??= []).Add((what, name)))
        {
            return;
        }

        World.Log.Write(name is null
            ? "Animator " + Name + ": no " + what
            : "Animator " + Name + ": no " + what + " \"" + name + "\"");
    }

    protected override void OnEnable()
    {
        World.Animation.Add(this);
        RestartIfDue();
    }

    protected override void OnDisable()
    {
        World.Animation.Remove(this);
        _restartPending = true;
    }

    /// <summary>
    /// The copy runs on its own: fresh parameters, its own behaviour copies, its own log notes, and
    /// paths bound again to the copy's transforms when it first advances. Only the recorded rest
    /// values are kept, since the copy's transforms may have been copied in the middle of a clip.
    /// </summary>
    protected internal override void OnCloned(CloneMap map)
    {
        var pose = _pose?.CopyForClone();
        DropRuntime();
        _pose = pose;
        _logged = null;
    }

    private void DropRuntime()
    {
        _layout = null;
        _integers = [];
        _triggers = [];
        _triggerWaited = [];
        _anyTrigger = false;
        _behaviours = [];
        _pose = null;
        _events = null;
        _current = -1;
        _stateTime = 0f;
        _clipTime = 0f;
        _nextEvent = 0;
        _entryPending = false;
        _restartPending = true;
    }

    /// <summary>Makes the runtime tables the first time the controller is needed; false (logged once) without a usable controller.</summary>
    private bool EnsureRuntime()
    {
        if (_layout is not null)
        {
            return true;
        }

        if (_controller is null)
        {
            LogOnce("controller", null);
            return false;
        }

        var layout = _controller.Freeze();
        if (layout.DefaultState < 0)
        {
            LogOnce("states in controller", _controller.Name);
            return false;
        }

        _integers = (int[])layout.ParameterDefaults.Clone();
        _triggers = new bool[layout.ParameterDefaults.Length];
        _triggerWaited = new bool[layout.ParameterDefaults.Length];
        _behaviours = new StateBehaviour[layout.States.Length][];
        for (var s = 0; s < layout.States.Length; s++)
        {
            var patterns = layout.States[s].State.BehaviourList;
            var own = patterns.Length == 0 ? [] : new StateBehaviour[patterns.Length];
            for (var b = 0; b < patterns.Length; b++)
            {
                own[b] = patterns[b].Instantiate();
            }

            _behaviours[s] = own;
        }

        // A clone arrives with the rest values of its template and keeps them.
        _pose ??= new AnimatorPose(layout);

        _events = new ClipEventDispatcher(layout.EventMethods);
        _layout = layout;
        return true;
    }

    // Starting over happens when the animator is switched on, or earlier if another component of
    // the same object calls it from its own OnEnable first: that call must not be undone a moment
    // later by the animator's own OnEnable.
    private void RestartIfDue()
    {
        if (_restartPending && IsActiveAndEnabled)
        {
            Restart();
        }
    }

    private void Restart()
    {
        _restartPending = false;
        if (!EnsureRuntime())
        {
            return;
        }

        Array.Clear(_triggers);
        Array.Clear(_triggerWaited);
        _anyTrigger = false;
        _current = -1;
        Enter(_layout!.DefaultState);
    }

    private int FindState(string name)
    {
        if (!EnsureRuntime())
        {
            return -1;
        }

        var index = _layout!.FindState(name);
        if (index < 0)
        {
            LogOnce("state", name);
        }

        return index;
    }

    private int FindParameter(string name, AnimatorParameterType type, string what)
    {
        if (!EnsureRuntime())
        {
            return -1;
        }

        var index = _layout!.FindParameter(name, type);
        if (index < 0)
        {
            LogOnce(what, name);
        }

        return index;
    }

    private void Enter(int state)
    {
        // The switch is made before any behaviour runs, so a behaviour that itself jumps elsewhere
        // wins, and the callbacks still due for this entry are dropped.
        var previous = _current;
        _current = state;
        _stateTime = 0f;
        _clipTime = 0f;
        _nextEvent = 0;
        _entryPending = true;
        var entry = ++_entries;

        if (previous >= 0)
        {
            var leaving = _behaviours[previous];
            for (var i = 0; i < leaving.Length && entry == _entries; i++)
            {
                leaving[i].OnStateExit(this);
            }
        }

        var entering = _behaviours[state];
        for (var i = 0; i < entering.Length && entry == _entries; i++)
        {
            entering[i].OnStateEnter(this);
        }
    }

    private void TakeTransition()
    {
        var transitions = _layout!.Transitions;
        var taken = -1;
        for (var i = 0; i < transitions.Length; i++)
        {
            ref readonly var t = ref transitions[i];
            if (t.From != TransitionLayout.AnyState && t.From != _current)
            {
                continue;
            }

            var holds = t.Kind switch
            {
                AnimatorConditionKind.Trigger => _triggers[t.Parameter],
                AnimatorConditionKind.IntEquals => _integers[t.Parameter] == t.Value,
                _ => _integers[t.Parameter] != t.Value,
            };

            // A trigger into the playing state restarts it (a second lean), but an integer that keeps
            // its value must not restart its state at every advance.
            if (holds && (t.To != _current || t.Kind == AnimatorConditionKind.Trigger))
            {
                taken = i;
                break;
            }
        }

        // The used trigger is consumed; an unused one waits one more advance, then goes stale. This
        // happens before the new state's behaviours run, so triggers they set count from now.
        if (_anyTrigger)
        {
            var usedTrigger = taken >= 0 && transitions[taken].Kind == AnimatorConditionKind.Trigger ? transitions[taken].Parameter : -1;
            var waiting = false;
            for (var p = 0; p < _triggers.Length; p++)
            {
                if (!_triggers[p])
                {
                    continue;
                }

                if (p == usedTrigger || _triggerWaited[p])
                {
                    _triggers[p] = false;
                    _triggerWaited[p] = false;
                }
                else
                {
                    _triggerWaited[p] = true;
                    waiting = true;
                }
            }

            _anyTrigger = waiting;
        }

        if (taken >= 0)
        {
            Enter(transitions[taken].To);
        }
    }

    private void MoveTime(float deltaTime)
    {
        var state = _layout!.States[_current];
        var entry = _entries;
        var step = deltaTime * state.State.Speed;
        var length = state.Length;
        _stateTime += step;

        if (state.State.Loop && length > 0f)
        {
            _clipTime += step;
            if (_clipTime >= length)
            {
                // Finish this round's events, then start the next round. Rounds shorter than a frame
                // fire their events once per advance.
                if (!FireEvents(state, length, entry))
                {
                    return;
                }

                _clipTime %= length;
                _nextEvent = 0;
            }

            FireEvents(state, _clipTime, entry);
            return;
        }

        _clipTime = Math.Clamp(_stateTime, 0f, length);
        if (FireEvents(state, _clipTime, entry) && state.State.ExitAtEnd && !state.State.Loop && _stateTime >= length)
        {
            Enter(_layout.DefaultState);
        }
    }

    /// <summary>Fires the events up to <paramref name="upTo"/>; false when one of them switched state or switched the animator off.</summary>
    private bool FireEvents(StateLayout state, float upTo, int entry)
    {
        var events = state.Events;
        while (_nextEvent < events.Length && events[_nextEvent].Time <= upTo)
        {
            var method = state.EventMethod[_nextEvent++];
            _events!.Fire(this, method);
            if (entry != _entries || !Live)
            {
                return false;
            }
        }

        return true;
    }
}
