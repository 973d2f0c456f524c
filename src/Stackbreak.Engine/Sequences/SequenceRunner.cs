using System.Collections;

namespace Stackbreak.Engine;

/// <summary>
/// Runs the timed sequences of one world. A sequence's first part runs when it is started;
/// after a wait it resumes in the frame step's sequence phase (after every Update) of the first
/// frame in which the wait is over, never in the frame in which it began waiting. A sequence
/// that yielded another goes on in the same phase as the other ends. A sequence
/// stops with its component, and when its object is hidden or destroyed.
/// </summary>
public sealed class SequenceRunner
{
    private readonly List<Coroutine> running = [];
    private readonly World world;

    internal SequenceRunner(World world) => this.world = world;

    public int Count => running.Count;

    internal void ReserveRoom() => ListRoom.Double(running);

    internal Coroutine Start(Component owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var coroutine = new Coroutine(owner, routine);
        if (!owner.GameObject.ActiveInHierarchy)
        {
            Log.Warn($"a timed sequence cannot start on the hidden object \"{owner.Name}\"");
            coroutine.Stop();
            return coroutine;
        }
        running.Add(coroutine);
        coroutine.Advance(world.Time);
        return coroutine;
    }

    internal void StopAll(Component owner)
    {
        foreach (var c in running)
            if (c.Owner == owner) c.Stop();
    }

    internal void StopAllOn(GameObject gameObject)
    {
        foreach (var c in running)
            if (c.Owner.GameObject == gameObject) c.Stop();
    }

    /// <summary>Resumes every sequence whose wait is over.</summary>
    internal void Step(bool afterFixedStep)
    {
        // Sequences started during this loop are appended and, having just run their first
        // part, are not ready in this frame.
        for (int i = 0; i < running.Count; i++)
        {
            var c = running[i];
            if (!c.IsReady(world.Time, afterFixedStep)) continue;
            c.Advance(world.Time);
            // A sequence that yielded this one goes on in the same frame, whatever their order here.
            while (c.IsDone && c.Waiter is { IsDone: false } waiter)
            {
                c.Waiter = null;
                waiter.Advance(world.Time);
                c = waiter;
            }
        }
        if (!afterFixedStep) running.RemoveAll(static c => c.IsDone);
    }
}
