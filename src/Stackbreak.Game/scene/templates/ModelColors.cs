using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>
/// The colours of the 3D models. Strength: every five merge levels a turret (and its shots) moves
/// to the next colour, from field green to white gold, in the hues of the panels' buttons where
/// they share one, and within the five its body goes from a darker to a lighter shade of that
/// colour; the festival turret has candy colours of its own.
/// </summary>
internal static class ModelColors
{
    private static readonly Color[] Tiers =
    [
        UiLook.Green, // 1–5
        UiLook.Blue, // 6–10
        UiLook.Purple, // 11–15
        UiLook.Orange, // 16–20
        UiLook.Red, // 21–25
        UiLook.Gold, // 26–30
        Color.FromHex("#27C9C9"), // 31–35 cyan
        Color.FromHex("#F4F1E6"), // 36–40 white gold
    ];

    public static readonly Color Festival = Color.FromHex("#FF6FB5");
    public static readonly Color FestivalAccent = Color.FromHex("#FFFFFF");
    public static readonly Color Steel = Color.FromHex("#3B4250");
    public static readonly Color SteelLight = Color.FromHex("#6B7485");

    /// <summary>Tier of a merge level: 0 for levels 1 to 5, up to 7 from 36 on; the festival turret has its own (8).</summary>
    public static int TierOf(int level, bool festival) => festival ? Tiers.Length : Math.Clamp((level - 1) / 5, 0, Tiers.Length - 1);

    public static int TierCount => Tiers.Length + 1;

    public static Color OfTier(int tier) => tier >= Tiers.Length ? Festival : Tiers[tier];

    /// <summary>The bands round a turret's body.</summary>
    public static readonly Color Band = Color.FromHex("#FFF8E8");

    /// <summary>
    /// The tier colour of the <paramref name="step"/>-th level of its tier (1 to 5): darker for
    /// the first two, the colour itself in the middle, lighter for the last two.
    /// </summary>
    public static Color Shade(Color tier, int step) => step switch
    {
        1 => Parts.Darker(tier, 0.74f),
        2 => Parts.Darker(tier, 0.87f),
        3 => tier,
        4 => Parts.Lighter(tier, 0.2f),
        _ => Parts.Lighter(tier, 0.38f),
    };

    /// <summary>The glow of an attack kind, laid over the tier colour.</summary>
    public static Color Accent(Turret.AttackType kind) => kind switch
    {
        Turret.AttackType.Bullet => Color.FromHex("#FFE066"),
        Turret.AttackType.Cannon => Color.FromHex("#FF8A3D"),
        Turret.AttackType.Lottomr => Color.FromHex("#6EF0FF"),
        Turret.AttackType.Lottomr_2 => Color.FromHex("#B987FF"),
        _ => Color.FromHex("#7DFFB0"),
    };
}
