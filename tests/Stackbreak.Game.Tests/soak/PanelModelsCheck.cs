/*
 * Looks for 3D models left behind on the stage of a closed panel. It collects the model views
 * under the UI, climbs from each model to its stage below the camera, and finds the view that
 * shows this stage and the panel that owns it.
 */
using Stackbreak.Engine;
using Stackbreak.Engine.UI;

namespace Stackbreak.Game.Tests.Soak;

/// <summary>The 3D models shown over the panels stand only on the stages of panels that are open.</summary>
internal static class PanelModelsCheck
{
    public static void Check(World world)
    {
        var views = new List<ModelView>();
        // Closed panels are searched too, so that a stray model is reported with its panel's name.
        UIManager.Instance.GameObject.GetComponentsInChildren(views, includeInactive: true);
        Transform camera = UI_Config.OtherCamera.Transform;
        foreach (GameObject model in PanelModels.OnTheirLayer(world))
        {
            // Climbs to the object directly below the camera. A model that isn't under the camera
            // ends at its topmost parent.
            Transform stage = model.Transform;
            while (stage.Parent is { } parent && parent != camera) stage = parent;
            ModelView? view = views.Find(v => v.Stage == stage);
            UIParent? panel = view?.GameObject.GetComponentInParent<UIParent>();
            // The pattern fails for a missing panel as well as for a closed one.
            Assert.True(panel is { GameObject.ActiveSelf: true }, $"the model {model.Name} stands on the stage {stage.Name} of {(panel is null ? "no panel" : "the closed panel " + panel.Name)}");
        }
    }
}
