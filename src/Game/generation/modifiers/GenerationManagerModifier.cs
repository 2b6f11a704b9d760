using Aerowatch.Engine.Scenes;

namespace Tarvic.Core;

/// <summary>A component beside a generation manager that adds behaviour to it; it finds the manager on its own object when created.</summary>
public abstract class GenerationManagerModifier : Component
{
    private IGenerationManager? generationManager;

    protected IGenerationManager Manager => generationManager ?? throw new InvalidOperationException(
        $"{this} has no generation manager on its object.");

    protected override void OnCreate() => generationManager = GetComponent<IGenerationManager>();
}
