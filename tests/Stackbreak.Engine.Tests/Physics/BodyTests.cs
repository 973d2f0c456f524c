/*
 * Drives Rigidbody through whole simulated scenes and checks where bodies end up, how fast they
 * move and which contacts they report. Each test builds its own PhysicsScene, adds shapes and
 * bodies, advances it by a number of fixed steps, then compares the result with hand-worked
 * mechanics. A step lasts 0.02 s, so 50 steps make one second. Where contacts matter, a
 * ContactRecorder is attached before the first step so that it hears them from the start.
 */
using System.Numerics;
using Stackbreak.Engine.Physics;

namespace Stackbreak.Engine.Tests.Physics;

[Collection("World")]
public sealed class BodyTests
{
    [Theory]
    [InlineData("sphere")]
    [InlineData("box")]
    [InlineData("capsule")]
    public void A_body_falls_onto_the_ground_and_rests_on_it(string shape)
    {
        var scene = new PhysicsScene();
        // The ground is 1 thick and centred at -0.5, which puts its top face at y = 0; a resting
        // body's centre then sits exactly its own half height above zero.
        var ground = scene.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f), layer: "Plane");
        var falling = new GameObject(scene.World, "Falling");
        falling.Transform.Position = new Vector3(0f, 5f, 0f);
        // The half height comes from each collider's default size, so the expected value follows
        // those defaults if they change.
        float restingHeight = shape switch
        {
            "sphere" => falling.AddComponent<SphereCollider>().Radius,
            "box" => falling.AddComponent<BoxCollider>().Size.Y * 0.5f,
            _ => falling.AddComponent<CapsuleCollider>().Height * 0.5f,
        };
        var body = PhysicsScene.Body(falling, kinematic: false, gravity: true);
        var log = falling.AddComponent<ContactRecorder>();

        scene.Step(25);
        // Checked midway so that a body which snaps to the ground, or never falls, can't pass:
        // after 25 steps it should be near 5 - 1.23 = 3.77.
        Assert.True(falling.Transform.Position.Y > 3f, "a free fall of half a second drops 1.23");
        scene.Step(200);

        Assert.Equal(restingHeight, falling.Transform.Position.Y, 1);
        Assert.InRange(falling.Transform.Position.Y, restingHeight - PhysicsWorld.ContactOffset, restingHeight + PhysicsWorld.ContactOffset);
        Assert.True(MathF.Abs(body.Velocity.Y) < 0.25f, $"still moving at {body.Velocity}");
        // One entry for the whole run: a body at rest must neither lose its contact nor report it
        // again on later steps.
        Assert.Equal(["hit:Ground"], log.Events);
        Assert.True(scene.World.Physics.AreTouching(falling.GetComponent<Collider>()!, ground.GetComponent<Collider>()!));
    }

    [Fact]
    public void Gravity_pulls_by_nine_point_eight_one_per_second()
    {
        var scene = new PhysicsScene();
        var body = PhysicsScene.Body(scene.Sphere("Ball", new Vector3(0f, 100f, 0f), 0.5f), kinematic: false, gravity: true);

        scene.Step(50);

        Assert.Equal(-9.81f, body.Velocity.Y, 3);
    }

    [Fact]
    public void A_bouncy_body_leaves_the_ground_and_comes_back()
    {
        var scene = new PhysicsScene();
        scene.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var ball = scene.Sphere("Ball", new Vector3(0f, 3f, 0f), 0.25f);
        PhysicsScene.Body(ball, kinematic: false, gravity: true).Bounciness = 0.5f;
        var log = ball.AddComponent<ContactRecorder>();

        // Three seconds leave time for two landings: the ball's underside starts 2.75 up and first
        // lands after about 0.75 s.
        scene.Step(150);

        Assert.True(log.Events.Count(e => e == "hit:Ground") >= 2, string.Join(", ", log.Events));
        Assert.Contains("part:Ground", log.Events);
    }

    /// <summary>
    /// With mass 2 and a push of 10, Impulse gives 10 / 2 = 5 and VelocityChange gives 10 whatever
    /// the mass. Force and Acceleration act over one step of 0.02 s, giving 10 / 2 * 0.02 = 0.1 and
    /// 10 * 0.02 = 0.2.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    [InlineData(ForceMode.Force, 0.1f)]
    [InlineData(ForceMode.Acceleration, 0.2f)]
    public void Force_modes_change_the_velocity_as_documented(ForceMode mode, float expectedSpeed)
    {
        var scene = new PhysicsScene();
        var body = PhysicsScene.Body(scene.Sphere("Shot", Vector3.Zero, 0.1f), kinematic: false);
        body.Mass = 2f;

        body.AddForce(new Vector3(0f, 0f, 10f), mode);
        scene.Step();

        Assert.Equal(expectedSpeed, body.Velocity.Z, 4);
        // The position already reflects the new speed after a single step, so velocity has to be
        // updated before the body is moved.
        Assert.Equal(expectedSpeed * 0.02f, body.Transform.Position.Z, 4);
    }

    [Fact]
    public void A_shot_passes_through_a_kinematic_enemy_reporting_the_hit_and_stops_at_a_wall()
    {
        var scene = new PhysicsScene();
        var enemy = scene.Box("Enemy", new Vector3(0f, 0f, 3f), Vector3.One, layer: "Enemy");
        PhysicsScene.Body(enemy, kinematic: true);
        var enemyLog = enemy.AddComponent<ContactRecorder>();
        scene.Box("Wall", new Vector3(0f, 0f, 8f), Vector3.One, layer: "Wall");
        var shot = scene.Sphere("Shot", Vector3.Zero, 0.1f);
        var body = PhysicsScene.Body(shot, kinematic: false);
        var shotLog = shot.AddComponent<ContactRecorder>();
        body.AddForce(new Vector3(0f, 0f, 10f), ForceMode.VelocityChange);

        scene.Step(100);

        Assert.Equal(["hit:Enemy", "part:Enemy", "hit:Wall"], shotLog.Events);
        Assert.Equal(["hit:Shot", "part:Shot"], enemyLog.Events);
        // The wall's near face is at 8 - 0.5 = 7.5, and the shot's radius of 0.1 holds its centre
        // at 7.4. Unhindered, 100 steps at speed 10 would have carried it to 20.
        Assert.Equal(7.4f, shot.Transform.Position.Z, 2);
        Assert.Equal(0f, body.Velocity.Z, 3);
    }

    [Fact]
    public void A_kinematic_body_is_moved_only_by_its_transform()
    {
        var scene = new PhysicsScene();
        var body = PhysicsScene.Body(scene.Sphere("Enemy", new Vector3(0f, 2f, 0f), 0.5f), kinematic: true, gravity: true);
        // Both gravity and this velocity would shift an ordinary body within ten steps; the exact
        // comparison below shows that neither does here.
        body.Velocity = new Vector3(1f, 0f, 0f);

        scene.Step(10);

        Assert.Equal(new Vector3(0f, 2f, 0f), body.Transform.Position);
    }

    [Fact]
    public void A_spinning_body_turns_by_its_angular_velocity()
    {
        var scene = new PhysicsScene();
        var body = PhysicsScene.Body(scene.Sphere("Coin", Vector3.Zero, 0.2f), kinematic: false);
        body.AngularVelocity = new Vector3(0f, MathF.PI, 0f);

        // One second at π radians per second is half a turn, which takes forward from +Z to -Z.
        scene.Step(50);

        Vector3 forward = body.Transform.Forward;
        Assert.Equal(-1f, forward.Z, 3);
    }
}
