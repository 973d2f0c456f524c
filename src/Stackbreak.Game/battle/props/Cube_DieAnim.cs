using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>An effect that removes itself after <see cref="dieTime"/> seconds.</summary>
public sealed class Cube_DieAnim : Component
{
    public float dieTime = 0.5f;
    public float time;

    protected override void Update()
    {
        time += Time.UnscaledDeltaTime;
        if (time >= dieTime) GameObject.Destroy(GameObject);
    }
}
