using System.Numerics;
using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>A constant spin of 100° per second about the vertical axis.</summary>
public sealed class Rotate : Component
{
    private Vector3 angles;

    protected override void Awake() => angles = Transform.EulerAngles;

    protected override bool SupportsReuse => true;

    // The angles are read again when it wakes.
    protected override void ResetToTemplate() => angles = default;

    protected override void Update()
    {
        angles.Y += Time.UnscaledDeltaTime * 100f;
        Transform.EulerAngles = angles;
    }
}
