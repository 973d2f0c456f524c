using System.Numerics;
using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>
/// The UFO: it patrols back and forth above the middle of the lane, bobbing, for thirty
/// seconds, then leaves towards the end it was heading for. A tap on it opens the UFO gift.
/// </summary>
public sealed class UFO_Anim : Component
{
    // The patrol stays in sight: below the top bar at the top of its bob and between the
    // buttons down the sides of the main screen at its two ends.
    public Vector3 startPos = new(-2f, 3.5f, 8f);
    public Vector3 endPos = new(3f, 3.5f, 8f);
    public float ySpeed = 1f;
    public float xSpeed = 1f;
    public float showSpeed = 10f;

    /// <summary>0 heading to <see cref="endPos"/>, 1 heading to <see cref="startPos"/>.</summary>
    public int moveType;
    public float curRotateY;
    public Vector3 movePos;
    public float time;
    public bool isAnim;
    public bool isShow;

    protected override bool SupportsReuse => true;

    // The patrol's ends and speeds are the template's; the flight's values go.
    protected override void ResetToTemplate()
    {
        moveType = 0;
        curRotateY = 0f;
        movePos = default;
        time = 0f;
        isAnim = isShow = false;
    }

    public void Init()
    {
        time = 0f;
        isShow = true;
        moveType = 0;
        curRotateY = 0f;
        movePos = startPos;
        Transform.Position = startPos;
        isAnim = true;
    }

    protected override void Update()
    {
        if (!isAnim) return;
        float d = Time.UnscaledDeltaTime;
        if (isShow) Patrol(d);
        else Leave(d);
    }

    protected override void OnDestroy()
    {
        if (Game.Existing is { } game) game.isAppearUFO = false;
    }

    private void Patrol(float d)
    {
        if (moveType == 0)
        {
            movePos.X += d * xSpeed;
            if (movePos.X > endPos.X)
            {
                movePos = endPos;
                moveType = 1;
                curRotateY = 0f;
            }
        }
        else
        {
            movePos.X -= d * xSpeed;
            if (movePos.X < startPos.X)
            {
                movePos = startPos;
                moveType = 0;
                curRotateY = 0f;
            }
        }
        curRotateY += d;
        movePos.Y = MathF.Sin(curRotateY) * ySpeed + startPos.Y;
        movePos.Z = startPos.Z;
        Transform.Position = movePos;
        time += d;
        if (time >= StaticData.UFOGiftShowTime) isShow = false;
    }

    private void Leave(float d)
    {
        Vector3 target = moveType == 0 ? endPos : startPos;
        Vector3 position = Transform.Position;
        Vector3 toTarget = target - position;
        float step = showSpeed * d;
        if (toTarget.Length() <= step)
        {
            Transform.Position = target;
            isAnim = false;
            GameObject.Destroy(GameObject);
            Game.instance.isAppearUFO = false;
            return;
        }
        Transform.Position = position + Vector3.Normalize(toTarget) * step;
    }
}
