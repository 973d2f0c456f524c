using System.Collections;
using Stackbreak.Engine;

namespace Stackbreak.Bench.EngineStress;

/// <summary>Keeps a timed sequence running: hides and shows one child every half second.</summary>
public sealed class Blinker : Component
{
    // One wait reused by every loop, as game code would keep it.
    private readonly WaitForSeconds halfSecond = new(0.5f);

    public GameObject? Target { get; set; }

    protected override void Start() => StartCoroutine(Blink());

    private IEnumerator Blink()
    {
        while (true)
        {
            yield return halfSecond;
            Target?.SetActive(!Target.ActiveSelf);
        }
    }
}
