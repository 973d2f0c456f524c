using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>Marks the camera rig and the object it was set up to follow; it has no behaviour of its own.</summary>
public sealed class CameraFollow : Component
{
    public GameObject? m_Follow_Obj;
}
