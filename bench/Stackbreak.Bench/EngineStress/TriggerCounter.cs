/*
 * Tallies trigger entries and exits separately, so a body that comes back counts again; the engine
 * benchmark sums the entries for its report.
 */
using Stackbreak.Engine;
using Stackbreak.Engine.Physics;

namespace Stackbreak.Bench.EngineStress;

/// <summary>Counts the bodies that pass through its trigger.</summary>
public sealed class TriggerCounter : Component
{
    public int Entered { get; private set; }
    public int Exited { get; private set; }

    protected override void OnTriggerEnter(Collider other) => Entered++;
    protected override void OnTriggerExit(Collider other) => Exited++;
}
