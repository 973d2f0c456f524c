using System.Numerics;

namespace Stackbreak.Game;

public sealed partial class Turret
{
    /// <summary>Where the level number floats over a turret that fires or is held: above its top.</summary>
    public static readonly Vector3 LabelOverTurret = new(0f, 1.05f, 0f);

    /// <summary>
    /// Where the number sits on a turret in storage: low, at the front edge of its own cell. Above
    /// the turret, as in the attack row, it would land on the row beyond, over those turrets and
    /// next to their numbers.
    /// </summary>
    public static readonly Vector3 LabelInFront = new(0f, 0.3f, -0.62f);

    /// <summary>Puts the level number above the turret, or low in front of it.</summary>
    public void OnPlaceLevelLabel(bool overTurret)
    {
        if (m_Level_Text is null) return;
        m_Level_Text.Transform.LocalPosition = overTurret ? LabelOverTurret : LabelInFront;
    }
}
