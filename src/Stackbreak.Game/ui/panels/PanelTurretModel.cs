using System.Globalization;
using System.Numerics;
using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>
/// The turret models the panels show turning over their cards: the battle's own turret of a
/// level, made from its template on a stage under the second camera, on the layer only that
/// camera draws, with its level label hidden. The turret never attacks there: nothing starts it.
/// </summary>
internal static class PanelTurretModel
{
    /// <summary>How a model is first turned, upright in the world: its gun towards the viewer, a little to the left.</summary>
    public static readonly Vector3 StartAngles = new(0f, 220f, 0f);

    /// <summary>The model of the turret of <paramref name="level"/>, or null (and one log line) when the tables have none.</summary>
    public static GameObject? Create(int level, Transform stage, Vector3 position, float scale)
    {
        if (UI_Config.GetCompoundLevelData(level) is not { } row
            || UI_Config.GetTurretData(row.turretId) is not { } record
            || UI_Config.LoadObj(record.prefab) is not { } template)
        {
            Log.Warn("panels: no turret model for level " + level.ToString(CultureInfo.InvariantCulture));
            return null;
        }
        GameObject model = template.Instantiate(stage);
        model.Transform.LocalPosition = position;
        model.Transform.EulerAngles = StartAngles;
        model.Transform.LocalScale = new Vector3(scale);
        model.SetLayerRecursively(LayerMask.NameToLayer(OtherCameraScene.LayerName));
        model.GetComponent<Turret>()?.OnShowLevel_False(level);
        // Templates are made hidden, to be shown once they are placed.
        model.SetActive(true);
        return model;
    }

    /// <summary>Turns a model about its vertical axis, which stays the world's.</summary>
    public static void Turn(GameObject? model, float degrees)
    {
        if (model is { IsDestroyed: false }) model.Transform.Rotate(new Vector3(0f, degrees, 0f));
    }

    /// <summary>Destroys a model, when there is one, and forgets it.</summary>
    public static void Destroy(ref GameObject? model)
    {
        if (model is not null) GameObject.Destroy(model);
        model = null;
    }
}
