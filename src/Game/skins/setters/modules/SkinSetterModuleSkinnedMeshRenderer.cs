using Aerowatch.Engine.Rendering;

/// <summary>Superseded by <see cref="SkinSetterModuleRenderer"/>: it writes nothing and no setter creates it.</summary>
[Obsolete("Use SkinSetterModuleRenderer; this module writes nothing.")]
public sealed class SkinSetterModuleSkinnedMeshRenderer : SkinSetterModule<SkinnedMeshRenderer>
{
    private SkinTag colorType = SkinTag.NotSetColor;

    public SkinTag ColorType => colorType;
}
