/*
 * Hits enemies through OnHarm and reads the DamageNumber components that appear under the shared
 * effects transform. Numbers gathers them all for counting, while Newest finds the one belonging
 * to the hit just made. The enemies get a billion hit points so that they outlive every hit.
 * Critical hits come by chance, so the first test recognises them by the damage dealt, and the
 * second forces them with CriticalHitsOnly.
 */
using System.Globalization;
using System.Numerics;
using Stackbreak.Engine;

namespace Stackbreak.Game.Tests.Battle.Combat;

/// <summary>The damage of every hit rises from the enemy hit, a critical one bigger and red; never more than a few dozen at once.</summary>
[Collection("World")]
public sealed class DamageNumberTests
{
    private static readonly Vector3 UpTheLane = new(0.5f, 0f, 12f);

    private static List<DamageNumber> Numbers()
    {
        var numbers = new List<DamageNumber>();
        GameTra.instance.m_Effect_Tra.GameObject.GetComponentsInChildren(numbers);
        return numbers;
    }

    private static DamageNumber Newest()
    {
        Transform effects = GameTra.instance.m_Effect_Tra;
        // The search runs from the last child because the newest number is expected there; other
        // effects lack the component and are passed over. It must be called right after the hit,
        // before another one adds a number.
        for (int i = effects.ChildCount - 1; i >= 0; i--)
            if (effects.GetChild(i).GameObject.GetComponent<DamageNumber>() is { } number) return number;
        throw new Xunit.Sdk.XunitException("no damage number was shown");
    }

    [Fact]
    public void Every_hit_shows_what_it_took_off_over_the_enemy_and_a_critical_hit_is_bigger_and_red()
    {
        var field = CombatField.Start();
        Enemy enemy = CombatField.SpawnEnemy(UpTheLane, 1e9f);
        int criticals = 0, ordinary = 0;
        for (int hit = 0; hit < 80; hit++)
        {
            float before = enemy.harm;
            enemy.OnHarm(10f);
            // The harm field is a running total, so the difference is what this one hit took off.
            float dealt = enemy.harm - before;
            // A hit of 10 that deals more than 10.5 is taken as critical; the half point leaves
            // room for rounding.
            bool critical = dealt > 10.5f;
            DamageNumber number = Newest();

            Assert.Equal("-" + ((long)MathF.Round(dealt)).ToString(CultureInfo.InvariantCulture), number.m_Number_Text.Text);
            Assert.Equal(critical, number.critical);
            Assert.Equal(critical ? DamageNumber.CriticalColor : DamageNumber.NormalColor, number.m_Number_Text.Color);
            // Only a lower bound, as a number may still be larger when it has just appeared; the
            // next test finds the exact size after 0.3 seconds.
            Assert.True(number.m_Number_Text.Size >= (critical ? DamageNumber.CriticalSize : DamageNumber.NormalSize));
            Assert.InRange(number.Transform.Position.Y, enemy.m_Blood_Text.Transform.Position.Y, enemy.m_Blood_Text.Transform.Position.Y + 0.5f);
            Assert.InRange(number.Transform.Position.Z, UpTheLane.Z - 0.5f, UpTheLane.Z + 0.5f);
            if (critical) criticals++;
            else ordinary++;
            // Three frames between hits spread the 80 hits over about four seconds, so old numbers
            // go before they can crowd the limit.
            field.Host.RunFrames(3);
        }
        // Both kinds must have occurred, or half of the checks above would never have run.
        Assert.True(criticals > 0 && ordinary > 0, $"{criticals} critical and {ordinary} ordinary hits");
    }

    [Fact]
    public void A_number_rises_and_fades_and_is_gone_after_its_life()
    {
        var field = CombatField.Start();
        field.CriticalHitsOnly();
        Enemy enemy = CombatField.SpawnEnemy(UpTheLane, 1e9f);
        enemy.OnHarm(1234f);
        DamageNumber number = Newest();
        // Amounts from a thousand on are written short, as the counters write them.
        Assert.Equal("-" + UI_Config.OnNumConversions((double)MathF.Round(enemy.harm), 2), number.m_Number_Text.Text);
        Assert.EndsWith("K", number.m_Number_Text.Text);
        float start = number.Transform.Position.Y;

        // The waits add up to 0.3, 0.65 and 0.85 seconds: still opaque, partly faded, then gone. A
        // changed life time or fade has to keep to these points.
        field.Host.RunSeconds(0.3);
        Assert.True(number.Transform.Position.Y > start + 0.5f);
        Assert.Equal(1f, number.m_Number_Text.Color.A);
        Assert.Equal(DamageNumber.CriticalSize, number.m_Number_Text.Size);
        field.Host.RunSeconds(0.35);
        Assert.InRange(number.m_Number_Text.Color.A, 0.01f, 0.99f);
        field.Host.RunSeconds(0.2);

        Assert.Empty(Numbers());
    }

    [Fact]
    public void A_dense_wave_of_hits_shows_at_most_a_few_dozen_numbers_at_once()
    {
        var field = CombatField.Start();
        for (int i = 0; i < 10; i++)
        {
            // The x offset cycles from -2 to 2 and the depth grows by one each time. Ten enemies
            // with 20 hits each make 200 hits without a frame between them, far more than may
            // show.
            Enemy enemy = CombatField.SpawnEnemy(UpTheLane + new Vector3(i % 5 - 2, 0f, i), 1e9f);
            for (int hit = 0; hit < 20; hit++) enemy.OnHarm(5f);
        }
        field.Host.RunFrames(1);
        Assert.Equal(DamageNumbers.MaxAlive, Numbers().Count);
        // The counter must agree with the numbers really present, both at the limit and once they
        // are gone.
        Assert.Equal(DamageNumbers.MaxAlive, DamageNumbers.instance.AliveCount);

        field.Host.RunSeconds(DamageNumber.LifeTime);
        Assert.Empty(Numbers());
        Assert.Equal(0, DamageNumbers.instance.AliveCount);
        // One more hit after the wave must show a number again, which proves that expired ones
        // free their places under the limit.
        CombatField.LiveEnemies()[0].OnHarm(5f);
        Assert.Single(Numbers());
    }
}
