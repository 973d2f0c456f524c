/*
 * Fills a world with a fixed scene in two halves: BuildField makes the 3D objects and BuildPanel
 * the canvas over them. Neither is handed the world, so Build makes it current before calling
 * them. Names, places and colours that a check from outside needs are public, and the builders
 * read the same values. After building, the cube's tween and the button's DemoTapCounter do the
 * moving and counting.
 */
using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.Rendering;
using Stackbreak.Engine.Tweening;
using Stackbreak.Engine.UI;

namespace Stackbreak.Desktop;

/// <summary>
/// The smallest scene that shows the whole pipe working: a ground plane under a sky, the
/// camera placed the way the battle looks down its field (from behind and above, towards +z),
/// a cube that slides to and fro on a tween with a label over it and a trail behind it, a striped
/// beam, a fountain of particles, and a panel with a button that counts taps. The window smoke
/// test looks for the ground, the cube, its label and the button in a screenshot.
/// </summary>
public static class DemoScene
{
    public const string CameraName = "Main Camera";
    public const string CubeName = "Cube";
    public const string CanvasName = "Demo Canvas";
    public const string PanelName = "Demo Panel";
    public const string ButtonName = "Tap Button";

    public static readonly Vector3 CameraPosition = new(0f, 9f, -7f);
    /// <summary>
    /// Pitched 42 degrees down from a height of 9 at z -7, the view's centre meets the ground near
    /// z 3, a little in front of the cube's path.
    /// </summary>
    public static readonly Vector3 CameraAngles = new(42f, 0f, 0f);
    /// <summary>
    /// The height is half of CubeSize, which rests the cube on the ground at y 0; change the two
    /// together.
    /// </summary>
    public static readonly Vector3 CubeFrom = new(-2.5f, 0.75f, 6f);
    public static readonly Vector3 CubeTo = new(2.5f, 0.75f, 6f);
    public const float CubeSize = 1.5f;
    public const float CubeSeconds = 1.5f;

    public static readonly Color GroundColor = Color.FromHex("#4E9A4A");
    public static readonly Color CubeColor = Color.FromHex("#E8563A");
    public static readonly Color ButtonColor = Color.FromHex("#F2B632");
    /// <summary>
    /// The last pair of digits is the alpha: E6 is 230 of 255, so about a tenth of the scene shows
    /// through.
    /// </summary>
    public static readonly Color PanelColor = Color.FromHex("#1E2A3AE6");

    /// <summary>The button's rectangle on the 720 × 1280 canvas (centre and size).</summary>
    public static readonly Vector2 ButtonCentre = new(360f, 150f);
    public static readonly Vector2 ButtonSize = new(320f, 110f);

    public static void Build(World world)
    {
        world.MakeCurrent();
        BuildField();
        BuildPanel();
    }

    private static void BuildField()
    {
        var cameraObject = new GameObject(CameraName) { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = CameraPosition;
        cameraObject.Transform.EulerAngles = CameraAngles;
        cameraObject.AddComponent<Camera>().FieldOfView = 50f;

        new GameObject("Sky").AddComponent<Skybox>();

        var ground = new GameObject("Ground");
        ground.Transform.Position = new Vector3(0f, 0f, 8f);
        ground.Transform.LocalScale = new Vector3(9f, 1f, 26f);
        var groundLook = ground.AddComponent<MeshRenderer>();
        groundLook.Mesh = PrimitiveMesh.Plane;
        groundLook.Material = new Material(GroundColor)
        {
            Pattern = MaterialPattern.Checker,
            PatternColor = Color.FromHex("#5BAA56"),
            PatternScale = 1.5f,
        };

        var cube = new GameObject(CubeName);
        cube.Transform.Position = CubeFrom;
        cube.Transform.LocalScale = new Vector3(CubeSize);
        var cubeLook = cube.AddComponent<MeshRenderer>();
        cubeLook.Material = new Material(CubeColor);
        cubeLook.Outline = true;
        // The move is given only its end, so the cube must already stand at CubeFrom. Endless yoyo
        // loops take 1.5 s each way, 3 s for a round trip, and the link ties the otherwise endless
        // tween to the cube's life.
        cube.Transform.DoMove(CubeTo, CubeSeconds).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo).SetLink(cube);

        var trail = cube.AddComponent<TrailRenderer>();
        trail.Time = 0.5f;
        trail.StartWidth = 0.5f;
        trail.StartColor = Color.FromHex("#FFE08AC0");
        // The same colour as the start with an alpha of 0, so the tail fades out without changing
        // hue.
        trail.EndColor = Color.FromHex("#FFE08A00");

        var beam = new GameObject("Beam").AddComponent<LineRenderer>();
        // The count makes room for the points, so it is set before they are filled in by index.
        beam.SetPositionCount(3);
        beam.SetPosition(0, new Vector3(-3.5f, 0.6f, 13f));
        beam.SetPosition(1, new Vector3(0f, 1.4f, 13f));
        beam.SetPosition(2, new Vector3(3.5f, 0.6f, 13f));
        beam.Width = 0.35f;
        beam.Material = new Material(Color.FromHex("#7FD8FF")) { Unlit = true, Pattern = MaterialPattern.Stripes, PatternColor = Color.White, TextureScale = new Vector2(8f, 1f) };

        var fountain = new GameObject("Fountain");
        fountain.Transform.Position = new Vector3(0f, 0.2f, 15.5f);
        var burst = fountain.AddComponent<ParticleBurst>();
        burst.Loop = true;
        burst.Count = 24;
        burst.Spread = 25f;
        burst.Speed = 5f;
        burst.Lifetime = 1.2f;
        burst.Size = 0.3f;
        burst.Color = Color.FromHex("#FF7BD5");
        burst.EndColor = Color.FromHex("#7B8CFF00");

        // As a child of the cube the label follows its slide, and also takes its scale: 1.1 up
        // becomes 1.65, which puts it at y 2.4, clear of the cube's top at 1.5.
        var label = new GameObject("Label", cube.Transform);
        label.Transform.LocalPosition = new Vector3(0f, 1.1f, 0f);
        var text = label.AddComponent<TextLabel3D>();
        text.Text = "Stackbreak";
        text.Size = 0.45f;
        text.OutlineColor = new Color(0f, 0f, 0f, 0.8f);
    }

    private static void BuildPanel()
    {
        var canvas = Canvas.Create(CanvasName);
        var panel = RectTransform.Create(PanelName, canvas.Transform);
        // The anchors span the canvas's bottom edge, so the width is relative and the height
        // absolute: -40 leaves 680 of 720, 20 free on each side. With the pivot at the bottom, the
        // panel covers 20 to 280 in height.
        panel.AnchorMin = new Vector2(0f, 0f);
        panel.AnchorMax = new Vector2(1f, 0f);
        panel.Pivot = new Vector2(0.5f, 0f);
        panel.SizeDelta = new Vector2(-40f, 260f);
        panel.AnchoredPosition = new Vector2(0f, 20f);
        var panelImage = panel.GameObject.AddComponent<Image>();
        // The box is white so that the image's colour alone tints it. Slicing keeps the 30-unit
        // borders unstretched, so the corners stay round at the panel's size.
        panelImage.Sprite = new Sprite("demo-panel", 120f, 120f, [RoundedBox.Full(0.2f, Color.White)], SpriteBorder.All(30f));
        panelImage.Type = ImageType.Sliced;
        panelImage.Color = PanelColor;

        var button = RectTransform.Create(ButtonName, panel.Transform);
        // Anchored to the panel's bottom centre, an x of 0 lands on canvas x 360, the same as
        // ButtonCentre.X. Moving that centre sideways needs a matching offset here.
        button.AnchorMin = button.AnchorMax = new Vector2(0.5f, 0f);
        button.SizeDelta = ButtonSize;
        // The panel's bottom is 20 units up; the button's centre is placed on the canvas point.
        button.AnchoredPosition = new Vector2(0f, ButtonCentre.Y - 20f);
        var buttonImage = button.GameObject.AddComponent<Image>();
        buttonImage.Sprite = new Sprite("demo-button", 160f, 56f,
            [RoundedBox.Full(0.4f, Paint.Vertical(Color.FromHex("#E29A1C"), Color.FromHex("#FFD366")))], SpriteBorder.All(22f));
        buttonImage.Type = ImageType.Sliced;
        // White leaves the sprite's own gradient as it is, unlike the panel, which is coloured
        // here.
        buttonImage.Color = Color.White;
        button.GameObject.AddComponent<Button>();

        var caption = RectTransform.Create("Caption", button.Transform);
        caption.Stretch();
        var captionText = caption.GameObject.AddComponent<Text>();
        captionText.FontSize = 44f;
        captionText.Color = Color.FromHex("#3A2300");
        // The caption gets no text here: the counter writes it when it starts and after each tap.
        // It looks for the Button on its own object, so the two must stay together.
        button.GameObject.AddComponent<DemoTapCounter>().Label = captionText;

        // Hangs from the panel's top edge: 14 down and 60 high, it covers 186 to 246 above the
        // panel's bottom. The button reaches up to 185 (130 plus half of 110), so a taller title
        // or button would overlap.
        var title = RectTransform.Create("Title", panel.Transform);
        title.AnchorMin = new Vector2(0f, 1f);
        title.AnchorMax = new Vector2(1f, 1f);
        title.Pivot = new Vector2(0.5f, 1f);
        title.SizeDelta = new Vector2(-40f, 60f);
        title.AnchoredPosition = new Vector2(0f, -14f);
        var titleText = title.GameObject.AddComponent<Text>();
        titleText.Content = "Tap the button · Нажми · 点击 · タップ";
        titleText.FontSize = 34f;
        // The line mixes four languages and must fit a box 640 wide, so its size may adapt instead
        // of staying at 34.
        titleText.BestFit = true;
        titleText.Color = Color.White;
    }
}
