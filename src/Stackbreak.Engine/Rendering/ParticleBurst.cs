using System.Numerics;

namespace Stackbreak.Engine.Rendering;

/// <summary>
/// A burst of small shapes thrown out from the object's position when it is shown: <see cref="Count"/>
/// particles leave in directions spread over a cone of <see cref="Spread"/> degrees around
/// <see cref="Axis"/> (the object's up unless set; 180 for every direction), at <see cref="Speed"/> units per second, fall by
/// <see cref="Gravity"/>, shrink from <see cref="Size"/> to <see cref="EndSize"/> and fade from
/// <see cref="Color"/> to <see cref="EndColor"/> over <see cref="Lifetime"/> seconds of scaled
/// time. With <see cref="Loop"/> each particle starts again when it dies, staggered, so the
/// effect keeps flowing. Particles are computed, not stored: their directions come from a hash
/// of the burst's seed and the particle's number, so drawing allocates nothing.
/// </summary>
public sealed class ParticleBurst : Component
{
    private int? seed;
    private bool seedGiven;
    private Vector3 axis = Vector3.UnitY;
    private Quaternion towardsAxis = Quaternion.Identity;
    private Settings template;
    private double playedAt;
    private float heldElapsed;

    public int Count { get; set; } = 12;
    public float Speed { get; set; } = 3f;
    public float Lifetime { get; set; } = 0.6f;
    public float Size { get; set; } = 0.15f;
    public float EndSize { get; set; }
    public Color Color { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    public float Gravity { get; set; } = 6f;
    public float Spread { get; set; } = 180f;

    /// <summary>The middle of the cone, in the object's own axes.</summary>
    public Vector3 Axis
    {
        get => axis;
        set
        {
            axis = value;
            towardsAxis = Quaternion.Identity;
            Vector3 a = value.LengthSquared() > 1e-12f ? Vector3.Normalize(value) : Vector3.UnitY;
            float dot = Vector3.Dot(Vector3.UnitY, a);
            if (dot < -0.99999f) towardsAxis = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
            else if (dot < 0.99999f) towardsAxis = Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(Vector3.UnitY, a)), MathF.Acos(dot));
        }
    }
    public bool Loop { get; set; }
    public PrimitiveMesh Mesh { get; set; } = PrimitiveMesh.Cube;
    public bool Unlit { get; set; } = true;

    /// <summary>
    /// Scaled seconds since the burst was last shown (held while it is hidden). It is read off the
    /// world's clock rather than counted every frame, so a field full of bursts costs nothing
    /// between draws.
    /// </summary>
    public float Elapsed => IsActiveAndEnabled ? (float)(GameObject.World.Time.Time - playedAt) : heldElapsed;

    /// <summary>
    /// Picks the particles' directions. Unless set, a burst takes its world's next seed when it
    /// wakes, so the same scene throws the same particles in every run and every world.
    /// </summary>
    public int Seed
    {
        get => seed ??= GameObject.World.TakeParticleSeed();
        set
        {
            seed = value;
            seedGiven = true;
        }
    }

    /// <summary>True while some particle is still alive.</summary>
    public bool IsPlaying => Loop || Elapsed < Lifetime;

    /// <summary>Starts the burst again from the object's position.</summary>
    public void Play()
    {
        playedAt = GameObject.World.Time.Time;
        heldElapsed = 0f;
    }

    /// <summary>
    /// Particle i now: its offset from the object's position (world units, before the object's
    /// scale), its size and colour. False when that particle is not alive.
    /// </summary>
    public bool GetParticle(int index, out Vector3 offset, out float size, out Color color)
    {
        float age = Elapsed;
        if (Loop) age = (Elapsed + index * Lifetime / Math.Max(1, Count)) % Lifetime;
        offset = default;
        size = 0f;
        color = default;
        if (Lifetime <= 0f || age >= Lifetime || index >= Count) return false;
        float t = age / Lifetime;
        Vector3 direction = Vector3.Transform(Vector3.Transform(Direction(index), towardsAxis), Transform.Rotation);
        offset = direction * (Speed * age) + new Vector3(0f, -0.5f * Gravity * age * age, 0f);
        size = Size + (EndSize - Size) * t;
        color = Color.Lerp(Color, EndColor, t);
        return true;
    }

    protected override void Awake() => _ = Seed;

    protected internal override bool SupportsReuse => true;

    protected internal override void CaptureTemplate() => template = new Settings(
        seedGiven ? seed : null, axis, towardsAxis, Count, Speed, Lifetime, Size, EndSize, Color, EndColor, Gravity, Spread, Loop, Mesh, Unlit, heldElapsed);

    /// <summary>Puts back the recipe's settings; a seed the recipe did not give is taken anew on waking, as a new burst takes it.</summary>
    protected internal override void ResetToTemplate()
    {
        Settings t = template;
        seed = t.Seed;
        seedGiven = t.Seed is not null;
        (axis, towardsAxis) = (t.Axis, t.TowardsAxis);
        (Count, Speed, Lifetime, Size, EndSize, Color, EndColor) = (t.Count, t.Speed, t.Lifetime, t.Size, t.EndSize, t.Color, t.EndColor);
        (Gravity, Spread, Loop, Mesh, Unlit) = (t.Gravity, t.Spread, t.Loop, t.Mesh, t.Unlit);
        playedAt = 0d;
        heldElapsed = t.HeldElapsed;
    }

    protected override void OnEnable() => Play();

    protected override void OnDisable() => heldElapsed = (float)(GameObject.World.Time.Time - playedAt);

    // A direction inside the cone around +y, the same for the same seed and particle.
    private Vector3 Direction(int index)
    {
        uint h1 = Hash((uint)Seed * 2654435761u + (uint)index * 2246822519u);
        uint h2 = Hash(h1 ^ 0x9E3779B9u);
        float u = h1 / (float)uint.MaxValue, v = h2 / (float)uint.MaxValue;
        float cosMax = MathF.Cos(Math.Clamp(Spread, 0f, 180f) * Quat.Deg2Rad);
        float cos = 1f - u * (1f - cosMax);
        float sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        float angle = v * MathF.Tau;
        return new Vector3(sin * MathF.Cos(angle), cos, sin * MathF.Sin(angle));
    }

    private readonly record struct Settings(
        int? Seed, Vector3 Axis, Quaternion TowardsAxis, int Count, float Speed, float Lifetime, float Size, float EndSize,
        Color Color, Color EndColor, float Gravity, float Spread, bool Loop, PrimitiveMesh Mesh, bool Unlit, float HeldElapsed);

    private static uint Hash(uint x)
    {
        x ^= x >> 16;
        x *= 0x7feb352du;
        x ^= x >> 15;
        x *= 0x846ca68bu;
        x ^= x >> 16;
        return x;
    }
}
