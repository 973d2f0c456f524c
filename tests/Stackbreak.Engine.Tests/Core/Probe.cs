namespace Stackbreak.Engine.Tests.Core;

/// <summary>A component that writes each callback it receives to an <see cref="EventLog"/>.</summary>
public class Probe : Component
{
    public EventLog? Log { get; set; }

    /// <summary>Runs inside Update, after the line is written.</summary>
    public Action<Probe>? OnUpdate { get; set; }

    public string Who => GameObject.Name;

    /// <summary>Adds a probe that logs from its very first callback on.</summary>
    public static Probe On(GameObject gameObject, EventLog log)
    {
        var probe = new Probe { Log = log };
        gameObject.Attach(probe);
        return probe;
    }

    protected override void Awake() => Log?.Add(Who, "Awake");
    protected override void OnEnable() => Log?.Add(Who, "OnEnable");
    protected override void Start() => Log?.Add(Who, "Start");
    protected override void FixedUpdate() => Log?.Add(Who, "FixedUpdate");

    protected override void Update()
    {
        Log?.Add(Who, "Update");
        OnUpdate?.Invoke(this);
    }

    protected override void LateUpdate() => Log?.Add(Who, "LateUpdate");
    protected override void OnDisable() => Log?.Add(Who, "OnDisable");
    protected override void OnDestroy() => Log?.Add(Who, "OnDestroy");
    protected internal override void OnApplicationPause(bool paused) => Log?.Add(Who, paused ? "Pause" : "Resume");
    protected internal override void OnApplicationQuit() => Log?.Add(Who, "Quit");
}
