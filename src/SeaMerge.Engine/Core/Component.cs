using System.Collections;

namespace SeaMerge.Engine;

/// <summary>
/// A behaviour on a scene object. The engine calls the lifecycle hooks in this order:
/// Awake (once, when its object is first active) → OnEnable → Start (once, before its first
/// update) → FixedUpdate each physics step → Update each frame → LateUpdate; OnDisable when it or
/// its object is switched off; OnDestroy last. Contact, trigger and pointer hooks arrive in between.
/// </summary>
public abstract class Component
{
    bool enabled = true;

    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    public string Name => GameObject.Name;

    public string Tag => GameObject.Tag;

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    /// <summary>Whether the component takes part; switching it calls OnEnable / OnDisable.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            Runtime.Current.Lifecycle.Sync(this);
        }
    }

    /// <summary>OnEnable has run and OnDisable not since: the component is taking part.</summary>
    public bool IsActiveAndEnabled => IsLive;

    public bool IsDestroyed => DestroyRequested || GameObject.IsDestroyed;

    internal bool Awoken;
    internal bool Started;
    internal bool IsLive;
    internal bool PendingConstruction;
    internal bool DestroyRequested;
    internal bool Destroyed;
    internal ComponentHooks Hooks = null!;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    // ---- lifecycle hooks -------------------------------------------------------------------

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    // ---- physics hooks (delivered after the physics step) ------------------------------------

    protected internal virtual void OnCollisionEnter2D(Collision2D collision) { }
    protected internal virtual void OnCollisionExit2D(Collision2D collision) { }
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerStay2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }

    // ---- pointer hooks (on UI elements and on objects with a collider) -----------------------

    protected internal virtual void OnPointerDown(PointerEvent e) { }
    protected internal virtual void OnDrag(PointerEvent e) { }
    protected internal virtual void OnPointerUp(PointerEvent e) { }

    // ---- application hooks -------------------------------------------------------------------

    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }

    // ---- named delayed actions ---------------------------------------------------------------

    /// <summary>Runs this component's parameterless method of that name after delay seconds of game time.</summary>
    public void Invoke(string methodName, float delay) =>
        Runtime.Current.Invoker.Schedule(this, methodName, delay, null);

    /// <summary>Runs action after delay seconds of game time, under a name that CancelInvoke can find.</summary>
    public void Invoke(string name, float delay, Action action) =>
        Runtime.Current.Invoker.Schedule(this, name, delay, action);

    /// <summary>Cancels every pending action of that name on this component.</summary>
    public void CancelInvoke(string name) => Runtime.Current.Invoker.Cancel(this, name);

    /// <summary>Cancels every pending action on this component.</summary>
    public void CancelInvoke() => Runtime.Current.Invoker.Cancel(this, null);

    public bool IsInvoking(string name) => Runtime.Current.Invoker.IsPending(this, name);

    /// <summary>Game seconds until the named action falls due (0 when it is due), or null when none is pending.</summary>
    public double? InvokeDueIn(string name) =>
        Runtime.Current.Invoker.DueOf(this, name) is { } due ? Math.Max(0, due - Runtime.Current.Clock.Time) : null;

    // ---- timed sequences ---------------------------------------------------------------------

    /// <summary>
    /// Starts a timed sequence: it runs at once up to its first wait and resumes after each.
    /// It ends with its object: switching the object off or destroying it stops it.
    /// </summary>
    public Sequence StartSequence(IEnumerator routine) => Runtime.Current.Sequencer.Start(this, routine);

    public void StopSequence(Sequence? sequence)
    {
        if (sequence is not null)
            Runtime.Current.Sequencer.Stop(sequence);
    }

    public void StopAllSequences() => Runtime.Current.Sequencer.StopAll(this);

    public override string ToString() => $"{GetType().Name} on {GameObject?.Name}";
}
