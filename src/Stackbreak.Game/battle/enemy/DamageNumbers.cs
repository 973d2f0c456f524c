using System.Numerics;
using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>
/// Puts the damage of each hit over the enemy hit, from the battle's pool. At most
/// <see cref="MaxAlive"/> numbers are in the air at once; a hit while they all are shows none,
/// so a dense wave never buries the field in numbers.
/// </summary>
public sealed class DamageNumbers : Component
{
    public const int MaxAlive = 32;

    private static readonly SingletonSlot<DamageNumbers> Slot = new(nameof(instance));

    public static DamageNumbers instance => Slot.Value;

    /// <summary>The numbers of the battle, or null in a scene without them.</summary>
    public static DamageNumbers? Existing => Slot.Existing;

    /// <summary>Numbers shown since the battle began.</summary>
    public int shownCount;

    // When each of the last MaxAlive numbers was shown, in scaled seconds; a slot is free again
    // once its number has lived its life.
    private readonly double[] shownAt = new double[MaxAlive];
    private Template? template;

    // Sideways offsets taken in turn, so that numbers of quick hits do not sit on each other.
    private static readonly float[] Offsets = [0f, 0.22f, -0.2f, 0.1f, -0.12f, 0.28f, -0.26f];

    protected override void Awake()
    {
        Slot.Set(this);
        Array.Fill(shownAt, double.NegativeInfinity);
    }

    protected override void OnDestroy() => Slot.Release(this);

    /// <summary>How many numbers are in the air now.</summary>
    public int AliveCount
    {
        get
        {
            double now = Time.TimeSinceStart;
            int alive = 0;
            foreach (double at in shownAt)
                if (now - at < DamageNumber.LifeTime) alive++;
            return alive;
        }
    }

    /// <summary>Shows <paramref name="amount"/> of damage rising from <paramref name="at"/>.</summary>
    public void Show(Vector3 at, float amount, bool critical)
    {
        int slot = shownCount % MaxAlive;
        double now = Time.TimeSinceStart;
        if (now - shownAt[slot] < DamageNumber.LifeTime) return;
        template ??= Templates.Get(FeedbackTemplates.DamageNumberPath);
        if (template is null) return;
        ObjPool.instance.OnAddPool(template);
        GameObject? made = ObjPool.instance.GetPoolObj(template.Name);
        if (made is null) return;
        made.Transform.SetParent(GameTra.instance.m_Effect_Tra, false);
        made.SetActive(true);
        Vector3 place = at + new Vector3(Offsets[shownCount % Offsets.Length], 0f, 0f);
        made.GetComponent<DamageNumber>()?.Init(Math.Max(1L, (long)MathF.Round(amount)), critical, place);
        GameObject.Destroy(made, DamageNumber.LifeTime);
        shownAt[slot] = now;
        shownCount++;
    }
}
