using Aerowatch.Engine.Scenes;

namespace Tarvic.Core;

/// <summary>Generates one particular object through its manager (a start or a finish), and clears that copy again.</summary>
public abstract class ObjectGenerationManagerModifier : GenerationManagerModifier
{
    private readonly SceneObject? _template;
    private object? _generatedObject;

    /// <summary>The object to generate; set in the scene.</summary>
    public SceneObject? Template
    {
        get => _template;
        init => _template = value;
    }

    /// <summary>The copy made last, none before the first.</summary>
    public object? GeneratedObject => _generatedObject;

    public virtual void Generate() => _generatedObject = Manager.Generate(_template ?? throw new InvalidOperationException(
        $"{this} has no template set in the scene."));

    public virtual void Clear()
    {
        if (_generatedObject is not null)
        {
            Manager.Clear(_generatedObject);
        }
    }
}
