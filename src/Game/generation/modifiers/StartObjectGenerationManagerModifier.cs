namespace Tarvic.Core;

/// <summary>Generates the start object once, right before the manager's first regular generation.</summary>
public sealed class StartObjectGenerationManagerModifier : ObjectGenerationManagerModifier
{
    private readonly bool _generateAutomatically = true;
    private Action? generateBeforeFirst;

    public bool GenerateAutomatically
    {
        get => _generateAutomatically;
        init => _generateAutomatically = value;
    }

    // The subscription goes before the start object is generated, since generating it raises
    // the manager's announcement again.
    public override void Generate()
    {
        if (_generateAutomatically && generateBeforeFirst is not null)
        {
            Manager.OnBeforeGenerate -= generateBeforeFirst;
        }

        base.Generate();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (_generateAutomatically)
        {
            generateBeforeFirst = Generate;
            Manager.OnBeforeGenerate += generateBeforeFirst;
        }
    }
}
