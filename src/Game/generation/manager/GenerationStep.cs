namespace Tarvic.Core;

/// <summary>One generation as every manager runs it: the provider chooses, the generator makes.</summary>
public static class GenerationStep
{
    public static TResult Next<TData, TResult>(IProvider<TData> provider, IGenerator<TResult, TData> generator)
    {
        ArgumentNullException.ThrowIfNull(provider);
        ArgumentNullException.ThrowIfNull(generator);
        return generator.Generate(provider.Provide());
    }
}
