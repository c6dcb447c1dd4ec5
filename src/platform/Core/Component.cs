using System.Collections;

namespace RunChase.Platform;

/// <summary>
/// Game behaviour attached to a scene object. The engine calls Awake → OnEnable → Start (once,
/// before the first Update or FixedUpdate) → FixedUpdate / Update / LateUpdate each step or frame,
/// and OnDisable / OnDestroy. Awake, OnEnable and OnDisable follow activation of the object.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    /// <summary>The object this component is on.</summary>
    public SceneObject Obj { get; internal set; } = null!;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }
            enabled = value;
            if (value)
            {
                Lifecycle.Activate(this);
            }
            else
            {
                Lifecycle.Disable(this);
            }
        }
    }

    /// <summary>Sets Enabled without lifecycle calls (for components not yet in the scene).</summary>
    internal void SetEnabledQuietly(bool value) => enabled = value;

    /// <summary>Enabled and on an active object.</summary>
    public bool IsActiveAndEnabled => enabled && Obj.ActiveInHierarchy && !IsDestroyed;

    public bool IsDestroyed { get; internal set; }

    internal bool DestroyQueued { get; set; }

    internal bool Awoken { get; set; }

    private ComponentHooks? hooks;

    internal bool Started { get; set; }

    internal bool InDeferred { get; set; }

    /// <summary>True between OnEnable and OnDisable.</summary>
    internal bool Live { get; set; }

    internal int UpdateSlot { get; set; } = -1;

    internal int FixedSlot { get; set; } = -1;

    internal int LateSlot { get; set; } = -1;

    internal List<Routine>? OwnRoutines { get; set; }

    // Looked up once: objects such as flip-book frames are switched on and off every few frames.
    internal ComponentHooks Hooks => hooks ??= ComponentHooks.For(GetType());

    public T? GetComponent<T>()
        where T : class => Obj.GetComponent<T>();

    /// <summary>Runs an iterator as a routine; it runs at once up to its first yield.</summary>
    public Routine StartRoutine(IEnumerator routine) => RoutineRunner.Start(this, routine, invoke: false);

    public void StopRoutine(Routine? routine)
    {
        if (routine != null && routine.Owner == this)
        {
            routine.Stop();
        }
    }

    public void StopAllRoutines() => Routine.StopAll(this, invokes: false);

    /// <summary>Calls the action after that many seconds of game time.</summary>
    public void Invoke(Action action, float seconds) => RoutineRunner.Start(this, Routine.After(action, seconds), invoke: true);

    public void CancelInvokes() => Routine.StopAll(this, invokes: true);

    internal void CallAwake() => Awake();

    internal void CallOnEnable() => OnEnable();

    internal void CallStart() => Start();

    internal void CallUpdate() => Update();

    internal void CallFixedUpdate() => FixedUpdate();

    internal void CallLateUpdate() => LateUpdate();

    internal void CallOnDisable() => OnDisable();

    internal void CallOnDestroy() => OnDestroy();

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
}
