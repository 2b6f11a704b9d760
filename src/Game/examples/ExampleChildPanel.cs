using Tarvic.Core;

namespace Tarvic.Examples;

/// <summary>A panel with nothing of its own: the sample level finds it through the UI state controller and shows it.</summary>
public sealed class ExampleChildPanel : UIPanelBehaviour
{
}
