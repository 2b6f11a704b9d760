using Aerowatch.Engine.Scenes;

namespace Tarvic.Core;

/// <summary>Drives one provider and one generator together: what modifiers beside a manager use.</summary>
public interface IGenerationManager
{
    /// <summary>Raised before each public generation.</summary>
    event Action? OnBeforeGenerate;

    /// <summary>Generates one piece from the provider's choice.</summary>
    void Generate();

    void Generate(int quantity);

    /// <summary>Generates a copy of <paramref name="obj"/>, given as the generator's input, and returns it.</summary>
    object Generate(object obj);

    Collector BaseCollector { get; }

    void Clear();

    /// <summary>Clears after <paramref name="seconds"/> of scaled time.</summary>
    void Clear(float seconds);

    void Clear(object obj);

    /// <summary>The manager's scene object.</summary>
    SceneObject Self { get; }

    /// <summary>Where the next piece attaches.</summary>
    Transform EndPoint { get; }
}
