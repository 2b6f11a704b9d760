namespace Tarvic.Core;

/// <summary>
/// Switches the UI graphics of its setters between two colour tags: a graphic on the second
/// tag goes to the first, any other to the second.
/// </summary>
public sealed class SkinSetterGroupGraphic : SkinSetterGroup
{
    private SkinTag skinColorTypeOne = SkinTag.NotSetColor;
    private SkinTag skinColorTypeTwo = SkinTag.NotSetColor;

    public SkinTag SkinColorTypeOne
    {
        get => skinColorTypeOne;
        set => skinColorTypeOne = value;
    }

    public SkinTag SkinColorTypeTwo
    {
        get => skinColorTypeTwo;
        set => skinColorTypeTwo = value;
    }

    public override void Toggle()
    {
        foreach (var setter in targetsSkinSetters)
        {
            var graphic = setter.GetModuleSafe<SkinSetterModuleGraphic>();
            graphic.ColorType = graphic.ColorType == skinColorTypeTwo ? skinColorTypeOne : skinColorTypeTwo;
        }
    }
}
