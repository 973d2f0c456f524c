using Stackbreak.Engine;

namespace Stackbreak.Game;

/// <summary>
/// Where a one-of-a-kind component of the scene keeps itself for the static <c>instance</c> of
/// its class. Reading the slot before the component exists is a fault that names the
/// singleton, rather than a null dereference further on. Every new world empties every slot by
/// itself, so a component of an old world is never handed out and no class has to remember to
/// clear its own.
/// </summary>
public sealed class SingletonSlot<T> where T : Component
{
    private readonly string member;
    private T? current;

    /// <param name="member">The name of the static that hands the component out, as callers spell it.</param>
    public SingletonSlot(string member)
    {
        this.member = member;
        World.Created += _ => current = null;
    }

    /// <summary>The component; an <see cref="InvalidOperationException"/> naming it while none exists.</summary>
    public T Value => current ?? throw new InvalidOperationException(
        $"{typeof(T).Name}.{member} read before the {typeof(T).Name} component exists");

    /// <summary>The component, or null while none exists, for callers that also run without it.</summary>
    public T? Existing => current;

    public void Set(T component) => current = component;

    /// <summary>Empties the slot when <paramref name="component"/> is the one it holds (a newer one stays).</summary>
    public void Release(T component)
    {
        if (current == component) current = null;
    }
}
