using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.Rendering;

namespace Stackbreak.Game;

/// <summary>
/// The damage of one hit, rising from the enemy and fading out: yellow for an ordinary hit,
/// bigger and red for a critical one, which pops in larger still. The hit points over
/// the stacks are white, so the two never read as one.
/// </summary>
public sealed class DamageNumber : Component
{
    public const float NormalSize = 0.36f;
    public const float CriticalSize = 0.6f;

    public static readonly Color NormalColor = Color.FromHex("#FFE45C");
    public static readonly Color CriticalColor = Color.FromHex("#FF3B2F");

    private static readonly Color Rim = new(0.08f, 0.08f, 0.12f, 0.9f);

    public TextLabel3D m_Number_Text = null!;

    /// <summary>Seconds from the hit until the number has gone; its spawner destroys it then.</summary>
    public const float LifeTime = 0.8f;

    /// <summary>How far it rises in its life.</summary>
    public float rise = 1.1f;

    public float age;
    public bool critical;

    private Vector3 start;
    private float templateRise;
    private readonly char[] digits = new char[ShortNumber.MaxLength + 1];

    protected override bool SupportsReuse => true;

    protected override void CaptureTemplate() => templateRise = rise;

    protected override void ResetToTemplate()
    {
        rise = templateRise;
        age = 0f;
        critical = false;
        start = default;
        Array.Clear(digits);
    }

    /// <summary>Shows "-" and the amount, whole below a thousand and short from a thousand on, as the counters write amounts.</summary>
    public void Init(long amount, bool isCritical, Vector3 at)
    {
        digits[0] = '-';
        Span<char> rest = digits.AsSpan(1);
        int length = amount < 1000 && amount.TryFormat(rest, out int written, provider: System.Globalization.CultureInfo.InvariantCulture)
            ? written
            : ShortNumber.Format((ulong)amount, 2, rest);
        m_Number_Text.SetText(digits.AsSpan(0, length + 1));
        critical = isCritical;
        age = 0f;
        start = at;
        Apply();
    }

    protected override void Update()
    {
        age += Time.DeltaTime;
        Apply();
    }

    // Fast up at first, then slowing; solid for most of its life, then fading.
    private void Apply()
    {
        float t = Math.Clamp(age / LifeTime, 0f, 1f);
        float up = 1f - (1f - t) * (1f - t);
        Transform.Position = start + new Vector3(0f, rise * up, 0f);
        float alpha = t < 0.6f ? 1f : 1f - (t - 0.6f) / 0.4f;
        float pop = critical && t < 0.15f ? 1f + 0.5f * (1f - t / 0.15f) : 1f;
        m_Number_Text.Size = (critical ? CriticalSize : NormalSize) * pop;
        m_Number_Text.Color = (critical ? CriticalColor : NormalColor).WithAlpha(alpha);
        m_Number_Text.OutlineColor = Rim.WithAlpha(Rim.A * alpha);
    }
}
