using Aerowatch.Engine.Ui;

namespace Tarvic.Assistance;

/// <summary>
/// An event with UI event data, for a scene to wire up. Every event the UI routes is a pointer
/// event, so <see cref="PointerEvent"/> is the UI's most general event data as well.
/// </summary>
[Serializable]
public sealed class BaseEventDataEvent : SceneEvent<PointerEvent>;
