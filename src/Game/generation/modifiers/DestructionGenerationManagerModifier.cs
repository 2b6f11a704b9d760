namespace Tarvic.Core;

/// <summary>Clears everything its manager generated when it is destroyed.</summary>
public sealed class DestructionGenerationManagerModifier : GenerationManagerModifier
{
    private readonly bool _clear = true;

    public bool ClearOnDestroy
    {
        get => _clear;
        init => _clear = value;
    }

    protected override void OnDestroyed()
    {
        if (_clear)
        {
            Manager.Clear();
        }
    }
}
