/*
 * Checks which enter and exit events overlapping colliders raise, and which objects hear of them.
 * Each test builds its own PhysicsScene, places colliders around a trigger, calls scene.Step so
 * that the overlaps are worked out, and compares the text lines gathered by a ContactRecorder. The
 * recorder has to be attached before the step whose events it should hear. A contact also needs a
 * body on one side, which is why the tests that expect events call PhysicsScene.Body. Sharing the
 * "World" collection keeps xUnit from running these tests in parallel with the other classes of
 * that collection.
 */
using System.Numerics;
using Stackbreak.Engine.Physics;

namespace Stackbreak.Engine.Tests.Physics;

[Collection("World")]
public sealed class TriggerTests
{
    [Fact]
    public void A_probe_moving_through_a_trigger_enters_once_and_exits_once_on_both_sides()
    {
        var scene = new PhysicsScene();
        var zone = scene.Box("Zone", Vector3.Zero, Vector3.One, trigger: true);
        var zoneLog = zone.AddComponent<ContactRecorder>();
        var probe = scene.Sphere("Probe", new Vector3(-3f, 0f, 0f), 0.25f);
        PhysicsScene.Body(probe, kinematic: true);
        var probeLog = probe.AddComponent<ContactRecorder>();

        // The probe advances 0.1 per step, far less than the size of the zone, so it cannot jump
        // across between two steps. It starts and ends well outside, so rounding in the summed x
        // does not matter.
        for (float x = -3f; x <= 3f; x += 0.1f)
        {
            probe.Transform.Position = new Vector3(x, 0f, 0f);
            scene.Step();
        }

        // The whole list is compared, so an enter repeated during the many overlapping steps would
        // fail here.
        Assert.Equal(["enter:Probe", "exit:Probe"], zoneLog.Events);
        Assert.Equal(["enter:Zone", "exit:Zone"], probeLog.Events);
    }

    public enum Leaving { MoveAway, Destroy, Hide, DisableCollider, DisableBody }

    [Theory]
    [InlineData(Leaving.MoveAway)]
    [InlineData(Leaving.Destroy)]
    [InlineData(Leaving.Hide)]
    [InlineData(Leaving.DisableCollider)]
    [InlineData(Leaving.DisableBody)]
    public void Every_way_of_leaving_tells_the_other_side_one_exit(Leaving how)
    {
        var scene = new PhysicsScene();
        var zone = scene.Sphere("Zone", Vector3.Zero, 2f, trigger: true);
        var zoneLog = zone.AddComponent<ContactRecorder>();
        var enemy = scene.Box("Enemy", new Vector3(0.5f, 0f, 0f), Vector3.One);
        var body = PhysicsScene.Body(enemy, kinematic: true);
        // The contact has to exist before the enemy leaves, otherwise there would be no exit to
        // tell.
        scene.Step();
        Assert.Equal(["enter:Enemy"], zoneLog.Events);

        switch (how)
        {
            case Leaving.MoveAway: enemy.Transform.Position = new Vector3(10f, 0f, 0f); break;
            case Leaving.Destroy: GameObject.Destroy(enemy); break;
            case Leaving.Hide: enemy.SetActive(false); break;
            case Leaving.DisableCollider: enemy.GetComponent<BoxCollider>()!.Enabled = false; break;
            case Leaving.DisableBody: body.Enabled = false; break;
        }
        // One step would do to notice the leaving; the further ones would bring out a second exit
        // if the pair were still remembered.
        scene.Step(3);

        Assert.Equal(["enter:Enemy", "exit:Enemy"], zoneLog.Events);
        // Telling the exit is not enough: the pair must also be gone from the physics world's own
        // count, whichever way the enemy left.
        Assert.Equal(0, scene.World.Physics.ContactCount);
    }

    [Fact]
    public void A_trigger_shown_again_over_a_collider_enters_again()
    {
        var scene = new PhysicsScene();
        var zone = scene.Sphere("Zone", Vector3.Zero, 1f, trigger: true);
        var zoneLog = zone.AddComponent<ContactRecorder>();
        PhysicsScene.Body(scene.Box("Enemy", Vector3.Zero, Vector3.One), kinematic: true);

        scene.Step();
        zone.SetActive(false);
        // A step runs while the zone is hidden, so the simulation sees it gone before it returns.
        scene.Step();
        zone.SetActive(true);
        scene.Step();

        // The hidden side is told nothing while it goes; it enters afresh when it comes back.
        Assert.Equal(["enter:Enemy", "enter:Enemy"], zoneLog.Events);
    }

    [Fact]
    public void A_collider_put_under_a_body_later_reports_to_both_objects()
    {
        var scene = new PhysicsScene();
        var enemy = new GameObject(scene.World, "Enemy");
        PhysicsScene.Body(enemy, kinematic: true);
        var enemyLog = enemy.AddComponent<ContactRecorder>();
        var cube = scene.Box("Cube", Vector3.Zero, Vector3.One);
        // The cube already has its collider when it moves under the enemy, so the body above it
        // has to be found from the new parent, not from where the collider was made.
        cube.Transform.SetParent(enemy.Transform);
        var cubeLog = cube.AddComponent<ContactRecorder>();
        scene.Sphere("Probe", Vector3.Zero, 1f, trigger: true);

        scene.Step();

        Assert.Equal(["enter:Probe"], cubeLog.Events);
        // The enemy has no collider of its own. It hears of the probe because its body carries the
        // cube's collider.
        Assert.Equal(["enter:Probe"], enemyLog.Events);
    }

    [Fact]
    public void Colliders_without_a_body_never_report_each_other()
    {
        var scene = new PhysicsScene();
        var zone = scene.Sphere("Zone", Vector3.Zero, 1f, trigger: true);
        var zoneLog = zone.AddComponent<ContactRecorder>();
        // The ground overlaps the zone from the first step, so the missing body is what keeps the
        // log empty.
        scene.Box("Ground", Vector3.Zero, new Vector3(10f, 1f, 10f));

        scene.Step(2);

        Assert.Empty(zoneLog.Events);
    }

    [Fact]
    public void Ignored_layers_pass_through_each_other()
    {
        var scene = new PhysicsScene();
        scene.World.Physics.IgnoreLayerCollision(LayerMask.NameToLayer("Coin"), LayerMask.NameToLayer("Enemy"));
        var zone = scene.Sphere("Coin", Vector3.Zero, 1f, trigger: true, layer: "Coin");
        var zoneLog = zone.AddComponent<ContactRecorder>();
        // Apart from the layers this is the overlap that raises an enter in the test of the
        // trigger shown again, so silence here comes from the ignored pair.
        PhysicsScene.Body(scene.Box("Enemy", Vector3.Zero, Vector3.One, layer: "Enemy"), kinematic: true);

        scene.Step(2);

        Assert.Empty(zoneLog.Events);
    }

    [Fact]
    public void A_probe_growing_by_scale_reaches_the_nearest_collider_first()
    {
        var scene = new PhysicsScene();
        var probe = scene.Sphere("Probe", Vector3.Zero, 0.5f, trigger: true);
        var probeLog = probe.AddComponent<ContactRecorder>();
        PhysicsScene.Body(scene.Box("Far", new Vector3(0f, 0f, 6f), Vector3.One), kinematic: true);
        PhysicsScene.Body(scene.Box("Near", new Vector3(3f, 0f, 0f), Vector3.One), kinematic: true);

        // The radius is 0.5 times the scale, so it runs 0.5, 0.75, 1 and so on, by 0.25 a step.
        // The box centres lie 3 and 6 away, too far apart for one step to reach both. The loop
        // stops at the first event, and the limit of 20 ends it if none comes.
        for (int i = 0; i < 20 && probeLog.Events.Count == 0; i++)
        {
            probe.Transform.LocalScale = new Vector3(1f + i * 0.5f);
            scene.Step();
        }

        Assert.Equal(["enter:Near"], probeLog.Events);
    }

    [Fact]
    public void A_capsule_trigger_along_z_meets_boxes_inside_it_only()
    {
        var scene = new PhysicsScene();
        var beam = new GameObject(scene.World, "Beam");
        var capsule = beam.AddComponent<CapsuleCollider>();
        capsule.IsTrigger = true;
        capsule.Direction = CapsuleDirection.Z;
        capsule.Radius = 0.1f;
        capsule.Height = 6f;
        // Half the height of 6 on either side of z = 3 makes the beam run from z = 0 to z = 6,
        // starting at its object instead of being centred on it.
        capsule.Center = new Vector3(0f, 0f, 3f);
        var log = beam.AddComponent<ContactRecorder>();
        // The centre lies 0.3 from the axis, outside the radius of 0.1, so this box is met by its
        // extent and not by its centre. The other two miss in one direction each: Beside is 1 off
        // the axis, and Beyond is centred at z = 6.5, past the end at 6.
        PhysicsScene.Body(scene.Box("Inside", new Vector3(0.3f, 0f, 4f), new Vector3(0.5f, 0.5f, 0.5f)), kinematic: true);
        PhysicsScene.Body(scene.Box("Beside", new Vector3(1f, 0f, 4f), new Vector3(0.5f, 0.5f, 0.5f)), kinematic: true);
        PhysicsScene.Body(scene.Box("Beyond", new Vector3(0f, 0f, 6.5f), new Vector3(0.5f, 0.5f, 0.5f)), kinematic: true);

        scene.Step();

        Assert.Equal(["enter:Inside"], log.Events);
    }
}
