using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>
/// The battle's object pool: enemies and their cubes, shots, shells, beams, effects, coins and
/// flying icons are spawned from it. A registered template keeps the instances its owners
/// destroy and hands them out again reset to exactly what its recipe builds, so nothing carries
/// over from an earlier object and owners simply destroy their objects when done. Idle
/// instances are kept, never culled: a battle needs about as many again as it needed before.
/// </summary>
public sealed class ObjPool : Component
{
    private static readonly SingletonSlot<ObjPool> Slot = new(nameof(instance));

    public static ObjPool instance => Slot.Value;

    public ObjectPool pool = new();

    /// <summary>Templates registered so far, in order; the scene may list some before the pool starts.</summary>
    public List<Template> objTra_List = [];

    private readonly HashSet<Template> registered = [];

    protected override void Awake() => Slot.Set(this);

    protected override void Start()
    {
        foreach (Template template in objTra_List)
            if (registered.Add(template)) pool.Register(template);
    }

    protected override void OnDestroy() => Slot.Release(this);

    /// <summary>Registers a template once.</summary>
    public void OnAddPool(Template template)
    {
        if (!registered.Add(template)) return;
        if (!objTra_List.Contains(template)) objTra_List.Add(template);
        pool.Register(template);
    }

    /// <summary>An instance of the registered template of that name, new or reused; the caller places, parents, shows and initialises it.</summary>
    public GameObject? GetPoolObj(string name) => pool.Spawn(name);

    /// <summary>An instance of <paramref name="template"/> under <paramref name="parent"/>, registering the template first if it is new to the pool.</summary>
    public GameObject Spawn(Template template, Engine.Transform? parent)
    {
        OnAddPool(template);
        return template.Instantiate(parent);
    }
}
