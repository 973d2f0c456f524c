using Stackbreak.Engine;
using Stackbreak.Engine.Rendering;

namespace Stackbreak.Game;

/// <summary>
/// How strong a turret looks at its merge level: colour tier and shade, bands, size, crown and antenna, and
/// the gun of its attack kind with one barrel per launch point. The 3D template and the picture
/// of the shop and buy button both read it, so the two always tell the same level.
/// </summary>
internal readonly record struct TurretLook(Turret.AttackType Kind, int Points, int Level, bool Festival)
{
    public static TurretLook Of(TurretData record, int level, bool festival) =>
        new((Turret.AttackType)record.type, record.bulletList.Split('/').Length, level, festival);

    /// <summary>The level the sizes grow with; it stops at 40, and the festival turret stands at 30.</summary>
    public int Rank => Festival ? 30 : Math.Min(Level, 40);

    public int Tier => ModelColors.TierOf(Level, Festival);

    /// <summary>The body's colour: the tier's, darker for the first levels of the tier and lighter for the last.</summary>
    public Color Main => Festival ? ModelColors.OfTier(Tier) : ModelColors.Shade(ModelColors.OfTier(Tier), Step);

    public Color Accent => Festival ? ModelColors.FestivalAccent : ModelColors.Accent(Kind);

    /// <summary>The level within its colour, 1 to 5.</summary>
    public int Step => (Level - 1) % 5 + 1;

    /// <summary>
    /// The bands round the body count the level within its colour, so two turrets of
    /// neighbouring levels differ at a glance; the striped festival turret wears none.
    /// </summary>
    public int Bands => Festival ? 0 : Step;

    /// <summary>Light bands, and dark ones on the white-gold bodies of the last colour.</summary>
    public Color BandColor => Tier == ModelColors.TierCount - 2 ? ModelColors.Steel : ModelColors.Band;

    public bool HasCrown => Tier >= 4 || Festival;

    public bool HasMast => Tier >= 6 || Festival;

    public float BodyWidth => 0.4f + 0.008f * Rank;

    public float BodyHeight => 0.22f + 0.004f * Rank;

    /// <summary>Cannons stand on a drum, the other kinds on a block.</summary>
    public bool RoundBody => Kind is Turret.AttackType.Cannon or Turret.AttackType.FissionCannon;

    public float Housing => 0.3f + 0.005f * Rank;

    /// <summary>The fission kinds carry a glowing core on the gun.</summary>
    public bool HasCore => Kind >= Turret.AttackType.FissionBullet;

    /// <summary>Every kind but the plain gun and the plain cannon fires from a lens at the barrel tip.</summary>
    public bool HasLens => Kind is not (Turret.AttackType.Bullet or Turret.AttackType.Cannon);

    public (PrimitiveMesh Housing, float BarrelLength, float BarrelWidth) Gun => Kind switch
    {
        Turret.AttackType.Bullet or Turret.AttackType.FissionBullet => (PrimitiveMesh.Cube, 0.42f, 0.07f),
        Turret.AttackType.Cannon or Turret.AttackType.FissionCannon => (PrimitiveMesh.Sphere, 0.3f, 0.14f),
        Turret.AttackType.Lottomr or Turret.AttackType.FissionLottomr => (PrimitiveMesh.Sphere, 0.26f, 0.09f),
        _ => (PrimitiveMesh.Cylinder, 0.4f, 0.06f),
    };

    /// <summary>Sideways offset of barrel <paramref name="index"/>: side by side, centred on the gun.</summary>
    public float BarrelX(int index)
    {
        float spacing = Math.Min(Gun.BarrelWidth * 1.6f, 0.5f / Points);
        return (index - (Points - 1) * 0.5f) * spacing;
    }

    /// <summary>Height of the middle of band <paramref name="index"/>: spread evenly up the body.</summary>
    public float BandY(int index) => 0.14f + BodyHeight * (index + 1) / (Bands + 1);

    public const float BandHeight = 0.032f;
}
