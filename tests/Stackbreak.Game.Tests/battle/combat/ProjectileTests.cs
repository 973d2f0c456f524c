/*
 * Tests the shots, shells and beams that turrets fire, from launch to removal. Most tests build a
 * projectile by hand from a CombatField record, so attack, speed and lifetime are known, while one
 * lets a placed turret fire its own beam. The object is activated and given its Init, and then
 * host frames move it through physics or the battle clock. Results are read from the projectile's
 * state and from the harm or hit points of the enemies it met. Enemies that must outlast the test
 * get 1e9 hit points or more.
 */
using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.Physics;

namespace Stackbreak.Game.Tests.Battle.Combat;

[Collection("World")]
public sealed class ProjectileTests
{
    // A lane well clear of the grid and of the spawner's rows.
    private static readonly Vector3 LaneStart = new(0.5f, 0.5f, 4f);

    /// <summary>
    /// Launches a plain shot without a turret. Aiming must come before the impulse, because the
    /// force follows the object's forward axis. The lifetime of 10 s is longer than the tests run,
    /// so a shot that disappears was stopped by something it hit.
    /// </summary>
    private static Buttle FireShot(float attack, Vector3 from, Vector3 direction)
    {
        GameObject made = CombatField.SpawnProjectile(1, from);
        made.Transform.LookAt(from + direction);
        made.SetActive(true);
        made.GetComponent<Rigidbody>()!.AddForce(made.Transform.Forward * 20f, ForceMode.Impulse);
        var shot = made.GetComponent<Buttle>()!;
        shot.Init(Vector3.UnitZ, CombatField.Record(1, attack: attack, lifeTime: 10.0), 0);
        return shot;
    }

    [Fact]
    public void A_shot_of_100_kills_enemies_of_30_and_50_and_flies_on_with_20()
    {
        var field = CombatField.Start();
        Enemy first = CombatField.SpawnEnemy(new Vector3(0.5f, 0f, 6f), 30f);
        Enemy second = CombatField.SpawnEnemy(new Vector3(0.5f, 0f, 8f), 50f);

        Buttle shot = FireShot(100f, LaneStart, Vector3.UnitZ);
        field.Host.RunSeconds(0.3);

        Assert.Equal(Enemy.EnemyState.Die, first.enemyState);
        Assert.Equal(Enemy.EnemyState.Die, second.enemyState);
        Assert.False(shot.IsDestroyed);
        Assert.Equal(Buttle.ButtleState.Move, shot.buttleState);
        // Each kill costs the shot the hit points it removed: 100 - 30 = 70, then 70 - 50 = 20.
        // curAttack carries what is left, while attack keeps the launch value.
        Assert.Equal(20f, shot.curAttack, 3);
        Assert.Equal(100f, shot.attack);
    }

    [Fact]
    public void A_shot_of_100_meeting_150_hit_points_deals_its_100_and_is_gone()
    {
        var field = CombatField.Start();
        field.CriticalHitsOnly();
        Enemy enemy = CombatField.SpawnEnemy(new Vector3(0.5f, 0f, 6f), 150f);

        Buttle shot = FireShot(100f, LaneStart, Vector3.UnitZ);
        field.Host.RunSeconds(0.3);

        // Every hit is critical during the boost: the 100 counts as 120.
        Assert.Equal(30f, enemy.curBlood, 3);
        // The enemy outlived the hit, so nothing is left to fly on, unlike a shot that kills and
        // keeps the rest.
        Assert.True(shot.IsDestroyed);
    }

    [Fact]
    public void A_shot_is_stopped_by_a_wall_and_spent_by_the_ground()
    {
        var field = CombatField.Start();
        Buttle intoTheWall = FireShot(100f, LaneStart, Vector3.UnitZ);
        // Starts 0.5 above the ground and points down at 45 degrees, so it lands about half a unit
        // further on.
        Buttle intoTheGround = FireShot(100f, new Vector3(-0.5f, 0.5f, 4f), new Vector3(0f, -1f, 1f));

        field.Host.RunSeconds(0.25);
        Assert.Equal(Buttle.ButtleState.Collider, intoTheGround.buttleState);
        // Touching the ground only changes the state at first; the object is still there at this
        // moment.
        Assert.False(intoTheGround.IsDestroyed);
        Assert.True(field.Host.RunUntil(() => intoTheWall.IsDestroyed, 60 * 3), "the far wall never stopped the shot");
    }

    [Theory]
    [InlineData(1, 0, 8.6f)]
    [InlineData(11, 0, 8.6f * 1.5f)]
    [InlineData(1, 1, -1f)]
    public void The_attack_is_fixed_at_launch_from_the_record_and_the_attack_upgrade(int attackLevel, int turretType, float expected)
    {
        CombatField.Start();
        UserData.SetTurretAttackLevel(attackLevel);
        ButtleData record = UI_Config.GetButtleData(1)!;
        // The -1 in the third case marks a festival turret, whose expected value comes from the
        // config instead of from the level factor. For the normal turret, ten levels add half: 8.6
        // * 1.5 = 12.9.
        float wanted = expected >= 0f ? expected : UI_Config.GetFestivalTurretAttack(8.6f);

        Assert.Equal(wanted, ButtleAttack.AtLaunch(record, turretType), 3);
        // The upgrade is read at the moment of the call, so a later launch gets another value. A
        // shot already in flight has to keep the number it was given.
        UserData.SetTurretAttackLevel(attackLevel + 10);
        Assert.NotEqual(wanted, ButtleAttack.AtLaunch(record, turretType));
    }

    [Theory]
    [InlineData(1f, 2.0)]
    [InlineData(2f, 1.0)]
    public void A_shell_at_a_point_10_away_with_speed_5_lands_after_2_s_of_battle_time(float speed, double realSeconds)
    {
        var field = CombatField.Start();
        field.SetSpeed(speed);
        var start = new Vector3(0.5f, 0.5f, 4f);
        // The drop is 0.5, so the flat distance is the root of 100 - 0.25 and the straight line
        // between the points is exactly 10.
        var end = new Vector3(0.5f, 0f, 4f + MathF.Sqrt(100f - 0.25f));
        GameObject made = CombatField.SpawnProjectile(3, start);
        made.SetActive(true);
        var shell = made.GetComponent<Cannon>()!;
        shell.Init(start, end, CombatField.Record(3, speed: 5.0), 0);
        // The flight time is in battle seconds, 10 / 5 = 2, and is the same at both speeds; only
        // the real time halves at speed 2.
        Assert.Equal(2f, shell.time, 4);

        int frames = 0;
        // The cap of 300 frames, 5 s, ends the loop if the shell never lands, and the state check
        // below then fails.
        while (shell.cannonState == Cannon.CannonState.Move && frames < 300)
        {
            field.Host.RunFrames(1);
            frames++;
        }

        // The blast sphere (radius 0.25) touches the ground a little before the centre would.
        Assert.Equal(Cannon.CannonState.Collider, shell.cannonState);
        Assert.InRange(frames * CombatField.FrameTime, realSeconds * 0.97, realSeconds + CombatField.FrameTime);
        // Heights are set to zero so that only the miss along the ground counts.
        Assert.InRange(Vector3.Distance(new Vector3(end.X, 0f, end.Z), new Vector3(made.Transform.Position.X, 0f, made.Transform.Position.Z)), 0f, 0.3f);
        field.Host.RunSeconds(0.3);
        Assert.True(made.IsDestroyed);
    }

    [Fact]
    public void A_shell_burst_hurts_a_cube_once_however_long_it_stays_in_the_blast()
    {
        var field = CombatField.Start();
        field.CriticalHitsOnly();
        Enemy hit = CombatField.SpawnEnemy(new Vector3(0.5f, 0f, 8f), 1e9f);
        // Two units to the side of the target, to show that the blast stays local.
        Enemy away = CombatField.SpawnEnemy(new Vector3(2.5f, 0f, 8f), 1e9f);
        var start = new Vector3(0.5f, 0.5f, 4f);
        GameObject made = CombatField.SpawnProjectile(3, start);
        made.SetActive(true);
        // Aimed at the far side of the cube: on this flat arc the blast touches the ground short of its end point.
        made.GetComponent<Cannon>()!.Init(start, new Vector3(0.5f, 0f, 8.6f), CombatField.Record(3, attack: 10.0), 0);

        field.Host.RunSeconds(1.5);

        // One hit of 10, critical during the boost.
        Assert.Equal(12f, hit.harm, 3);
        Assert.Equal(0f, away.harm);
        Assert.True(made.IsDestroyed);
    }

    [Fact]
    public void A_beam_whose_target_dies_goes_on_the_next_frame()
    {
        var field = CombatField.Start();
        Turret turret = CombatField.Place(CombatField.AttackCell, 5);
        Enemy enemy = CombatField.SpawnEnemy(BattleLayout.CellCentre(CombatField.AttackCell) + new Vector3(0f, 0f, 4f), 1e12f);
        Assert.True(field.Host.RunUntil(() => CombatField.Projectiles<Lottomr>() == 1, 60 * 3));
        var beam = GameTra.instance.m_Bullet_Tra.GameObject.GetComponentInChildren<Lottomr>()!;
        Assert.True(beam.isStart);

        // Takes the target away without any damage, so the beam has to notice the loss by itself.
        enemy.OnDestroyObj();
        field.Host.RunFrames(1);
        Assert.Equal(0, CombatField.Projectiles<Lottomr>());
        // Counting the children of the bullet parent also catches anything left there that is not
        // a live beam.
        Assert.Equal(0, GameTra.instance.m_Bullet_Tra.ChildCount);

        CombatField.SpawnEnemy(BattleLayout.CellCentre(CombatField.AttackCell) + new Vector3(0f, 0f, 4f), 1e12f);
        Assert.True(field.Host.RunUntil(() => CombatField.Projectiles<Lottomr>() == 1, 60 * 2), "no new beam on the next volley");
        Assert.Same(turret, CombatField.Cell(CombatField.AttackCell).turretObj);
    }

    [Fact]
    public void A_fixed_beam_hurts_every_enemy_inside_it_once_per_tick()
    {
        var field = CombatField.Start();
        field.CriticalHitsOnly();
        Enemy target = CombatField.SpawnEnemy(new Vector3(0.5f, 0f, 6f), 1e9f);
        // Built from two cubes on purpose: the beam must list this enemy once and hurt it as much
        // as the single-cube one.
        Enemy behind = CombatField.SpawnEnemy(new Vector3(0.5f, 0f, 8f), 1e9f, cubes: 2);
        Enemy beside = CombatField.SpawnEnemy(new Vector3(2.5f, 0f, 7f), 1e9f);
        var launchPoint = new GameObject("Launch point", GameTra.instance.m_Other_Tra);
        launchPoint.Transform.Position = new Vector3(0.5f, 0.5f, 1f);
        GameObject made = CombatField.SpawnProjectile(7, launchPoint.Transform.Position);
        made.Transform.LookAt(new Vector3(0.5f, 0.5f, 6f));
        made.SetActive(true);
        var beam = made.GetComponent<Lottomr_2>()!;
        beam.Init(launchPoint.Transform, target.GameObject, CombatField.Record(7, attack: 10.0, speed: 0.25, lifeTime: 100.0), 9f, 0);

        // The first tick comes on the first frame, then one every 0.25 s (four or five in a second).
        field.Host.RunSeconds(1.01);

        Assert.Equal(2, beam.enemyList.Count);
        Assert.Equal(0f, beside.harm);
        // Each tick is a critical 10, so 12. Four ticks give 48 and five give 60, as the one due
        // at 1.0 s may fall on either side of the end.
        Assert.Contains(target.harm, new[] { 48f, 60f });
        Assert.Equal(target.harm, behind.harm);
        Assert.Equal(9f, Vector3.Distance(beam.startPos, beam.endPos), 3);
        // The beam starts at Z 1 and is 9 long, so it ends near Z 10, well past the target at 6
        // that it was aimed at.
        Assert.True(beam.endPos.Z > 9.9f);
    }

    [Fact]
    public void With_the_battle_stopped_shells_hang_lifetimes_hold_and_beams_do_not_tick()
    {
        var field = CombatField.Start();
        Enemy target = CombatField.SpawnEnemy(new Vector3(0.5f, 0f, 6f), 1e9f);
        var start = new Vector3(0.5f, 0.5f, 4f);
        GameObject shellObject = CombatField.SpawnProjectile(3, start);
        shellObject.SetActive(true);
        shellObject.GetComponent<Cannon>()!.Init(start, new Vector3(-1.5f, 0f, 12f), CombatField.Record(3), 0);
        var launchPoint = new GameObject("Launch point", GameTra.instance.m_Other_Tra);
        launchPoint.Transform.Position = new Vector3(0.5f, 0.5f, 1f);
        GameObject beamObject = CombatField.SpawnProjectile(7, launchPoint.Transform.Position);
        beamObject.SetActive(true);
        var beam = beamObject.GetComponent<Lottomr_2>()!;
        beam.Init(launchPoint.Transform, target.GameObject, CombatField.Record(7), 7f, 0);
        // Gets the shell off the ground and the beam running before the stop, so that there is
        // something to hold.
        field.Host.RunFrames(2);
        CombatField.Game.OnStopGame();
        Vector3 hanging = shellObject.Transform.Position;
        float harm = target.harm;

        field.Host.RunSeconds(3);

        Assert.Equal(hanging, shellObject.Transform.Position);
        Assert.False(shellObject.IsDestroyed);
        Assert.False(beamObject.IsDestroyed);
        Assert.Equal(harm, target.harm);
        CombatField.Game.OnRecoverGame();
        // The same 3 s that changed nothing during the stop now finish both, which proves the wait
        // above was long enough to matter.
        field.Host.RunSeconds(3);
        Assert.True(shellObject.IsDestroyed);
        Assert.True(beamObject.IsDestroyed);
    }
}
