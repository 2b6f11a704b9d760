using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Physics;

/// <summary>
/// The shape of an object for contacts, ray casts and overlaps. A trigger reports contacts
/// without pushing anything; the object's layer decides which masks see it.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>True when contacts with this collider are reported as trigger contacts.</summary>
    public bool IsTrigger { get; set; }
}
