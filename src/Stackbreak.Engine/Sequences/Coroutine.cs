using System.Collections;

namespace Stackbreak.Engine;

/// <summary>
/// One running timed sequence. It is a stack of iterators: yielding another iterator runs it
/// to its end before the outer one goes on. The iterator it began with is kept apart, and the
/// stack is made only for a sequence that yields another, which most never do.
/// </summary>
public sealed class Coroutine
{
    private IEnumerator? outer;
    private Stack<IEnumerator>? nestedStack;
    private object? waitingOn;
    private double resumeAt;
    private int yieldedInFrame;

    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        outer = routine;
    }

    public Component Owner { get; }
    public bool IsDone { get; private set; }

    /// <summary>The sequence that yielded this one and goes on as soon as this one ends.</summary>
    internal Coroutine? Waiter { get; set; }

    public void Stop() => IsDone = true;

    /// <summary>Runs until the next wait; false when the sequence has ended.</summary>
    internal void Advance(FrameTime time)
    {
        while (!IsDone)
        {
            var top = nestedStack is { Count: > 0 } nested ? nested.Peek() : outer;
            if (top is null)
            {
                IsDone = true;
                return;
            }
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Owner.Report(e, "timed sequence");
                IsDone = true;
                return;
            }
            if (IsDone) return;
            if (!moved)
            {
                if (nestedStack is { Count: > 0 }) nestedStack.Pop();
                else outer = null;
                continue;
            }
            object? yielded = top.Current;
            if (yielded is IEnumerator inner)
            {
                (nestedStack ??= new Stack<IEnumerator>()).Push(inner);
                continue;
            }
            Wait(yielded, time);
            return;
        }
    }

    /// <summary>True when the current wait is over on this frame (never in the frame it began).</summary>
    internal bool IsReady(FrameTime time, bool afterFixedStep)
    {
        if (IsDone) return false;
        if (waitingOn is WaitForFixedUpdate) return afterFixedStep;
        if (afterFixedStep || time.FrameCount <= yieldedInFrame) return false;
        const double tolerance = 1e-6;
        return waitingOn switch
        {
            WaitForSeconds => time.Time + tolerance >= resumeAt,
            WaitForSecondsRealtime => time.UnscaledTime + tolerance >= resumeAt,
            WaitUntil until => Check(until),
            Coroutine other => other.IsDone,
            _ => true,
        };
    }

    private bool Check(WaitUntil until)
    {
        try
        {
            return until.Condition();
        }
        catch (Exception e)
        {
            Owner.Report(e, "wait condition");
            IsDone = true;
            return false;
        }
    }

    private void Wait(object? yielded, FrameTime time)
    {
        waitingOn = yielded;
        yieldedInFrame = time.FrameCount;
        if (yielded is Coroutine { IsDone: false } other) other.Waiter = this;
        resumeAt = yielded switch
        {
            WaitForSeconds s => time.Time + s.Seconds,
            WaitForSecondsRealtime r => time.UnscaledTime + r.Seconds,
            _ => 0,
        };
    }
}
