using Aerowatch.Engine.Rendering;
using Tarvic.Core;

/// <summary>
/// Drives the base and emission colours of a renderer's own material instance, so only this
/// renderer changes; the instance is made the first time a set slot is written.
/// </summary>
public sealed class SkinSetterModuleRenderer : SkinSetterModuleMaterialColors<Renderer>
{
    protected override bool Writes(SkinTag slot) => ValidateSet(slot);

    protected override Material MaterialOf(Renderer driven) => driven.Material;
}
