using Aerowatch.Engine.Scenes;

namespace Tarvic.Core;

/// <summary>A set of skin setters switched together, such as the graphics of one menu.</summary>
public abstract class SkinSetterGroup : Component
{
    protected SkinSetter[] targetsSkinSetters = [];

    /// <summary>The setters the group switches; the designer's, or those <see cref="Initialize"/> gathered.</summary>
    public IReadOnlyList<SkinSetter> TargetsSkinSetters
    {
        get => targetsSkinSetters;
        set => targetsSkinSetters = [.. value];
    }

    /// <summary>Gathers every setter on the group's object and below it, inactive ones included.</summary>
    public void Initialize() =>
        targetsSkinSetters = [.. SceneObject.GetComponentsInChildren<SkinSetter>(includeInactive: true)];

    public abstract void Toggle();
}
