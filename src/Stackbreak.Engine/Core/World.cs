using Stackbreak.Engine.Physics;
using Stackbreak.Engine.Services;
using Stackbreak.Engine.Tweening;
using Stackbreak.Engine.UI;

namespace Stackbreak.Engine;

/// <summary>
/// One game world: the scene, its services and its clocks. <see cref="Step"/> runs one frame:
/// <list type="number">
/// <item>pointer input is turned into widget events (taps, drags);</item>
/// <item>components not yet started run Start;</item>
/// <item>for each whole 0.02 s of scaled time: FixedUpdate of every component, one physics step
/// with its contact callbacks, then sequences waiting for a fixed step;</item>
/// <item>components added since run Start, then Update of every component;</item>
/// <item>timed sequences resume, tweens advance, LateUpdate of every component;</item>
/// <item>delayed destroys fall due and every destroy of the frame takes effect;</item>
/// <item>the sound output refills its music.</item>
/// </list>
/// Components and objects created during a phase join from the next phase that visits them;
/// destruction during a phase only marks, so every loop is safe. Each frame phase walks only the
/// components whose type overrides that callback, in creation order.
/// </summary>
public sealed class World
{
    private readonly List<GameObject> roots = [];
    private readonly ComponentRegistry components = new();
    private readonly DestroyQueue destroys = new();
    private bool stepping;
    private PendingInstance pendingInstance;
    private int particleSeeds;
    private Transform? reserveHolder;

    public World(WorldServices? services = null)
    {
        services ??= new WorldServices();
        Settings = services.Settings;
        Clock = services.Clock;
        Random = services.Random;
        Device = services.Device;
        Sound = services.Sound;
        ResourceRoot = services.ResourceRoot;
        Time = new FrameTime();
        Sequences = new SequenceRunner(this);
        Physics = new PhysicsWorld(this);
        Tweens = new TweenRunner();
        Pointer = new Pointer();
        Ui = new UiSystem(this);
        Templates = new TemplateRegistry(this);
        Sprites = new SpriteRegistry();
        Layers = new LayerNames();
        Current = this;
        Created?.Invoke(this);
    }

    /// <summary>The world being stepped, or the one created last.</summary>
    public static World? Current { get; private set; }

    /// <summary>Raised for every new world, so that code with static state can start afresh.</summary>
    public static event Action<World>? Created;

    public ISettingsStore Settings { get; }
    public ILocalClock Clock { get; }
    public IRandomSource Random { get; }
    public IDevice Device { get; }
    public ISoundOutput Sound { get; }
    public string ResourceRoot { get; }
    public FrameTime Time { get; }
    public SequenceRunner Sequences { get; }
    public PhysicsWorld Physics { get; }
    public TweenRunner Tweens { get; }
    public UiSystem Ui { get; }
    public Pointer Pointer { get; }
    public TemplateRegistry Templates { get; }
    public SpriteRegistry Sprites { get; }
    public LayerNames Layers { get; }
    public IReadOnlyList<GameObject> Roots => roots;

    /// <summary>Whether the application is paused (focus lost, minimised).</summary>
    public bool IsPaused { get; private set; }

    /// <summary>A hidden object outside the scene that templates build reserve instances under, so that nothing in them wakes.</summary>
    internal Transform ReserveHolder
    {
        get
        {
            if (reserveHolder is null)
            {
                var holder = new GameObject(this, "Reserve", null);
                holder.SetActive(false);
                RemoveRoot(holder);
                reserveHolder = holder.Transform;
            }
            return reserveHolder;
        }
    }

    /// <summary>The next seed for a particle burst of this world: 1, 2, 3… in the order bursts ask.</summary>
    internal int TakeParticleSeed() => ++particleSeeds;

    public static World Require() => Current ?? throw new InvalidOperationException("no world: create a World first");

    /// <summary>Makes this world the current one (for hosts running several).</summary>
    public void MakeCurrent() => Current = this;

    public void Step(float unscaledDeltaSeconds)
    {
        if (stepping) throw new InvalidOperationException("a world cannot step inside its own step");
        Current = this;
        stepping = true;
        try
        {
            Time.BeginFrame(unscaledDeltaSeconds);
            Ui.DispatchInput();
            components.StartPending();
            RunFixedSteps();
            components.StartPending();
            components.RunUpdates();
            Sequences.Step(afterFixedStep: false);
            Tweens.Step(Time.FrameDeltaTime, Time.UnscaledDeltaTime);
            components.RunLateUpdates();
            destroys.TakeDue(Time.Time, this);
            destroys.Flush();
            components.Compact();
            Sound.Update();
        }
        finally
        {
            stepping = false;
        }
    }

    /// <summary>
    /// Doubles the room of the lists the world keeps (its roots, the components' lists, the
    /// destroys owed, the physics' colliders and contacts, tweens, timed sequences, the children
    /// of every object in the scene), each of which has room for at least the most it has held,
    /// so that a frame a little busier than any before grows none of them: for a benchmark (or a
    /// loading screen) that would rather not grow them during play. Nothing else changes.
    /// </summary>
    public void ReserveRoom()
    {
        ListRoom.Double(roots);
        components.ReserveRoom();
        destroys.ReserveRoom();
        Physics.ReserveRoom();
        Tweens.ReserveRoom();
        Sequences.ReserveRoom();
        foreach (var root in roots) root.Transform.ReserveChildRoom();
    }

    /// <summary>Tells every component that the application was paused or resumed.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        Current = this;
        Sound.SetPaused(paused);
        var all = components.All;
        for (int i = 0; i < all.Count; i++)
        {
            var entry = all[i];
            if (entry.IsCurrent && entry.Component.IsActiveAndEnabled) entry.Component.RunApplicationPause(paused);
        }
    }

    /// <summary>Tells every component that the application is quitting.</summary>
    public void Quit()
    {
        Current = this;
        var all = components.All;
        for (int i = 0; i < all.Count; i++)
        {
            var entry = all[i];
            if (entry.IsCurrent && entry.Component.IsActiveAndEnabled) entry.Component.RunApplicationQuit();
        }
        Settings.Save();
    }

    /// <summary>Every live component of type T on an active object, in creation order.</summary>
    public void FindAll<T>(List<T> into) where T : class
    {
        foreach (var entry in components.All)
            if (entry.IsCurrent && entry.Component is T t && entry.Component.IsActiveAndEnabled) into.Add(t);
    }

    public T? FindFirst<T>() where T : class
    {
        foreach (var entry in components.All)
            if (entry.IsCurrent && entry.Component is T t && entry.Component.IsActiveAndEnabled) return t;
        return null;
    }

    /// <summary>Finds a root object by name, or an object by a "root/child/…" path.</summary>
    public GameObject? Find(string path)
    {
        int slash = path.IndexOf('/');
        string rootName = slash < 0 ? path : path[..slash];
        foreach (var root in roots)
        {
            if (root.Name != rootName) continue;
            if (slash < 0) return root;
            var found = root.Transform.Find(path[(slash + 1)..]);
            if (found is not null) return found.GameObject;
        }
        return null;
    }

    internal int RootIndexOf(GameObject gameObject) => roots.IndexOf(gameObject);

    internal void AddRoot(GameObject gameObject)
    {
        if (!roots.Contains(gameObject)) roots.Add(gameObject);
    }

    internal void RemoveRoot(GameObject gameObject) => roots.Remove(gameObject);

    internal void MoveRoot(GameObject gameObject, int index)
    {
        if (!roots.Remove(gameObject)) return;
        roots.Insert(Math.Clamp(index, 0, roots.Count), gameObject);
    }

    /// <summary>Starts building a template instance: the next object made becomes its root, under <paramref name="parent"/>.</summary>
    internal PendingInstance BeginInstance(Transform? parent)
    {
        var previous = pendingInstance;
        pendingInstance = new PendingInstance(true, parent);
        return previous;
    }

    internal void EndInstance(PendingInstance previous) => pendingInstance = previous;

    /// <summary>For a new object: the parent of the instance being built, once, if it is the instance's root.</summary>
    internal bool TakeInstanceParent(out Transform? parent)
    {
        parent = pendingInstance.Parent;
        if (!pendingInstance.Waiting) return false;
        pendingInstance = default;
        return true;
    }

    internal void Register(Component component) => components.Add(component);

    /// <summary>How many components the world has listed so far (a template counts what its recipe adds).</summary>
    internal int ListedComponentCount => components.Count;

    /// <summary>The components listed since <paramref name="from"/>, in the order they were added.</summary>
    internal void CopyListedComponents(int from, List<Component> into)
    {
        var all = components.All;
        for (int i = from; i < all.Count; i++) into.Add(all[i].Component);
    }

    internal void NoteComponentDestroyed() => components.NoteDestroyed();

    internal void QueueStart(Component component) => components.QueueStart(component);

    internal void StopSequencesOf(GameObject gameObject) => Sequences.StopAllOn(gameObject);

    internal void ScheduleDestroy(GameObject gameObject, float delay)
    {
        if (delay > 0f)
        {
            destroys.Later(gameObject, Time.Time + delay);
            return;
        }
        if (gameObject.DestroyPending) return;
        gameObject.DestroyPending = true;
        if (stepping) destroys.AtFrameEnd(gameObject);
        else gameObject.DestroyNow();
    }

    internal void ScheduleDestroy(Component component)
    {
        if (stepping) destroys.AtFrameEnd(component);
        else component.GameObject.RemoveComponentNow(component);
    }

    private void RunFixedSteps()
    {
        float step = Time.FixedDeltaTime;
        if (!(step > 0f)) return;
        // A frame is at most MaxDeltaTime long, so it never owes more steps than this; the bound
        // only guards against a time scale raised inside the frame.
        int budget = (int)MathF.Ceiling(FrameTime.MaxDeltaTime * Math.Max(1f, Time.TimeScale) / step) + 1;
        while (Time.FixedAccumulator + 1e-6f >= step)
        {
            if (budget-- == 0)
            {
                Time.FixedAccumulator = 0f;
                return;
            }
            Time.FixedAccumulator -= step;
            Time.InFixedStep = true;
            try
            {
                components.RunFixedUpdates();
                Physics.Step(step);
                Sequences.Step(afterFixedStep: true);
            }
            finally
            {
                Time.InFixedStep = false;
            }
        }
    }
}
