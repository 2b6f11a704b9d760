/// <summary>Decides whether a tag slot drives its property.</summary>
public interface ISkinSetterValidatable
{
    bool ValidateSet(SkinTag skinTag);
}
