/*
 * Keeps its gradient tag in the one-tag base class, and Write assigns the gradient that the skin
 * returns for the tag passed in.
 */
using Aerowatch.Engine.Rendering;
using Tarvic.Core;

/// <summary>Drives a trail's colour gradient.</summary>
public sealed class SkinSetterModuleTrailRenderer : SkinSetterModuleOneTag<TrailRenderer>
{
    public SkinSetterModuleTrailRenderer()
        : base(SkinTag.NotSetGradient)
    {
    }

    public SkinTag GradientType
    {
        get => Tag;
        set => Tag = value;
    }

    protected override void Write(TrailRenderer driven, Skin skin, SkinTag tag) =>
        driven.Gradient = skin.GetGradient(tag);
}
