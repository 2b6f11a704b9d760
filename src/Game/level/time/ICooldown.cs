namespace Tarvic.Core;

/// <summary>Something that tells whether a set time has passed since it was last reset.</summary>
public interface ICooldown
{
    bool _Finished { get; }

    void Reset();
}
