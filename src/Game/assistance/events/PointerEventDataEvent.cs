using Aerowatch.Engine.Ui;

namespace Tarvic.Assistance;

/// <summary>An event with a UI pointer event (down, up, click or drag), for a scene to wire up.</summary>
[Serializable]
public sealed class PointerEventDataEvent : SceneEvent<PointerEvent>;
