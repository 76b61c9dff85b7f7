using Hotlane.Engine.Diagnostics;
using Hotlane.Engine.Routines;
using Hotlane.Engine.Scenes;
using Hotlane.Engine.Services;
using Hotlane.Engine.Storage;
using Hotlane.Engine.Timing;

namespace Hotlane.Engine.Core;

/// <summary>
/// Base of everything attached to a <see cref="GameObject"/>: the game's own components and the
/// engine's (colliders, animators, audio sources, UI widgets).
///
/// <para>The lifecycle, as the world drives it:</para>
/// <list type="number">
/// <item><c>Awake</c>: once, when the object is first active in the hierarchy (even while the
/// component itself is disabled).</item>
/// <item><c>OnEnable</c>: every time the component becomes enabled while its object is active in the
/// hierarchy, whether the component, its object or a parent was switched on.</item>
/// <item><c>Start</c>: once, before the component's first <c>FixedUpdate</c>, <c>Update</c> or
/// <c>LateUpdate</c>; it waits while the component is disabled, however late it is enabled.</item>
/// <item>Each frame, in this order: 1. input is sampled (and UI presses dispatched); 2. fixed steps of
/// <c>FixedDeltaTime</c> of scaled time, as many as the accumulated time allows, each
/// <c>FixedUpdate</c> then the physics step with its contact handlers (<c>OnTriggerEnter</c>,
/// <c>OnCollisionEnter</c>); 3. <c>Update</c>; 4. routines resume and delayed calls run;
/// 5. animators advance; 6. <c>LateUpdate</c>; 7. the host renders, then <c>OnGUI</c>;
/// 8. end-of-frame routines resume, then a requested scene load is carried out.</item>
/// <item><c>OnDisable</c>: when it stops being enabled and active. Deactivating the object (not
/// just disabling the component) also ends the component's routines.</item>
/// <item><c>OnDestroy</c>: when its scene unloads, for components that were awoken.</item>
/// </list>
/// A disabled component gets no Start, Update, FixedUpdate, LateUpdate, OnGUI or contacts.
/// </summary>
public abstract class Component
{
    internal ListSlots Slots = ListSlots.CreateEmpty();
    internal bool Awoken;
    internal bool Started;
    internal bool Live;
    internal bool Destroyed;
    internal bool StartQueued;
    // Routines this component started that are still running (a switch-off need not look when none).
    internal int RunningRoutines;

    private bool _enabled = true;
    private GameObject? _gameObject;

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached.");

    public Transform Transform => GameObject.Transform;

    public World World => GameObject.World;

    public string Name => GameObject.Name;

    public string Tag => GameObject.Tag;

    /// <summary>An enabled component runs while its object is active in the hierarchy.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (_gameObject is not null)
            {
                World.Lifecycle.Sync(this);
            }
        }
    }

    public bool IsActiveAndEnabled => _enabled && _gameObject is { ActiveInHierarchy: true };

    internal CallbackMask Callbacks { get; private set; }

    protected GameTime Time => World.Time;

    protected Input.InputState Input => World.Input;

    protected PrefStore Prefs => World.Prefs;

    protected Log Log => World.Log;

    protected Rng Rng => World.Rng;

    protected IClock Clock => World.Clock;

    protected App App => World.App;

    protected Physics.PhysicsWorld Physics => World.Physics;

    protected SceneManager Scenes => World.Scenes;

    protected ScreenInfo Screen => World.Screen;

    protected UI.Gui Gui => World.Gui;

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>
    /// Starts a routine: its body runs at once, inside this call, up to its first yield.
    /// On an object that is not active the routine does not run (logged once).
    /// </summary>
    public Routine StartRoutine(System.Collections.IEnumerator body) => World.Routines.Start(this, body);

    /// <summary>
    /// Starts a routine written as steps, as <see cref="StartRoutine(System.Collections.IEnumerator)"/>
    /// does an iterator; it makes no new object, so it suits routines started often.
    /// </summary>
    public Routine StartRoutine(RoutineSteps steps) => World.Routines.Start(this, steps);

    /// <summary>
    /// Ends a routine without running the rest of its steps. A null or finished handle is ignored,
    /// also one kept from a routine that finished long ago.
    /// </summary>
    public void StopRoutine(Routine? routine) => World.Routines.Stop(routine ?? default);

    /// <summary>Ends every routine this component started.</summary>
    public void StopAllRoutines() => World.Routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of scaled time.</summary>
    public void Invoke(Action action, float seconds) => World.Routines.Invoke(this, action, seconds);

    /// <summary>Cancels every pending delayed call of this component.</summary>
    public void CancelInvoke() => World.Routines.CancelInvokes(this);

    internal void Attach(GameObject gameObject)
    {
        _gameObject = gameObject;
        Callbacks = ComponentTypeInfo.MaskOf(GetType());
    }

    internal void ResetForClone()
    {
        Slots = ListSlots.CreateEmpty();
        Awoken = false;
        Started = false;
        Live = false;
        Destroyed = false;
        StartQueued = false;
        RunningRoutines = 0;
        _gameObject = null;
    }

    /// <summary>Copies this component for a clone; fields are remapped afterwards by the cloner.</summary>
    internal Component ShallowCopy() => (Component)MemberwiseClone();

    internal void CallAwake() => Awake();

    internal void CallOnEnable() => OnEnable();

    internal void CallStart() => Start();

    internal void CallUpdate() => Update();

    internal void CallFixedUpdate() => FixedUpdate();

    internal void CallLateUpdate() => LateUpdate();

    internal void CallOnDisable() => OnDisable();

    internal void CallOnDestroy() => OnDestroy();

    internal void CallOnGui() => OnGUI();

    internal void CallOnTriggerEnter(Physics.Collider other) => OnTriggerEnter(other);

    internal void CallOnCollisionEnter(Physics.Collision collision) => OnCollisionEnter(collision);

    internal void CallOnMouseDown() => OnMouseDown();

    internal void CallOnMouseDrag() => OnMouseDrag();

    internal void CallOnMouseUp() => OnMouseUp();

    /// <summary>Called by the cloner after this copy's fields were remapped to the clone's tree.</summary>
    protected internal virtual void OnCloned(CloneMap map)
    {
    }

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>Draws the immediate-mode overlay through <see cref="Gui"/>.</summary>
    protected virtual void OnGUI()
    {
    }

    /// <summary>This object's collider, or the body's, overlapped a trigger box (sent to both sides).</summary>
    protected virtual void OnTriggerEnter(Physics.Collider other)
    {
    }

    /// <summary>Two solid boxes began to touch, one of them with a rigid body (sent to both sides).</summary>
    protected virtual void OnCollisionEnter(Physics.Collision collision)
    {
    }

    /// <summary>A press began on this object's collider.</summary>
    protected virtual void OnMouseDown()
    {
    }

    /// <summary>Every frame while a press that began on this object's collider is held.</summary>
    protected virtual void OnMouseDrag()
    {
    }

    /// <summary>The press that began on this object's collider ended.</summary>
    protected virtual void OnMouseUp()
    {
    }
}
