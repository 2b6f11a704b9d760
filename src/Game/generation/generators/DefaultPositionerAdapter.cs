namespace Tarvic.Core;

/// <summary>A settings asset with the default positioner, made fresh for each generator it is initialised with.</summary>
public sealed class DefaultPositionerAdapter
    : PositionerAdapter<DefaultGenerator.DefaultPositioner, DefaultGenerator.DefaultPositioner.Data, DefaultGenerator>
{
    public override void Initialize(DefaultGenerator generator)
    {
        Positioner = new DefaultGenerator.DefaultPositioner();
        base.Initialize(generator);
    }
}
