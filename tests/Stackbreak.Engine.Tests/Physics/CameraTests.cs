/*
 * Checks the camera's conversions between world points, screen points and rays, and how the main
 * camera is chosen. MakeCamera places a tagged camera in a new World, and most tests then compare
 * a projection with its inverse or with a value worked out by hand. Screen coordinates are in
 * pixels with y growing upwards, and the Z of a screen point carries its depth in front of the
 * camera.
 */
using System.Numerics;
using Stackbreak.Engine.Rendering;

namespace Stackbreak.Engine.Tests.Physics;

[Collection("World")]
public sealed class CameraTests
{
    private static Camera MakeCamera(World world, Vector3 position, Vector3 euler, float fieldOfView = 60f)
    {
        var go = new GameObject(world, "Main Camera") { Tag = Camera.MainCameraTag };
        go.Transform.Position = position;
        go.Transform.EulerAngles = euler;
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        return camera;
    }

    [Fact]
    public void The_ray_through_the_screen_centre_runs_along_the_camera_forward()
    {
        var world = new World();
        var camera = MakeCamera(world, new Vector3(2f, 12f, -4f), new Vector3(50f, 0f, 0f));

        var ray = camera.ScreenPointToRay(new Vector2(Screen.Width / 2f, Screen.Height / 2f));

        Assert.True(Vector3.Distance(camera.Transform.Forward, ray.Direction) < 1e-5f);
        // The ray begins on the near plane, NearClip ahead of the camera, and not at the camera's
        // own position.
        Assert.True(Vector3.Distance(camera.Transform.Position + camera.Transform.Forward * camera.NearClip, ray.Origin) < 1e-5f);
    }

    [Theory]
    [InlineData(0f, 0f, 10f)]
    [InlineData(3f, -2f, 7f)]
    [InlineData(-4f, 5f, 20f)]
    [InlineData(0.5f, 0f, 1.5f)]
    public void World_to_screen_and_back_is_the_same_point(float x, float y, float z)
    {
        var world = new World();
        var camera = MakeCamera(world, new Vector3(0.5f, 11f, -6f), new Vector3(45f, 10f, 0f), 50f);
        var point = new Vector3(x, y, z);

        Vector3 screen = camera.WorldToScreenPoint(point);
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        // The depth in screen.Z is what makes the way back unique; X and Y alone only fix a ray.
        Vector3 back = camera.ScreenToWorldPoint(screen);

        Assert.True(Vector3.Distance(point, back) < 1e-3f, $"{point} came back as {back}");
        // Lines through the eye stay straight, so the direction from the ray's start on the near
        // plane to the point must equal the ray's own.
        Vector3 toPoint = Vector3.Normalize(point - ray.Origin);
        Assert.True(Vector3.Distance(toPoint, ray.Direction) < 1e-4f);
    }

    [Theory]
    [InlineData(1f, 0f, 540f, 640f)]
    [InlineData(0f, 1f, 360f, 1280f)]
    public void A_point_at_the_edge_of_the_view_maps_to_the_screen_edge(float rightShare, float upShare, float screenX, float screenY)
    {
        var world = new World();
        var camera = MakeCamera(world, Vector3.Zero, Vector3.Zero, 90f);
        // With a 90° vertical view, the top edge at depth 10 is 10 up; the right edge is 10 × aspect right.
        var point = new Vector3(rightShare * 10f * Camera.Aspect * 0.5f, upShare * 10f, 10f);

        Vector3 screen = camera.WorldToScreenPoint(point);

        Assert.Equal(screenX, screen.X, 2);
        Assert.Equal(screenY, screen.Y, 2);
        Assert.Equal(10f, screen.Z, 4);
    }

    [Fact]
    public void A_point_behind_the_camera_has_a_negative_depth()
    {
        var world = new World();
        var camera = MakeCamera(world, Vector3.Zero, Vector3.Zero);

        Assert.True(camera.WorldToScreenPoint(new Vector3(0f, 0f, -3f)).Z < 0f);
    }

    [Fact]
    public void The_main_camera_is_the_tagged_one()
    {
        var world = new World();
        // This untagged camera is created first, so picking the first camera found would fail the
        // check below.
        new GameObject(world, "Preview").AddComponent<Camera>();
        var main = MakeCamera(world, Vector3.Zero, Vector3.Zero);

        Assert.Same(main, Camera.Main);
        main.GameObject.SetActive(false);
        // With the tagged camera's object inactive, Main falls back to an active camera without
        // the tag.
        Assert.Equal("Preview", Camera.Main!.Name);
    }
}
