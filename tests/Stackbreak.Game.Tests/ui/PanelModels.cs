using Stackbreak.Engine;

namespace Stackbreak.Game.Tests;

/// <summary>The 3D models the panels show over their cards, as a test finds them in the world.</summary>
internal static class PanelModels
{
    /// <summary>Every object of the world, at any depth, on the layer of the panels' models.</summary>
    public static List<GameObject> OnTheirLayer(World world)
    {
        int layer = world.Layers.NameToLayer(OtherCameraScene.LayerName);
        var found = new List<GameObject>();
        foreach (GameObject root in world.Roots) Collect(root.Transform, layer, found);
        return found;
    }

    /// <summary>A model's turn about the vertical axis, in degrees from 0 to 360.</summary>
    public static float Yaw(GameObject model) => ((model.Transform.EulerAngles.Y % 360f) + 360f) % 360f;

    /// <summary>How far a model has turned since <paramref name="before"/>, forwards, in degrees below 360.</summary>
    public static float TurnedSince(GameObject model, float before) => ((Yaw(model) - before) % 360f + 360f) % 360f;

    private static void Collect(Transform t, int layer, List<GameObject> into)
    {
        if (t.GameObject.Layer == layer && !t.GameObject.IsDestroyed) into.Add(t.GameObject);
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), layer, into);
    }
}
