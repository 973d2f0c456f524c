using System.Numerics;
using Stackbreak.Engine;
using Stackbreak.Engine.Tweening;

namespace Stackbreak.Game;

/// <summary>
/// One flying award icon: it pops up where the award was won, scatters a little, hovers, then
/// flies to the counter or button the award feeds and disappears. Positions are points of the
/// 720 × 1280 screen; the icon flies on the flight layer, whose origin is the screen's bottom left.
/// </summary>
public sealed class AddItem_Anim : Component
{
    /// <summary>The largest scatter distance, in screen units.</summary>
    public int offset = 200;

    protected override bool SupportsReuse => true;

    protected override void ResetToTemplate() => offset = 200;

    public void OnAnimInit(Vector3 startPos, Vector3 endPos, Engine.Transform parentTra)
    {
        int dx = Rng.Range(-offset, offset);
        int dy = Rng.Range(-offset, offset);
        Transform.SetParent(parentTra, false);
        Transform.LocalPosition = new Vector3(startPos.X, startPos.Y, 0f);
        Transform.LocalScale = Vector3.Zero;
        Vector3 scattered = new(startPos.X + dx, startPos.Y + dy, 0f);
        Tween.Sequence()
            .Append(Transform.DoScale(1f, 0.2f).SetEase(Ease.InQuad))
            .Join(Transform.DoLocalMove(scattered, 0.2f).SetEase(Ease.InOutQuad))
            .AppendInterval(0.2f)
            .Append(Transform.DoLocalMove(new Vector3(endPos.X, endPos.Y, 0f), 0.5f).SetEase(Ease.InOutQuad))
            .SetUpdate(true)
            .SetLink(GameObject)
            .OnComplete(OnArrive);
    }

    private void OnArrive() => GameObject.Destroy(GameObject);
}
