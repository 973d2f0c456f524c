using System.Numerics;
using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>
/// A beam tied to one target: it runs from its launch point to the target and hurts it at a
/// fixed tick (the record's speed, in seconds) until the target is gone or the beam's lifetime
/// ends. The first tick comes at once.
/// </summary>
public sealed class Lottomr : Beam
{
    public void Init(Engine.Transform _startObj, GameObject _endObj, ButtleData data, int turretType)
    {
        Begin(_startObj, _endObj, data, turretType);
        isStart = true;
    }

    protected override void Follow() =>
        parts.Draw(startObj.Position, endObj!.Transform.Position + new Vector3(0f, 0f, -0.4f), lineWidth, textureLengthScale, textureScrollSpeed);

    protected override void Harm() => Enemy.Of(endObj!)?.OnHarm(curAttack);
}
