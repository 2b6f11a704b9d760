namespace Tarvic.Core;

/// <summary>Generates the finish object when level logic or a scene event asks, and stops endless generation beside it.</summary>
public sealed class FinishObjectGenerationManagerModifier : ObjectGenerationManagerModifier
{
    private readonly bool _stopEndlessGeneration = true;

    public bool StopEndlessGeneration
    {
        get => _stopEndlessGeneration;
        init => _stopEndlessGeneration = value;
    }

    public override void Generate()
    {
        base.Generate();
        if (_stopEndlessGeneration && GetComponent<EndlessGenerationManagerModifier>() is { } endless)
        {
            endless.Enabled = false;
        }
    }
}
