/*
 * Tests the mapping from a world point to the screen point where the main camera shows it, and
 * taps made through that mapping. AddCamera supplies the tagged camera that the host looks up, so
 * it must run before a conversion that should succeed.
 */
using System.Numerics;
using Stackbreak.Engine.Hosting;
using Stackbreak.Engine.Rendering;

namespace Stackbreak.Engine.Tests.Hosting;

[Collection("World")]
public sealed class WorldPointTests
{
    private readonly HeadlessHost host = new();

    private static Camera AddCamera()
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.Transform.Position = new Vector3(0f, 10f, -10f);
        go.Transform.LookAt(Vector3.Zero);
        return go.AddComponent<Camera>();
    }

    [Fact]
    public void A_world_point_is_pressed_where_the_camera_shows_it()
    {
        var camera = AddCamera();
        var target = new Vector3(2f, 0f, 3f);
        var expected = camera.WorldToScreenPoint(target);

        host.TapAtWorld(target);

        Assert.Equal(new Vector2(expected.X, expected.Y), Input.MousePosition);
        // The ray back through that point passes through the world point.
        var ray = camera.ScreenPointToRay(Input.MousePosition);
        // Both vectors have length 1, so a dot product of 1 means they point the same way.
        var toTarget = Vector3.Normalize(target - ray.Origin);
        Assert.Equal(1f, Vector3.Dot(toTarget, Vector3.Normalize(ray.Direction)), 1e-4f);
    }

    [Fact]
    public void The_centre_of_the_view_is_the_centre_of_the_screen()
    {
        AddCamera();
        Assert.True(Vector2.Distance(new Vector2(360f, 640f), host.WorldToScreen(Vector3.Zero)) < 1e-3f);
    }

    [Fact]
    public void A_point_behind_the_camera_or_a_scene_without_one_is_refused()
    {
        // This must run before AddCamera, while the scene has no camera. The later point lies
        // beyond the camera on the line from its target, hence behind it.
        Assert.Throws<InvalidOperationException>(() => host.WorldToScreen(Vector3.Zero));
        AddCamera();
        Assert.Throws<InvalidOperationException>(() => host.PressAtWorld(new Vector3(0f, 20f, -20f)));
    }
}
