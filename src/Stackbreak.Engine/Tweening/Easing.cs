/*
 * Shapes a tween's progress with plain polynomials, clamping the input first and returning it
 * unchanged for Linear and for values without a case.
 */
namespace Stackbreak.Engine.Tweening;

/// <summary>The ease curves: each maps progress 0…1 to eased progress, 0 at 0 and 1 at 1.</summary>
public static class Easing
{
    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return t * (2f - t);
            // The halves meet at 0.5: t = 0.25 gives 2 * 0.0625 = 0.125, and t = 0.75 gives 1 -
            // 0.125 = 0.875.
            case Ease.InOutQuad:
                if (t < 0.5f) return 2f * t * t;
                float q = 1f - t;
                return 1f - 2f * q * q;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic:
                float c = 1f - t;
                return 1f - c * c * c;
            case Ease.InOutCubic:
                if (t < 0.5f) return 4f * t * t * t;
                float d = 1f - t;
                return 1f - 4f * d * d * d;
            default: return t;
        }
    }
}
