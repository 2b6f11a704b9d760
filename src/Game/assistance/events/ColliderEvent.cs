using Aerowatch.Engine.Physics;

namespace Tarvic.Assistance;

/// <summary>An event with the collider of a contact, for a scene to wire up.</summary>
[Serializable]
public sealed class ColliderEvent : SceneEvent<Collider>;
