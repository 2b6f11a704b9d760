/*
 * Adds one to a single tally from each collision and trigger hook without reading the arguments,
 * so the hook bodies themselves cost little.
 */
using Aerowatch.Engine.Physics;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Benchmarks;

/// <summary>Counts its object's contacts, so the physics bench pays for delivering every hook.</summary>
internal sealed class BenchContactCounter : Component
{
    /// <summary>
    /// Stay calls count too: one enter, three stays and an exit make 5.
    /// </summary>
    public int Contacts;

    protected internal override void OnCollisionEnter(Collision collision) => Contacts++;

    protected internal override void OnCollisionStay(Collision collision) => Contacts++;

    protected internal override void OnCollisionExit(Collision collision) => Contacts++;

    protected internal override void OnTriggerEnter(Collider other) => Contacts++;

    protected internal override void OnTriggerStay(Collider other) => Contacts++;

    protected internal override void OnTriggerExit(Collider other) => Contacts++;
}
