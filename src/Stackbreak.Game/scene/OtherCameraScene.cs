using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.Rendering;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game;

/// <summary>
/// The second camera and the stages of the models it shows over the panels. It stands far below
/// the field, looking along +z and a little down, so the models, which stand upright, are seen
/// from above as the field's turrets are; it draws only the layer of those models, which the
/// battle camera leaves out. Each panel that shows models has its own stage under the camera and a
/// <see cref="ModelView"/> over its whole canvas, so a panel opened above covers its models and
/// two panels open at once never show each other's.
/// </summary>
public static class OtherCameraScene
{
    /// <summary>The layer of the models shown over the panels.</summary>
    public const string LayerName = "PanelModel";

    // Well away from everything on the field, so its models never meet the field's bodies.
    private static readonly Vector3 Position = new(0f, -100f, 0f);
    private static readonly Vector3 Angles = new(25f, 0f, 0f);

    public static void Build(World world)
    {
        world.MakeCurrent();
        var rig = new GameObject("OtherCamera");
        rig.Transform.Position = Position;
        rig.Transform.EulerAngles = Angles;
        var camera = rig.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.CullingMask = LayerMask.GetMask(LayerName);
        UI_Config.SetOtherCamera(camera);
    }

    /// <summary>
    /// A stage named <paramref name="stageName"/> under the second camera, and the view that shows
    /// it as the last child of <paramref name="parent"/>, laid over the whole canvas (the parent's
    /// place is read once, as the layout built it; a page or box that later moves takes the view
    /// along). Positions on the stage are relative to the camera: x its right, y its up, z the
    /// distance in front of it.
    /// </summary>
    public static ModelView View(Transform parent, string stageName)
    {
        var stage = new GameObject(stageName, UI_Config.OtherCamera.Transform);
        var canvas = new Vector2(Screen.Width, Screen.Height);
        Vector2 parentCentre = parent.GameObject.GetComponent<RectTransform>()!.LocalToScreen(Vector2.Zero);
        RectTransform rect = RectTransform.Create("m_ModelView_Obj", parent);
        rect.SetAnchoredSize(new Vector2(0.5f, 0.5f), canvas);
        rect.AnchoredPosition = canvas * 0.5f - parentCentre;
        var view = rect.GameObject.AddComponent<ModelView>();
        view.Camera = UI_Config.OtherCamera;
        view.Stage = stage.Transform;
        return view;
    }

    /// <summary>The point of a stage, <paramref name="depth"/> in front of the camera, that the view shows at a canvas point.</summary>
    public static Vector3 StagePoint(Vector2 canvasPoint, float depth)
    {
        Camera camera = UI_Config.OtherCamera;
        return camera.Transform.InverseTransformPoint(camera.ScreenToWorldPoint(new Vector3(canvasPoint, depth)));
    }

    /// <summary>The canvas point at which the view shows a point of a stage.</summary>
    public static Vector2 CanvasPoint(Vector3 stagePoint)
    {
        Camera camera = UI_Config.OtherCamera;
        Vector3 screen = camera.WorldToScreenPoint(camera.Transform.TransformPoint(stagePoint));
        return new Vector2(screen.X, screen.Y);
    }
}
