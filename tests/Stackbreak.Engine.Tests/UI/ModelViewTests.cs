/*
 * Checks how a model view takes part in the drawing and hit testing of widgets, and which layers a
 * camera draws for a given culling mask.
 */
using System.Numerics;
using Stackbreak.Engine.Rendering;
using Stackbreak.Engine.UI;

namespace Stackbreak.Engine.Tests.UI;

[Collection("World")]
public sealed class ModelViewTests
{
    private static readonly Vector2 Center = new(360f, 640f);

    [Fact]
    public void A_model_view_is_drawn_at_its_place_among_the_widgets_and_lets_the_pointer_through()
    {
        var scene = new UiScene();
        scene.AddImage("card", Center, new Vector2(200f, 200f));
        var rect = RectTransform.Create("models", scene.Root);
        rect.Stretch();
        var view = rect.GameObject.AddComponent<ModelView>();
        scene.AddImage("later panel", Center, new Vector2(100f, 100f));

        var items = new List<UiDrawItem>();
        // Siblings are collected in the order they were added, so the models are drawn over the
        // card and under the later panel.
        scene.World.Ui.CollectDrawList(items);

        Assert.Equal(["card", "models", "later panel"], items.ConvertAll(i => i.Graphic.Name));
        Assert.False(view.RaycastTarget);
        // The point is 80 right of the centre: outside the later panel, which reaches 50, and
        // inside the card, which reaches 100. The stretched model view lies over it too but must
        // not take the hit.
        Assert.Equal("card", scene.World.Ui.Raycast(Center + new Vector2(80f, 0f))!.Name);
    }

    [Fact]
    public void A_camera_draws_the_layers_of_its_mask_and_every_layer_by_default()
    {
        var world = new World();
        var camera = new GameObject(world, "Camera", null).AddComponent<Camera>();
        int models = world.Layers.NameToLayer("Models");
        Assert.True(camera.Draws(0) && camera.Draws(models) && camera.Draws(31));

        camera.CullingMask = LayerMask.GetMask("Models");
        Assert.True(camera.Draws(models));
        Assert.False(camera.Draws(0));

        camera.CullingMask = ~LayerMask.GetMask("Models");
        Assert.False(camera.Draws(models));
        Assert.True(camera.Draws(0));
        // C# shifts an int by the count modulo 32, so a plain shift would treat 32 as layer 0,
        // which this mask includes. Numbers outside 0..31 must be refused first.
        Assert.False(camera.Draws(32) || camera.Draws(-1));
    }
}
