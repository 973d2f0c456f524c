using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>
/// The battle's object pool: projectiles, enemies, bursts and coins are spawned from it by
/// template name. Every spawn builds a fresh instance from its template, so nothing carries
/// over from an earlier object; owners destroy their objects when done. The pool keeps no idle
/// instances, so there is nothing to preload or cull.
/// </summary>
public sealed class ObjPool : Component
{
    private static readonly SingletonSlot<ObjPool> Slot = new(nameof(instance));

    public static ObjPool instance => Slot.Value;

    public ObjectPool pool = new();

    /// <summary>Templates registered so far, in order; the scene may list some before the pool starts.</summary>
    public List<Template> objTra_List = [];

    protected override void Awake() => Slot.Set(this);

    protected override void Start()
    {
        foreach (Template template in objTra_List) pool.Register(template);
    }

    protected override void OnDestroy() => Slot.Release(this);

    /// <summary>Registers a template once.</summary>
    public void OnAddPool(Template template)
    {
        if (objTra_List.Contains(template)) return;
        objTra_List.Add(template);
        pool.Register(template);
    }

    /// <summary>A new instance of the registered template of that name; the caller places, parents, shows and initialises it.</summary>
    public GameObject? GetPoolObj(string name) => pool.Spawn(name);
}
