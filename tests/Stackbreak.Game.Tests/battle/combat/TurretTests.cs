/*
 * Tests how a turret searches, aims and fires in volleys, and how its beams and level label
 * behave. A turret in an attack cell grows a probe collider until it touches an enemy, holds that
 * enemy as its target, turns the gun to it, waits out the attack interval and then fires its
 * launch points in order. Tests place a turret by cell and level, put enemies in front of it and
 * count host frames, since probe and timers follow the battle clock. Targets have huge hit points
 * so that they do not die in the middle of a measurement.
 */
using System.Numerics;
using Stackbreak.Engine;

namespace Stackbreak.Game.Tests.Battle.Combat;

[Collection("World")]
public sealed class TurretTests
{
    /// <summary>
    /// A point up the lane from a cell, as enemies come from positive Z.
    /// </summary>
    private static Vector3 InFrontOf(int cell, float distance) => BattleLayout.CellCentre(cell) + new Vector3(0f, 0f, distance);

    [Fact]
    public void A_turret_in_a_storage_cell_never_aims_searches_or_fires()
    {
        var field = CombatField.Start();
        Turret turret = CombatField.Place(CombatField.StorageCell, 1);
        Quaternion aim = turret.m_Gun_Obj.Transform.Rotation;
        // An enemy only 3 units ahead, so the turret has something to shoot at and idles only
        // because of its cell.
        CombatField.SpawnEnemy(InFrontOf(CombatField.StorageCell, 3f), 1e9f);

        field.Host.RunSeconds(3);

        Assert.Equal(Turret.AttackState.NoAttack, turret.attackState);
        Assert.False(turret.m_Collider_Obj.ActiveSelf);
        Assert.Equal(aim, turret.m_Gun_Obj.Transform.Rotation);
        Assert.Equal(0, CombatField.Projectiles<Buttle>());
    }

    [Fact]
    public void A_turret_takes_the_nearest_enemy_and_holds_it_after_it_leaves_the_range()
    {
        var field = CombatField.Start();
        Turret turret = CombatField.Place(CombatField.AttackCell, 1);
        // About 6.1 from the cell centre, against about 4.1 for the other enemy. The farther one
        // is spawned first, so spawn order cannot explain the choice.
        Enemy far = CombatField.SpawnEnemy(InFrontOf(CombatField.AttackCell, 6f) + new Vector3(-1f, 0f, 0f), 1e9f);
        Enemy near = CombatField.SpawnEnemy(InFrontOf(CombatField.AttackCell, 4f) + new Vector3(1f, 0f, 0f), 1e9f);

        Vector3 gun = turret.m_Gun_Obj.Transform.Position;
        field.Host.RunFrames(1);
        // Searching, the gun looks straight up the lane.
        Assert.True(Vector3.Distance(Vector3.UnitZ, turret.m_Gun_Obj.Transform.Forward) < 1e-4f);
        // After five frames the probe scale is 1 + 5 * 100 / 60, about 9.3. That is a radius near
        // 4.7, enough for the near enemy and too short for the far one.
        field.Host.RunFrames(4);
        Assert.Same(near.GameObject, turret.enemyObj);
        // The probe is switched off once a target is held, so no other enemy can be picked up
        // meanwhile.
        Assert.False(turret.m_Collider_Obj.ActiveSelf);
        // The gun turns to its target only on the frame after the target was found.
        field.Host.RunFrames(1);
        Vector3 towards = Vector3.Normalize(new Vector3(near.Transform.Position.X, 0f, near.Transform.Position.Z) - gun);
        Assert.True(Vector3.Distance(towards, turret.m_Gun_Obj.Transform.Forward) < 1e-3f);

        // The other enemy is now much the closer one, so a turret that searched again would change
        // its target.
        near.Transform.Position = InFrontOf(CombatField.AttackCell, 30f);
        field.Host.RunSeconds(1);

        Assert.Same(near.GameObject, turret.enemyObj);
        Assert.NotSame(far.GameObject, turret.enemyObj);
    }

    [Fact]
    public void A_searching_probe_grows_at_its_speed_on_the_battle_clock_up_to_the_range()
    {
        var field = CombatField.Start();
        Turret turret = CombatField.Place(CombatField.AttackCell, 1);
        field.Host.RunFrames(3);
        Assert.True(turret.m_Collider_Obj.ActiveSelf);
        // Starts at 1 and grows by 100 per second: three frames of 1/60 s give 6.
        Assert.Equal(1f + 3 * 100f / 60f, turret.colliderScale, 2);

        field.Host.RunSeconds(1);
        // Scale is a diameter, hence twice the attack range. The comparison is exact because
        // growth is cut off at that value.
        Assert.Equal(2f * turret.attackScope, turret.colliderScale);
        Assert.Equal(new Vector3(2f * turret.attackScope), turret.m_Collider_Obj.Transform.LocalScale);
    }

    [Fact]
    public void With_the_battle_stopped_no_timer_runs_and_the_probe_does_not_grow()
    {
        var field = CombatField.Start();
        Turret turret = CombatField.Place(CombatField.AttackCell, 1);
        CombatField.Game.OnStopGame();

        field.Host.RunSeconds(2);
        Assert.Equal(1f, turret.colliderScale);

        Enemy enemy = CombatField.SpawnEnemy(InFrontOf(CombatField.AttackCell, 3f), 1e9f);
        // The probe cannot grow during the stop, so it is opened by hand to a radius of 7. Physics
        // still reports the touch and a target is taken, which leaves the attack timer as the
        // thing being tested.
        turret.m_Collider_Obj.SetActive(true);
        turret.m_Collider_Obj.Transform.LocalScale = new Vector3(14f);
        field.Host.RunSeconds(2);

        Assert.Same(enemy.GameObject, turret.enemyObj);
        Assert.Equal(0f, turret.attackTime);
        Assert.Equal(0, CombatField.Projectiles<Buttle>());
    }

    [Fact]
    public void A_volley_over_three_launch_points_waits_for_each_point_s_delay()
    {
        var field = CombatField.Start();
        Turret turret = CombatField.Place(CombatField.AttackCell, 24);
        TurretData record = UI_Config.GetTurretData(turret.turretID)!;
        Assert.Equal(3, turret.m_Launch_Tra.ChildCount);
        // Replaces the record with a bullet volley that has an interval of 1 s and a pause before
        // the second point only. The attack is started again after Init and before any enemy
        // exists, so the first volley already uses these values.
        turret.Init(new TurretData
        {
            id = record.id,
            type = (int)Turret.AttackType.Bullet,
            attackScope = record.attackScope,
            attackInterval = 1.0,
            bulletList = record.bulletList,
            launchInterval = "0/0.2/0",
            prefab = record.prefab,
        }, 24);
        turret.OnAttack_Start();
        CombatField.SpawnEnemy(InFrontOf(CombatField.AttackCell, 6.5f), 1e12f);

        var launched = new List<(int Frame, int Point)>();
        var seen = new HashSet<GameObject>();
        // 100 frames hold one volley but not two: the first shot comes by frame 75, and the next
        // volley is at least 60 frames after it.
        for (int frame = 1; frame <= 100; frame++)
        {
            field.Host.RunFrames(1);
            // projectiles has one slot per launch point with the object it fired, and the set
            // makes each object count only at the frame where it first appears.
            for (int point = 0; point < turret.projectiles.Length; point++)
                if (turret.projectiles[point] is { } shot && seen.Add(shot)) launched.Add((frame, point));
        }

        // The probe needs a few frames to reach the enemy, the interval 60 more; point 0 fires
        // on the frame after that, point 1 0.2 s (12 frames) later and point 2 with point 1.
        Assert.Equal([0, 1, 2], launched.Select(l => l.Point));
        int first = launched[0].Frame;
        Assert.InRange(first, 62, 75);
        Assert.InRange(launched[1].Frame - first, 12, 13);
        Assert.Equal(launched[1].Frame, launched[2].Frame);
        Assert.Equal(Turret.AttackState.AttackCooling, turret.attackState);
    }

    [Fact]
    public void A_beam_point_whose_beam_still_lives_fires_nothing_and_the_volley_goes_on()
    {
        var field = CombatField.Start();
        // Level 5: one launch point firing target beams that outlive the attack interval.
        Turret turret = CombatField.Place(CombatField.AttackCell, 5);
        CombatField.SpawnEnemy(InFrontOf(CombatField.AttackCell, 4f), 1e12f);
        // A beam comes from the pool, so one object may be several beams, one per life.
        var beams = new HashSet<(GameObject, int)>();
        for (int frame = 0; frame < 60 * 4; frame++)
        {
            field.Host.RunFrames(1);
            if (turret.projectiles[0] is { IsDestroyed: false } beam) beams.Add((beam, beam.Life));
            Assert.True(CombatField.Projectiles<Lottomr>() <= 1, "two beams from one launch point");
        }

        // Interval 1 s, beam life 1.5 s: a volley finds the beam alive every other time.
        Assert.InRange(beams.Count, 2, 3);
        Assert.Equal(Turret.AttackType.Lottomr, turret.attackType);
    }

    [Fact]
    public void Picking_up_a_beam_turret_ends_its_beams_at_once()
    {
        var field = CombatField.Start();
        Turret turret = CombatField.Place(CombatField.AttackCell, 7);
        CombatField.SpawnEnemy(InFrontOf(CombatField.AttackCell, 4f), 1e12f);
        Assert.True(field.Host.RunUntil(() => CombatField.Projectiles<Lottomr_2>() == 1, 60 * 3));

        CombatField.Cell(CombatField.AttackCell).GetClickTurret();
        // A single frame is far less than a beam's life, so a beam that merely ran out would still
        // be seen here.
        field.Host.RunFrames(1);

        Assert.Equal(0, CombatField.Projectiles<Lottomr_2>());
        Assert.Equal(0, GameTra.instance.m_Bullet_Tra.ChildCount);
    }

    [Fact]
    public void The_festival_turret_shows_the_normal_highest_level_and_follows_it()
    {
        var field = CombatField.Start();
        Turret turret = CombatField.Place(CombatField.AttackCell, StaticData.festivalAwardID);
        Assert.Equal(1, turret.turretType);
        // The label shows the highest normal level reached, not the festival ID the turret was
        // placed with.
        Assert.Equal(UserData.GetTurretCompoundLevel().ToString(), turret.m_Level_Text!.Text);

        UserData.SetTurretCompoundLevel();
        field.Host.RunFrames(3);

        Assert.Equal(UserData.GetTurretCompoundLevel().ToString(), turret.m_Level_Text.Text);
    }

    [Fact]
    public void A_hidden_festival_label_is_rewritten_with_the_normal_highest_level_on_the_next_physics_step()
    {
        var field = CombatField.Start();
        Turret turret = CombatField.Place(CombatField.AttackCell, StaticData.festivalAwardID);

        turret.OnShowLevel_False(StaticData.festivalAwardID);
        // The call writes the number it is given and hides the label, so for a moment the festival
        // ID stands in the text.
        Assert.Equal(StaticData.festivalAwardID.ToString(), turret.m_Level_Text!.Text);
        field.Host.RunFrames(3);

        Assert.False(turret.m_Level_Text.GameObject.ActiveSelf);
        // The update does not depend on visibility, so the text is already right whenever the
        // label is shown again.
        Assert.Equal(UserData.GetTurretCompoundLevel().ToString(), turret.m_Level_Text.Text);
    }

    [Fact]
    public void Every_turret_template_has_one_launch_point_per_entry_of_its_record()
    {
        CombatField.Start();
        foreach (TurretData record in UI_Config.turretConfig.turrets)
        {
            GameObject made = UI_Config.LoadObj(record.prefab)!.Instantiate(GameTra.instance.m_Other_Tra);
            var turret = made.GetComponent<Turret>()!;
            // Launch points, projectiles and delays are matched by position in '/' separated
            // lists. A record such as "0/0.2/0" therefore needs a template with exactly three
            // launch points.
            Assert.Equal(record.bulletList.Split('/').Length, turret.m_Launch_Tra.ChildCount);
            Assert.Equal(record.launchInterval.Split('/').Length, turret.m_Launch_Tra.ChildCount);
            // Removed at once so that the templates do not pile up in the scene while the loop
            // runs.
            GameObject.DestroyImmediate(made);
        }
    }
}
