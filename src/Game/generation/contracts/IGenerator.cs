namespace Tarvic.Core;

/// <summary>Something that generates on request, with nothing to be told.</summary>
public interface IGenerator
{
    void Generate();
}

/// <summary>Turns what it is given (a template) into what it makes (a copy).</summary>
public interface IGenerator<TOutValue, TInValue>
{
    TOutValue Generate(TInValue inValue);
}
