using Stackbreak.Engine.Rendering;

namespace Stackbreak.Engine.UI;

/// <summary>
/// A widget that shows 3D objects among the widgets: what <see cref="Camera"/> sees of the
/// objects under <see cref="Stage"/>, on the layers that camera draws, laid into this widget's
/// rectangle at its place in the drawing order. A panel opened later covers it like any other
/// widget, and the view goes with its panel when the panel is hidden.
/// <para>
/// The camera's picture fills the rectangle: its vertical field of view spans the rectangle's
/// height. A view laid over the whole 720 × 1280 canvas therefore shows each object exactly at
/// the screen point that <see cref="Rendering.Camera.WorldToScreenPoint"/> gives for it, which is
/// how layouts put a model over a card. The view never catches the pointer.
/// </para>
/// </summary>
public sealed class ModelView : Graphic
{
    public ModelView() => RaycastTarget = false;

    /// <summary>The camera whose picture is shown; nothing is drawn without one.</summary>
    public Camera? Camera { get; set; }

    /// <summary>The root of the objects shown; only it and its descendants are drawn.</summary>
    public Transform? Stage { get; set; }
}
