using System.Collections;
using Stackbreak.Engine.Physics;

namespace Stackbreak.Engine;

/// <summary>
/// A piece of behaviour on a scene object. The world calls, in this order over a component's
/// life: <see cref="Awake"/> once, when it is first on an active object; <see cref="OnEnable"/>
/// each time it becomes active and enabled; <see cref="Start"/> once, before its first fixed step
/// or frame step; <see cref="FixedUpdate"/> on each 0.02 s step of scaled time; <see cref="Update"/>
/// then <see cref="LateUpdate"/> each frame; contact callbacks after each physics step;
/// <see cref="OnDisable"/> when hidden, disabled or destroyed; <see cref="OnDestroy"/> last.
/// An exception thrown by a callback is logged and the frame goes on.
/// </summary>
public abstract class Component
{
    private GameObject? gameObject;
    private bool enabled = true;
    private FrameCallbacks? callbacks;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not on an object");
    public Transform Transform => GameObject.Transform;
    public string Name => GameObject.Name;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (gameObject is null || IsDestroyed || !gameObject.ActiveInHierarchy) return;
            if (value) Activate();
            else Deactivate();
        }
    }

    /// <summary>True while the component is enabled on an active object (between OnEnable and OnDisable).</summary>
    public bool IsActiveAndEnabled { get; private set; }

    public bool IsDestroyed { get; private set; }
    internal bool Awoken { get; private set; }
    internal bool Started { get; set; }
    internal bool QueuedForStart { get; set; }

    /// <summary>
    /// Counts the lives of a component of a pooled instance: the world's lists remember the life
    /// they were made in, so an entry left from an earlier life is skipped rather than called.
    /// </summary>
    internal int Incarnation { get; private set; }

    /// <summary>Which frame callbacks its type overrides, found once (a pooled component is listed anew in every life).</summary>
    internal FrameCallbacks Callbacks => callbacks ??= FrameCallbackScan.Of(GetType());

    /// <summary>
    /// Whether the component can go back to its pool and be reused: it puts itself back as its
    /// template built it in <see cref="ResetToTemplate"/>. A pooled template holding a component
    /// that cannot is built afresh for every spawn.
    /// </summary>
    protected internal virtual bool SupportsReuse => false;

    /// <summary>Called once, when the template's recipe has built the instance: remembers the settings the recipe gave.</summary>
    protected internal virtual void CaptureTemplate() { }

    /// <summary>
    /// Puts every field back as the recipe left it, before a pooled instance is handed out again
    /// (its Awake, OnEnable and Start then run as for a new one). Buffers may be kept, emptied.
    /// </summary>
    protected internal virtual void ResetToTemplate() { }

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnCollisionExit(Collision collision) { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Starts a timed sequence: its first part runs now, up to its first yield.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => GameObject.World.Sequences.Start(this, routine);

    public void StopCoroutine(Coroutine? coroutine) => coroutine?.Stop();

    public void StopAllCoroutines() => GameObject.World.Sequences.StopAll(this);

    /// <summary>Makes a component of a pooled instance new again: enabled as its template left it, never awoken or started.</summary>
    internal void Revive(bool templateEnabled)
    {
        Incarnation++;
        enabled = templateEnabled;
        IsActiveAndEnabled = false;
        IsDestroyed = false;
        Awoken = false;
        Started = false;
        QueuedForStart = false;
        ResetToTemplate();
    }

    internal void Bind(GameObject owner)
    {
        if (gameObject is not null) throw new InvalidOperationException($"{GetType().Name} is already on \"{gameObject.Name}\"");
        gameObject = owner;
    }

    internal void Activate()
    {
        // An earlier component's OnEnable may have hidden the object again.
        if (IsDestroyed || !GameObject.ActiveInHierarchy) return;
        if (!Awoken)
        {
            Awoken = true;
            try { Awake(); } catch (Exception e) { Report(e, nameof(Awake)); }
            if (IsDestroyed) return;
        }
        if (enabled && !IsActiveAndEnabled)
        {
            IsActiveAndEnabled = true;
            if (!Started) GameObject.World.QueueStart(this);
            try { OnEnable(); } catch (Exception e) { Report(e, nameof(OnEnable)); }
        }
    }

    /// <summary>
    /// Wakes a component of a hidden part of a revived instance that a new one would have woken
    /// while its recipe built it in view: Awake runs, and its start is queued as enabling queues it.
    /// </summary>
    internal void WakeHidden()
    {
        if (Awoken || IsDestroyed) return;
        Awoken = true;
        try { Awake(); } catch (Exception e) { Report(e, nameof(Awake)); }
        if (!IsDestroyed && enabled && !Started) GameObject.World.QueueStart(this);
    }

    internal void Deactivate()
    {
        if (!IsActiveAndEnabled) return;
        IsActiveAndEnabled = false;
        try { OnDisable(); } catch (Exception e) { Report(e, nameof(OnDisable)); }
    }

    internal void Teardown(bool wasActive)
    {
        if (IsDestroyed) return;
        if (wasActive) Deactivate();
        IsDestroyed = true;
        GameObject.World.NoteComponentDestroyed();
        GameObject.World.Sequences.StopAll(this);
        if (Awoken) { try { OnDestroy(); } catch (Exception e) { Report(e, nameof(OnDestroy)); } }
    }

    // Each callback is called directly (no delegate, so nothing is allocated per frame) and
    // what it throws is logged instead of stopping the frame.
    internal void RunStart() { try { Start(); } catch (Exception e) { Report(e, nameof(Start)); } }
    internal void RunUpdate() { try { Update(); } catch (Exception e) { Report(e, nameof(Update)); } }
    internal void RunFixedUpdate() { try { FixedUpdate(); } catch (Exception e) { Report(e, nameof(FixedUpdate)); } }
    internal void RunLateUpdate() { try { LateUpdate(); } catch (Exception e) { Report(e, nameof(LateUpdate)); } }
    internal void RunTriggerEnter(Collider other) { try { OnTriggerEnter(other); } catch (Exception e) { Report(e, nameof(OnTriggerEnter)); } }
    internal void RunTriggerExit(Collider other) { try { OnTriggerExit(other); } catch (Exception e) { Report(e, nameof(OnTriggerExit)); } }
    internal void RunCollisionEnter(Collision c) { try { OnCollisionEnter(c); } catch (Exception e) { Report(e, nameof(OnCollisionEnter)); } }
    internal void RunCollisionExit(Collision c) { try { OnCollisionExit(c); } catch (Exception e) { Report(e, nameof(OnCollisionExit)); } }
    internal void RunApplicationPause(bool paused) { try { OnApplicationPause(paused); } catch (Exception e) { Report(e, nameof(OnApplicationPause)); } }
    internal void RunApplicationQuit() { try { OnApplicationQuit(); } catch (Exception e) { Report(e, nameof(OnApplicationQuit)); } }

    internal void Report(Exception e, string what) =>
        Log.Error($"{GetType().Name}.{what} on \"{gameObject?.Name}\" threw {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
}
