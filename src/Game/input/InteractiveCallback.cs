using Aerowatch.Engine.Physics;
using Aerowatch.Engine.Scenes;

namespace Tarvic.Core;

/// <summary>
/// Hands the contacts of its object's collider to callbacks that another component combines
/// into its fields (the rocket's collision controller listens to its body this way). An empty
/// field is skipped.
/// </summary>
public sealed class InteractiveCallback : Component
{
    public Action<Collision>? onCollisionEnter;
    public Action<Collision>? onCollisionStay;
    public Action<Collision>? onCollisionExit;
    public Action<Collider>? onTriggerEnter;
    public Action<Collider>? onTriggerStay;
    public Action<Collider>? onTriggerExit;

    protected override void OnCollisionEnter(Collision collision) => onCollisionEnter?.Invoke(collision);

    protected override void OnCollisionStay(Collision collision) => onCollisionStay?.Invoke(collision);

    protected override void OnCollisionExit(Collision collision) => onCollisionExit?.Invoke(collision);

    protected override void OnTriggerEnter(Collider other) => onTriggerEnter?.Invoke(other);

    protected override void OnTriggerStay(Collider other) => onTriggerStay?.Invoke(other);

    protected override void OnTriggerExit(Collider other) => onTriggerExit?.Invoke(other);
}
