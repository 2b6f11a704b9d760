/// <summary>A part of the player rocket, wired to the rocket's aggregate when the rocket is injected.</summary>
public interface IInitable
{
    void Init(PlayerComponents playerComponents);
}
