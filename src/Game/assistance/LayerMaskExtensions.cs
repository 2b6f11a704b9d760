using Aerowatch.Engine.Scenes;

namespace Tarvic.Assistance;

/// <summary>Layer-mask tests. Every bit counts, layer 31's (the sign bit) included.</summary>
public static class LayerMaskExtensions
{
    /// <summary>True when the mask holds <paramref name="layer"/>, taken modulo 32.</summary>
    public static bool Contains(this LayerMask layerMask, int layer) => (layerMask.Value & (1 << (layer & 31))) != 0;

    /// <summary>True when the mask holds the object's layer.</summary>
    public static bool Contains(this LayerMask layerMask, SceneObject sceneObject)
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        return layerMask.Contains(sceneObject.Layer);
    }

    /// <summary>True when the mask holds the layer of the component's object.</summary>
    public static bool Contains(this LayerMask layerMask, Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        return layerMask.Contains(component.SceneObject.Layer);
    }

    /// <summary>True when the two masks share a layer.</summary>
    public static bool Contains(this LayerMask layerMask, LayerMask other) => (layerMask.Value & other.Value) != 0;
}
