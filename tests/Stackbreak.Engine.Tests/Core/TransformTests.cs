/*
 * Checks how transforms combine position, rotation and scale through their parents, and how Euler
 * angles convert to rotations and back. The tests set values on one side, local or world, and
 * compare the other side with numbers worked out by hand. Forward is +z, up is +y and right is +x.
 * Most comparisons go through AssertClose with a small tolerance, while rotations that can be
 * written with different angles are compared by their quaternions. One test also requires that
 * reparenting into reserved space allocates nothing.
 */
using System.Numerics;
using Stackbreak.Engine.Hosting;

namespace Stackbreak.Engine.Tests.Core;

[Collection("World")]
public sealed class TransformTests
{
    /// <summary>
    /// Default tolerance for positions, directions and scales. Angles are given a wider one where
    /// they are compared, as they are in degrees and pass through a quaternion.
    /// </summary>
    private const float Close = 1e-4f;
    private readonly HeadlessHost host = new();

    [Fact]
    public void A_child_is_placed_by_its_parents_position_rotation_and_scale()
    {
        var parent = new GameObject("P");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        parent.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        parent.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        var child = new GameObject("C", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0f, 0f, 1f);

        // Turning 90° about y takes forward (+z) to right (+x); the scale doubles the offset.
        AssertClose(new Vector3(12f, 0f, 0f), child.Transform.Position);
        AssertClose(Vector3.UnitX, child.Transform.Forward);
        AssertClose(new Vector3(0f, 0f, 1f), parent.Transform.InverseTransformPoint(new Vector3(12f, 0f, 0f)));

        // Only the parent moves, yet the child must follow: its turned and doubled offset (2,0,0)
        // is added to the new position, giving (2,5,0).
        parent.Transform.Position = new Vector3(0f, 5f, 0f);
        AssertClose(new Vector3(2f, 5f, 0f), child.Transform.Position);
    }

    [Fact]
    public void A_parent_that_made_room_for_its_children_takes_them_in_order_without_allocating()
    {
        var children = new Transform[6];
        for (int i = 0; i < children.Length; i++) children[i] = new GameObject($"C{i}").Transform;
        // The same moves once between two other parents first, so that nothing is allocated for
        // running them the first time.
        var before = new GameObject("Before").Transform;
        var warm = new GameObject("Warm").Transform;
        warm.EnsureChildCapacity(children.Length);
        foreach (var child in children) child.SetParent(before, false);
        foreach (var child in children) child.SetParent(warm, false);
        var parent = new GameObject("P").Transform;
        // The space is reserved before measuring starts, so the growth of the child list is not
        // counted.
        parent.EnsureChildCapacity(children.Length);

        // The counter covers only the current thread, so allocations made elsewhere in the process
        // do not disturb the result.
        long start = GC.GetAllocatedBytesForCurrentThread();
        foreach (var child in children) child.SetParent(parent, false);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - start;

        Assert.Equal(0, allocated);
        Assert.Equal(children.Length, parent.ChildCount);
        for (int i = 0; i < children.Length; i++) Assert.Same(children[i], parent.GetChild(i));
        Assert.Equal(0, warm.ChildCount);
    }

    [Fact]
    public void Setting_a_world_value_under_a_parent_sets_the_matching_local_value()
    {
        var parent = new GameObject("P");
        parent.Transform.Position = new Vector3(1f, 2f, 3f);
        parent.Transform.EulerAngles = new Vector3(0f, 0f, 90f);
        var child = new GameObject("C", parent.Transform);

        // The child lies (0,1,0) away from the parent in the world. Undoing the parent's 90° turn
        // about z makes that (1,0,0) locally.
        child.Transform.Position = new Vector3(1f, 3f, 3f);
        // To stand unrotated in the world, the child must cancel the parent's 90° with -90°, which
        // reads back as 270°.
        child.Transform.Rotation = Quaternion.Identity;

        AssertClose(new Vector3(1f, 0f, 0f), child.Transform.LocalPosition);
        AssertClose(new Vector3(0f, 0f, 270f), child.Transform.LocalEulerAngles, 1e-2f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_the_world_placement_or_the_local_one(bool worldPositionStays)
    {
        var parent = new GameObject("P");
        parent.Transform.Position = new Vector3(5f, 0f, 0f);
        parent.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        parent.Transform.LocalScale = new Vector3(2f);
        var item = new GameObject("I");
        item.Transform.Position = new Vector3(1f, 1f, 1f);

        item.Transform.SetParent(parent.Transform, worldPositionStays);

        if (worldPositionStays)
        {
            AssertClose(new Vector3(1f, 1f, 1f), item.Transform.Position);
            // The world offset (-4,1,1) becomes (4,1,-1) when the half turn about y is undone, and
            // dividing by the scale of 2 gives (2,0.5,-0.5).
            AssertClose(new Vector3(2f, 0.5f, -0.5f), item.Transform.LocalPosition);
            AssertClose(new Vector3(0.5f), item.Transform.LocalScale);
            AssertClose(Vector3.One, item.Transform.LossyScale);
        }
        else
        {
            AssertClose(new Vector3(1f, 1f, 1f), item.Transform.LocalPosition);
            // The local (1,1,1) doubles to (2,2,2), turns to (-2,2,-2), and the parent's position
            // adds 5 to x.
            AssertClose(new Vector3(3f, 2f, -2f), item.Transform.Position);
        }
    }

    /// <summary>
    /// In each row x stays within 90° of level, that is below 90 or above 270, where the same three
    /// numbers can be expected back. The rows with 89 and 271 come within one degree of straight
    /// down and straight up.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 0f, 0f)]
    [InlineData(0f, 220f, 0f)]
    [InlineData(0f, 0f, 350f)]
    [InlineData(10f, 20f, 30f)]
    [InlineData(300f, 45f, 120f)]
    [InlineData(89f, 10f, 0f)]
    [InlineData(271f, 200f, 5f)]
    public void Euler_angles_read_back_as_they_were_set_in_0_to_360(float x, float y, float z)
    {
        var go = new GameObject("E");
        go.Transform.LocalEulerAngles = new Vector3(x, y, z);

        AssertClose(new Vector3(x, y, z), go.Transform.LocalEulerAngles, 0.01f);
    }

    [Theory]
    [InlineData(-90f, 0f, 0f, 270f, 0f, 0f)]
    [InlineData(0f, -180f, 0f, 0f, 180f, 0f)]
    [InlineData(0f, 450f, 0f, 0f, 90f, 0f)]
    [InlineData(180f, 0f, 0f, 0f, 180f, 180f)]
    public void Euler_angles_outside_the_range_read_back_as_an_equal_rotation(float x, float y, float z, float ex, float ey, float ez)
    {
        var go = new GameObject("E");
        go.Transform.LocalEulerAngles = new Vector3(x, y, z);

        AssertClose(new Vector3(ex, ey, ez), go.Transform.LocalEulerAngles, 0.01f);
        // A quaternion and its negative describe the same rotation, so the sign of the dot product
        // is dropped, and 1 means equal.
        float dot = Math.Abs(Quaternion.Dot(Quat.Euler(x, y, z), Quat.Euler(ex, ey, ez)));
        Assert.Equal(1f, dot, 1e-4f);
    }

    /// <summary>
    /// With x at 90° or 270°, y and z turn about the same line, so many pairs give one rotation.
    /// The test therefore compares rotations and checks only the range of the angles.
    /// </summary>
    [Theory]
    [InlineData(90f, 30f, 0f)]
    [InlineData(90f, 0f, 40f)]
    [InlineData(270f, 120f, 15f)]
    [InlineData(-90f, 10f, 0f)]
    public void Euler_angles_looking_straight_up_or_down_read_back_as_an_equal_rotation(float x, float y, float z)
    {
        var q = Quat.Euler(x, y, z);
        var back = Quat.ToEuler(q);

        Assert.Equal(1f, Math.Abs(Quaternion.Dot(q, Quat.Euler(back))), 1e-4f);
        Assert.InRange(back.X, 0f, 360f);
        Assert.InRange(back.Y, 0f, 360f);
        Assert.InRange(back.Z, 0f, 360f);
    }

    [Fact]
    public void Euler_angles_apply_z_then_x_then_y()
    {
        // The order shows in the result: turning about y first would take forward to right, where
        // the turn about x would leave it.
        var q = Quat.Euler(90f, 90f, 0f);
        // x first turns forward to down; y then leaves down where it is.
        AssertClose(-Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, q));
        // Up is turned by x to forward, then by y to right.
        AssertClose(Vector3.UnitX, Vector3.Transform(Vector3.UnitY, q));
    }

    [Fact]
    public void Look_at_turns_forward_towards_the_target()
    {
        var go = new GameObject("L");
        go.Transform.Position = new Vector3(1f, 0f, 1f);
        // The target works out to (5,0,1), which lies straight along +x from the object, so a turn
        // of 90° about y is expected.
        go.Transform.LookAt(new Vector3(1f, 0f, 5f) + new Vector3(4f, 0f, -4f));

        AssertClose(Vector3.UnitX, go.Transform.Forward);
        AssertClose(new Vector3(0f, 90f, 0f), go.Transform.EulerAngles, 0.01f);
    }

    /// <summary>
    /// Compares by the distance between the two vectors, so errors in x, y and z add up together.
    /// Angles are treated as plain numbers here: 359.999 is not close to 0.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = Close)
    {
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }
}
