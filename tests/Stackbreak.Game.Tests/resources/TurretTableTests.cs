using System.Globalization;
using System.Text.Json;

namespace Stackbreak.Game.Tests.ShippedData;

public sealed class TurretTableTests
{
    /// <summary>The projectile component each attack kind launches: the Fission kinds fire fixed-length beams.</summary>
    private static readonly string[] ProjectileOfKind =
        ["Buttle", "Cannon", "Lottomr", "Lottomr_2", "Lottomr_2", "Lottomr_2", "Lottomr_2", "Lottomr_2"];

    private readonly List<JsonElement> _turrets;
    private readonly Dictionary<int, JsonElement> _projectiles;

    public TurretTableTests()
    {
        using var turrets = ResourceFiles.Table("TurretConfig");
        _turrets = [.. ResourceFiles.Records(turrets, "turrets").Select(t => t.Clone())];
        using var projectiles = ResourceFiles.Table("BulletConfig");
        var list = ResourceFiles.Records(projectiles, "buttles").Select(b => b.Clone()).ToList();
        Assert.Equal(list.Count, list.Select(b => b.GetProperty("id").GetInt32()).Distinct().Count());
        _projectiles = list.ToDictionary(b => b.GetProperty("id").GetInt32());
    }

    [Fact]
    public void Turret_ids_are_unique_and_all_eight_attack_kinds_are_used()
    {
        Assert.Equal(_turrets.Count, _turrets.Select(t => t.GetProperty("id").GetInt32()).Distinct().Count());
        Assert.Equal(Enumerable.Range(0, 8), _turrets.Select(t => t.GetProperty("type").GetInt32()).Distinct().Order());
    }

    [Fact]
    public void Launch_lists_give_one_projectile_and_one_delay_per_launch_point()
    {
        foreach (var turret in _turrets)
        {
            var id = turret.GetProperty("id").GetInt32();
            var bullets = turret.GetProperty("bulletList").GetString()!.Split('/');
            var delays = turret.GetProperty("launchInterval").GetString()!.Split('/')
                .Select(d => float.Parse(d, CultureInfo.InvariantCulture)).ToList();

            Assert.InRange(bullets.Length, 1, 4);
            Assert.Equal(bullets.Length, delays.Count);
            Assert.Equal(0f, delays[0]);
            Assert.All(delays, d => Assert.InRange(d, 0f, 1f));
            Assert.All(bullets, b => Assert.True(_projectiles.ContainsKey(int.Parse(b, CultureInfo.InvariantCulture)), $"turret {id} fires {b}"));
        }
    }

    [Fact]
    public void Each_turret_fires_the_projectile_its_attack_kind_launches()
    {
        foreach (var turret in _turrets)
        {
            var kind = turret.GetProperty("type").GetInt32();
            foreach (var bullet in turret.GetProperty("bulletList").GetString()!.Split('/'))
            {
                var prefab = _projectiles[int.Parse(bullet, CultureInfo.InvariantCulture)].GetProperty("prefab").GetString()!;
                Assert.Equal($"Bullet/{ProjectileOfKind[kind]}_{bullet}", prefab);
            }
        }
    }

    [Fact]
    public void Resource_paths_follow_the_turret_id()
    {
        Assert.All(_turrets, turret =>
        {
            var id = turret.GetProperty("id").GetInt32();
            Assert.Equal($"Turret/Turret_{id}", turret.GetProperty("prefab").GetString());
            Assert.Equal($"Sprite/Turret/Turret_{id}", turret.GetProperty("sprite").GetString());
        });
    }

    [Fact]
    public void Ranges_intervals_and_projectiles_are_playable()
    {
        Assert.All(_turrets, turret =>
        {
            // The lane is 15 units long: a front turret reaching 12 of them still lets every
            // enemy come out of the portal and walk a few units before it is shot at.
            Assert.InRange(turret.GetProperty("attackScope").GetDouble(), 4, 12);
            Assert.InRange(turret.GetProperty("attackInterval").GetDouble(), 0.2, 3);
        });
        Assert.All(_projectiles.Values, projectile =>
        {
            var beam = projectile.GetProperty("prefab").GetString()!.StartsWith("Bullet/Lottomr", StringComparison.Ordinal);
            Assert.True(projectile.GetProperty("physicalATK").GetDouble() > 0);
            // A beam's speed is its damage tick in seconds; a shot's is its flight speed.
            Assert.InRange(projectile.GetProperty("speed").GetDouble(), beam ? 0.05 : 2, beam ? 1 : 60);
            Assert.InRange(projectile.GetProperty("lifeTime").GetDouble(), 0.5, 5);
        });
    }

    [Fact]
    public void Beams_end_before_the_next_volley_so_every_volley_relaunches_them()
    {
        // A launch point whose beam is still alive skips the volley; a beam outliving the
        // cycle would be relaunched only every other volley.
        foreach (var turret in _turrets.Where(t => t.GetProperty("type").GetInt32() >= 2))
        {
            var cycle = turret.GetProperty("attackInterval").GetDouble() + turret.GetProperty("launchInterval").GetString()!
                .Split('/').Skip(1).Sum(d => double.Parse(d, CultureInfo.InvariantCulture));
            foreach (var bullet in turret.GetProperty("bulletList").GetString()!.Split('/'))
            {
                var life = _projectiles[int.Parse(bullet, CultureInfo.InvariantCulture)].GetProperty("lifeTime").GetDouble();
                Assert.True(life < cycle, $"turret {turret.GetProperty("id")}: beam lives {life} s, volleys every {cycle} s");
            }
        }
    }

    /// <summary>
    /// The share of the nominal damage that lands in play against full waves, by projectile
    /// component, as the balance runs measured it: a shot spends itself on the first cubes it
    /// meets and a shell's blast and a tied beam lose time to flight and retargeting, while a
    /// fixed beam keeps hurting every enemy along it.
    /// </summary>
    private static readonly Dictionary<string, double> LandedShare = new()
    {
        ["Buttle"] = 0.43, ["Cannon"] = 0.33, ["Lottomr"] = 0.345, ["Lottomr_2"] = 0.89,
    };

    // Compared on what lands, not on the nominal figure: a merge that swapped a fixed beam for a
    // shot of higher nominal damage would still be a step down on the field.
    [Fact]
    public void Landed_damage_rises_along_the_merge_chain()
    {
        using var chain = ResourceFiles.Table("CompoundLevelConfig");
        var maxLevel = chain.RootElement.GetProperty("maxLevel").GetInt32();
        var byId = _turrets.ToDictionary(t => t.GetProperty("id").GetInt32());
        var dps = ResourceFiles.Records(chain, "compoundLevels")
            .Where(r => r.GetProperty("level").GetInt32() <= maxLevel)
            .OrderBy(r => r.GetProperty("level").GetInt32())
            .Select(r => byId[r.GetProperty("turretId").GetInt32()])
            .Select(t => NominalDps(t) * LandedShare[ProjectileOfKind[t.GetProperty("type").GetInt32()]])
            .ToList();

        Assert.All(dps.Zip(dps.Skip(1)), p => Assert.True(p.Second > p.First * 1.05, $"{p.First:F1} then {p.Second:F1}"));
    }

    /// <summary>The single-target damage per second the balance note assigns to a turret record.</summary>
    private double NominalDps(JsonElement turret)
    {
        var kind = turret.GetProperty("type").GetInt32();
        var bullets = turret.GetProperty("bulletList").GetString()!.Split('/');
        var cycle = turret.GetProperty("attackInterval").GetDouble() + turret.GetProperty("launchInterval").GetString()!
            .Split('/').Skip(1).Sum(d => double.Parse(d, CultureInfo.InvariantCulture));
        var total = 0.0;
        foreach (var bullet in bullets)
        {
            var projectile = _projectiles[int.Parse(bullet, CultureInfo.InvariantCulture)];
            var attack = projectile.GetProperty("physicalATK").GetDouble();
            var speed = projectile.GetProperty("speed").GetDouble();
            total += kind switch
            {
                0 => attack / cycle,
                1 => 1.3 * attack / cycle,
                2 => 0.9 * attack / speed,
                _ => 1.3 * attack / speed,
            };
        }

        return total;
    }
}
