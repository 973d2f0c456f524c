/*
 * Checks the data that trails, particle bursts and lines hold for drawing, without drawing
 * anything. The trail and burst tests advance a World by frames of 0.02 s and then read points or
 * particles back, so the expected counts and distances follow from frames times 0.02. The line
 * test needs no step, since its points are set directly.
 */
using System.Numerics;
using Stackbreak.Engine.Rendering;

namespace Stackbreak.Engine.Tests.Physics;

[Collection("World")]
public sealed class RenderComponentTests
{
    [Fact]
    public void A_trail_records_where_its_object_went_and_forgets_old_points()
    {
        var world = new World();
        var shot = new GameObject(world, "Shot");
        var trail = shot.AddComponent<TrailRenderer>();
        trail.Time = 0.1f;

        for (int i = 1; i <= 20; i++)
        {
            shot.Transform.Position = new Vector3(0f, 0f, i);
            world.Step(0.02f);
        }

        // 0.1 s at 0.02 s a frame keeps the newest six points (ages 0 to 0.1).
        Assert.Equal(6, trail.PointCount);
        Assert.Equal(new Vector3(0f, 0f, 20f), trail.GetPoint(0));
        Assert.Equal(new Vector3(0f, 0f, 15f), trail.GetPoint(5));
        Assert.Equal(0f, trail.GetAge(0));
        // The age is a share of the trail's Time and not seconds: the oldest point is about 0.1 s
        // old, which is close to 1.
        Assert.True(trail.GetAge(5) > 0.9f);
    }

    [Fact]
    public void A_trail_made_longer_keeps_the_points_it_had_and_grows_to_the_new_time()
    {
        var world = new World();
        var shot = new GameObject(world, "Shot");
        var trail = shot.AddComponent<TrailRenderer>();
        trail.Time = 0.05f;
        for (int i = 1; i <= 10; i++)
        {
            shot.Transform.Position = new Vector3(i, 0f, 0f);
            world.Step(0.02f);
        }
        // At 0.05 s only the ages 0, 0.02 and 0.04 fit, which leaves the points at x = 10, 9 and
        // 8.
        Assert.Equal(3, trail.PointCount);

        trail.Time = 0.5f;
        for (int i = 11; i <= 50; i++)
        {
            shot.Transform.Position = new Vector3(i, 0f, 0f);
            world.Step(0.02f);
        }

        // 0.5 s at 0.02 s a frame: the newest 26 points, in order, the oldest of them kept from before the change.
        Assert.Equal(26, trail.PointCount);
        // Index 0 is the newest point, so x runs from 50 down to 25; a mistake in order while the
        // storage grows would show here.
        for (int i = 0; i < trail.PointCount; i++) Assert.Equal(new Vector3(50 - i, 0f, 0f), trail.GetPoint(i));
    }

    [Fact]
    public void A_trail_standing_still_adds_no_points()
    {
        var world = new World();
        var trail = new GameObject(world, "Still").AddComponent<TrailRenderer>();
        // Ten seconds is far longer than the run, so a count of 1 can't come from points growing
        // too old.
        trail.Time = 10f;

        for (int i = 0; i < 10; i++) world.Step(0.02f);

        Assert.Equal(1, trail.PointCount);
    }

    [Fact]
    public void A_burst_throws_its_particles_out_at_its_speed_and_ends_after_its_lifetime()
    {
        var world = new World();
        var burst = new GameObject(world, "Burst").AddComponent<ParticleBurst>();
        burst.Count = 8;
        burst.Speed = 2f;
        burst.Gravity = 0f;
        burst.Lifetime = 0.5f;

        for (int i = 0; i < 10; i++) world.Step(0.02f);

        for (int i = 0; i < burst.Count; i++)
        {
            Assert.True(burst.GetParticle(i, out var offset, out _, out var color));
            // Ten frames are 0.2 s, and at speed 2 without gravity each particle is 0.4 from the
            // start. Alpha has faded by 0.2 / 0.5 of the lifetime, to about 0.6.
            Assert.Equal(0.4f, offset.Length(), 3);
            Assert.InRange(color.A, 0.55f, 0.65f);
        }
        // Twenty more frames bring the total to 0.6 s, past the lifetime of 0.5.
        for (int i = 0; i < 20; i++) world.Step(0.02f);
        Assert.False(burst.IsPlaying);
        Assert.False(burst.GetParticle(0, out _, out _, out _));
    }

    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0f, 0f, 1f)]
    [InlineData(-1f, 0f, 0f)]
    [InlineData(0f, -1f, 0f)]
    public void A_narrow_burst_flies_along_its_axis_turned_with_its_object(float x, float y, float z)
    {
        var world = new World();
        var go = new GameObject(world, "Muzzle");
        go.Transform.Rotation = Quat.Euler(0f, 90f, 0f);
        var burst = go.AddComponent<ParticleBurst>();
        burst.Gravity = 0f;
        burst.Spread = 5f;
        burst.Axis = new Vector3(x, y, z);
        // One step is needed before reading, because an offset of zero length has no direction to
        // normalize.
        world.Step(0.02f);

        Vector3 expected = Vector3.Transform(new Vector3(x, y, z), go.Transform.Rotation);
        for (int i = 0; i < burst.Count; i++)
        {
            Assert.True(burst.GetParticle(i, out var offset, out _, out _));
            // A dot product of 0.99 allows about 8 degrees, which leaves room for the spread of 5.
            Assert.True(Vector3.Dot(Vector3.Normalize(offset), expected) > 0.99f, $"particle {i} left along {offset}");
        }
    }

    [Fact]
    public void A_line_keeps_the_points_it_is_given()
    {
        var world = new World();
        var line = new GameObject(world, "Beam").AddComponent<LineRenderer>();

        // The count sets which indices are valid, so it comes before the points; with two points,
        // index 2 is already out of range.
        line.SetPositionCount(2);
        line.SetPosition(0, Vector3.Zero);
        line.SetPosition(1, new Vector3(0f, 0f, 7f));

        Assert.Equal([Vector3.Zero, new Vector3(0f, 0f, 7f)], line.Positions.ToArray());
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(2, Vector3.One));
    }
}
