using System.Numerics;

namespace Stackbreak.Engine;

/// <summary>
/// The primary pointer of one world, in screen units: the 720 × 1280 layout canvas, origin at
/// the bottom left, y up. Hosts queue what the pointer did; each frame applies at most one press
/// or release from the queue, so a press and a release fed between two frames are both seen.
/// </summary>
public sealed class Pointer
{
    private readonly Queue<(Vector2 Position, bool Down)> pending = new();
    private Vector2 queuedPosition;
    private bool hasQueuedMove;
    private bool lastQueuedDown;

    public Vector2 Position { get; private set; }
    public bool IsDown { get; private set; }
    public bool PressedThisFrame { get; private set; }
    public bool ReleasedThisFrame { get; private set; }

    /// <summary>Where the pointer was when it went down (for drags and taps).</summary>
    public Vector2 PressPosition { get; private set; }

    public void MoveTo(Vector2 position)
    {
        if (pending.Count > 0) pending.Enqueue((position, lastQueuedDown));
        else
        {
            queuedPosition = position;
            hasQueuedMove = true;
        }
    }

    public void Press(Vector2 position) => Enqueue(position, true);
    public void Release(Vector2 position) => Enqueue(position, false);

    private void Enqueue(Vector2 position, bool down)
    {
        pending.Enqueue((position, down));
        lastQueuedDown = down;
    }

    /// <summary>Applies the next queued change; called by the world at the start of a frame.</summary>
    internal void BeginFrame()
    {
        PressedThisFrame = false;
        ReleasedThisFrame = false;
        if (hasQueuedMove)
        {
            Position = queuedPosition;
            hasQueuedMove = false;
        }
        while (pending.Count > 0)
        {
            var (position, down) = pending.Dequeue();
            Position = position;
            if (down == IsDown) continue;
            IsDown = down;
            if (down)
            {
                PressedThisFrame = true;
                PressPosition = position;
            }
            else ReleasedThisFrame = true;
            break;
        }
    }
}
