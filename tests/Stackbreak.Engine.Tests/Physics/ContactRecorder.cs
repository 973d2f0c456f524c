/*
 * Keeps trigger and solid contacts in one list, in the order the callbacks arrive, with "enter"
 * and "exit" for triggers and "hit" and "part" for collisions, so a test can compare a whole
 * sequence at once.
 */
using Stackbreak.Engine.Physics;

namespace Stackbreak.Engine.Tests.Physics;

/// <summary>Writes down every contact callback its object receives, as "enter:Name" lines.</summary>
internal sealed class ContactRecorder : Component
{
    public List<string> Events { get; } = [];

    protected internal override void OnTriggerEnter(Collider other) => Events.Add($"enter:{other.Name}");
    protected internal override void OnTriggerExit(Collider other) => Events.Add($"exit:{other.Name}");
    protected internal override void OnCollisionEnter(Collision collision) => Events.Add($"hit:{collision.GameObject.Name}");
    protected internal override void OnCollisionExit(Collision collision) => Events.Add($"part:{collision.GameObject.Name}");
}
