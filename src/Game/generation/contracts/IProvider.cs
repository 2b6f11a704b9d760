namespace Tarvic.Core;

/// <summary>Decides what comes next: the template a generator copies, for example.</summary>
public interface IProvider<TData>
{
    TData Provide();

    void ResetState();
}
