/*
 * Copies one skin colour into a camera's background, whenever a skin arrives or the tag is set.
 */
using Aerowatch.Engine.Rendering;
using Tarvic.Core;

/// <summary>Drives a camera's background colour.</summary>
public sealed class SkinSetterModuleCamera : SkinSetterModuleOneTag<Camera>
{
    public SkinSetterModuleCamera()
        : base(SkinTag.NotSetColor)
    {
    }

    public SkinTag BackgroundColorType
    {
        get => Tag;
        set => Tag = value;
    }

    /// <summary>
    /// The base calls this only with a target and a tag other than NotSet.
    /// </summary>
    protected override void Write(Camera driven, Skin skin, SkinTag tag) =>
        driven.BackgroundColor = skin.GetColor(tag);
}
