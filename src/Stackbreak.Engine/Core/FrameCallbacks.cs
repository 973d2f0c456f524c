namespace Stackbreak.Engine;

/// <summary>
/// Which per-frame callbacks a component type overrides. The world keeps a list per callback
/// and walks only the components that have something to do in it.
/// </summary>
[Flags]
internal enum FrameCallbacks
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
    LateUpdate = 4,
}
