using Stackbreak.Engine.Rendering;

namespace Stackbreak.Game;

public sealed partial class UI_Config
{
    private static readonly SingletonSlot<Camera> OtherCameraSlot = new(nameof(OtherCamera));

    /// <summary>
    /// The second camera, which draws the 3D models shown over the panels (the turrets of the
    /// free upgrade gift and the unlock award) and nothing of the field.
    /// </summary>
    public static Camera OtherCamera => OtherCameraSlot.Value;

    internal static void SetOtherCamera(Camera camera) => OtherCameraSlot.Set(camera);
}
