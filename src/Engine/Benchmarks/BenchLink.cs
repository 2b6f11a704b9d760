using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Benchmarks;

/// <summary>A data component with references into its own template, so copies exercise the reference remap.</summary>
internal sealed class BenchLink : Component
{
    public SceneObject? Partner;
    public Transform? Anchor;
    public List<float> Weights = [1f, 2f, 3f];
}
