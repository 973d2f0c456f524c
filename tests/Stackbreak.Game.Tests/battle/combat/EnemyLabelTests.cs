using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.Rendering;

namespace Stackbreak.Game.Tests.Battle.Combat;

/// <summary>Which enemies show their hit points: never a number over a nearer stack, a nearer number or the UFO.</summary>
[Collection("World")]
public sealed class EnemyLabelTests
{
    [Fact]
    public void In_a_dense_column_the_nearest_number_shows_and_no_shown_number_lies_over_a_nearer_stack_or_number()
    {
        var field = CombatField.Start();
        var column = new List<Enemy>();
        for (int i = 0; i < 8; i++) column.Add(CombatField.SpawnEnemy(new Vector3(0.5f, 0f, 12f + i * 0.9f), 1000f + i, cubes: 3));
        Enemy beside = CombatField.SpawnEnemy(new Vector3(2.5f, 0f, 9f), 50f);
        field.Host.RunFrames(2);

        Assert.True(Shown(column[0]), "the nearest enemy hides its number");
        Assert.True(Shown(beside), "an enemy alone in its lane hides its number");
        int shown = 0;
        for (int i = 0; i < column.Count; i++)
        {
            if (!Shown(column[i])) continue;
            shown++;
            for (int j = 0; j < i; j++)
            {
                // Each number's line must be clear of every nearer stack (its top on the screen) and of every nearer number shown.
                Assert.True(NumberBottom(column[i]) >= StackTop(column[j]) - 1f, $"the number of enemy {i} lies over the stack of enemy {j}");
                if (Shown(column[j])) Assert.True(NumberBottom(column[i]) >= NumberTop(column[j]) - 1f, $"the numbers of enemies {i} and {j} overlap");
            }
        }
        Assert.InRange(shown, 1, column.Count - 1);
    }

    [Fact]
    public void A_number_behind_the_ufo_hides_while_the_ufo_covers_it()
    {
        var field = CombatField.Start();
        // Far down the lane and straight behind where the UFO will hover.
        Enemy behind = CombatField.SpawnEnemy(new Vector3(0.5f, 0f, 14f), 500f);
        field.Host.RunFrames(2);
        Assert.True(Shown(behind));

        GameObject ufo = CombatField.Game.m_UFO_Prefabs.Instantiate(GameTra.instance.m_Other_Tra);
        CombatField.Game.flyingUFO = ufo.GetComponent<UFO_Anim>()!;
        CombatField.Game.flyingUFO.isAnim = false;
        Vector3 onLine = Vector3.Lerp(Camera.Main!.Transform.Position, behind.m_Blood_Text.Transform.Position, 0.6f);
        ufo.Transform.Position = onLine;
        field.Host.RunFrames(2);
        Assert.False(Shown(behind), "the number is drawn over the UFO in front of it");

        Engine.GameObject.Destroy(ufo);
        field.Host.RunFrames(2);
        Assert.True(Shown(behind));
    }

    private static bool Shown(Enemy enemy) => enemy.m_Blood_Text.IsActiveAndEnabled;

    private static float ScreenY(Vector3 world) => Camera.Main!.WorldToScreenPoint(world).Y;

    // Half a line of the number below and above its point; the line is taken as one and a half capitals.
    private static float NumberBottom(Enemy enemy) => ScreenY(enemy.m_Blood_Text.Transform.Position) - LineHalf(enemy);

    private static float NumberTop(Enemy enemy) => ScreenY(enemy.m_Blood_Text.Transform.Position) + LineHalf(enemy);

    private static float LineHalf(Enemy enemy)
    {
        Vector3 at = enemy.m_Blood_Text.Transform.Position;
        return 0.5f * (ScreenY(at + new Vector3(0f, enemy.m_Blood_Text.Size, 0f)) - ScreenY(at)) * 1.2f;
    }

    private static float StackTop(Enemy enemy)
    {
        Vector3 foot = enemy.Transform.Position;
        return ScreenY(foot + new Vector3(0f, (enemy.enemyNum - enemy.curNum) * Enemy.CubeHeight, 0.31f));
    }
}
