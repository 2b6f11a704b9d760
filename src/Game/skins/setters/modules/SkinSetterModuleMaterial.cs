using Aerowatch.Engine.Rendering;
using Tarvic.Core;

/// <summary>
/// Drives the base and emission colours of a shared material, and so of every renderer that
/// draws with it. A material is no component: the designer sets it with
/// <see cref="SkinSetterModule{TTarget}.SetTarget"/>. Both colours are written on every
/// application, set slots or not.
/// </summary>
public sealed class SkinSetterModuleMaterial : SkinSetterModuleMaterialColors<Material>
{
    protected override bool Writes(SkinTag slot) => true;

    protected override Material MaterialOf(Material driven) => driven;
}
