/*
 * Projects the same points through the engine's camera and through raylib's, and compares where
 * they land. MakeCamera poses an engine camera, RaylibSpace.Camera turns it into raylib's, and
 * each point must pass through RaylibSpace.Point before raylib sees it. GetWorldToScreenEx only
 * calculates from the size it is given, so no window is opened. The engine counts screen y from
 * the bottom and raylib from the top, so one side is flipped before comparing.
 */
using System.Numerics;
using Stackbreak.Desktop.Drawing;
using Stackbreak.Engine;
using Stackbreak.Engine.Rendering;

namespace Stackbreak.Desktop.Tests.Drawing;

/// <summary>
/// The picture and the pointer must agree: a point drawn through the window library's camera
/// (mirrored into its right-handed space) lands on the screen point the engine's camera gives,
/// and the engine's ray through that screen point passes through the point.
/// </summary>
[Collection("World")]
public sealed class CameraAgreementTests
{
    /// <summary>
    /// Position, Euler angles in degrees and field of view. The last camera also rolls by 8
    /// degrees, so an up direction lost in the conversion would show.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float> Cameras => new()
    {
        { new Vector3(0f, 9f, -7f), new Vector3(42f, 0f, 0f), 50f },
        { new Vector3(3f, 2f, -10f), new Vector3(10f, -25f, 0f), 60f },
        { new Vector3(-4f, 12f, 5f), new Vector3(70f, 30f, 8f), 35f },
    };

    private static readonly Vector3[] Points =
    [
        new(0f, 0f, 6f), new(-2.5f, 0.75f, 6f), new(3f, 1f, 12f), new(-4f, 0f, 20f), new(1f, 3f, 2f),
    ];

    [Theory]
    [MemberData(nameof(Cameras))]
    public void DrawnPointsLandWhereTheEngineCameraSays(Vector3 position, Vector3 angles, float fieldOfView)
    {
        var camera = MakeCamera(position, angles, fieldOfView);
        var drawnWith = RaylibSpace.Camera(camera);

        foreach (var point in Points)
        {
            Vector3 engine = camera.WorldToScreenPoint(point);
            // Z is the depth ahead of the camera. A point at or behind the near plane has no
            // useful screen position, so it is passed over.
            if (engine.Z <= camera.NearClip) continue;
            Vector2 drawn = Raylib_cs.Raylib.GetWorldToScreenEx(RaylibSpace.Point(point), drawnWith, (int)Screen.Width, (int)Screen.Height);
            // The library counts rows from the top.
            Assert.Equal(engine.X, drawn.X, 0.05f);
            Assert.Equal(engine.Y, Screen.Height - drawn.Y, 0.05f);
        }
    }

    [Theory]
    [MemberData(nameof(Cameras))]
    public void TheRayThroughADrawnPointPassesThroughIt(Vector3 position, Vector3 angles, float fieldOfView)
    {
        var camera = MakeCamera(position, angles, fieldOfView);
        var drawnWith = RaylibSpace.Camera(camera);

        foreach (var point in Points)
        {
            if (camera.ToView(point).Z <= camera.NearClip) continue;
            Vector2 drawn = Raylib_cs.Raylib.GetWorldToScreenEx(RaylibSpace.Point(point), drawnWith, (int)Screen.Width, (int)Screen.Height);
            // The engine expects y from the bottom, so raylib's row is turned round before the ray
            // is cast.
            var ray = camera.ScreenPointToRay(new Vector2(drawn.X, Screen.Height - drawn.Y));
            Vector3 toPoint = point - ray.Origin;
            // The dot product gives the distance along the ray to the spot nearest the point; what
            // is left between the two is the miss. The allowed miss grows with distance, for
            // example 0.2 at 20 units, because a small error on the screen spreads with depth.
            float along = Vector3.Dot(toPoint, Vector3.Normalize(ray.Direction));
            float miss = Vector3.Distance(ray.Origin + Vector3.Normalize(ray.Direction) * along, point);
            Assert.True(miss < 0.01f * along, $"the ray misses {point} by {miss}");
        }
    }

    [Fact]
    public void RightStaysRightAndUpStaysUp()
    {
        // The camera looks along +z from behind the origin, so the origin falls on the centre
        // (360, 640) of a 720 by 1280 screen. If the mirroring swapped sides, x would fall below
        // 360. Raylib's y grows downwards, so "above" means less than 640.
        var camera = MakeCamera(new Vector3(0f, 0f, -10f), Vector3.Zero, 60f);
        var drawnWith = RaylibSpace.Camera(camera);

        Vector2 right = Raylib_cs.Raylib.GetWorldToScreenEx(RaylibSpace.Point(new Vector3(2f, 0f, 0f)), drawnWith, 720, 1280);
        Vector2 up = Raylib_cs.Raylib.GetWorldToScreenEx(RaylibSpace.Point(new Vector3(0f, 2f, 0f)), drawnWith, 720, 1280);

        Assert.True(right.X > 360f, "a point to the right is drawn right of centre");
        Assert.True(up.Y < 640f, "a point above is drawn above the centre");
    }

    private static Camera MakeCamera(Vector3 position, Vector3 angles, float fieldOfView)
    {
        var gameObject = new GameObject(new World(), "Camera");
        gameObject.Transform.Position = position;
        gameObject.Transform.EulerAngles = angles;
        var camera = gameObject.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        return camera;
    }
}
