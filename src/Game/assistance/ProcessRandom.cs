using Aerowatch.Engine.Randomness;
using Tarvic.Core;

namespace Tarvic.Assistance;

/// <summary>
/// The generator behind the draws that are not handed one: ranges, generative values and the
/// random helpers of <see cref="Extensions"/> called without a <see cref="SharedRandom"/>.
/// The game hands it its runtime's generator at start-up (<see cref="Use"/>), so that seeding
/// the runtime reproduces those draws too; until then it is a private generator of seed 0.
/// Code that has a runtime at hand passes <c>Runtime.Random</c> to the overloads instead.
/// </summary>
public static class ProcessRandom
{
    private static SharedRandom generator = new();

    static ProcessRandom() => ProcessStatics.Register(static () => generator = new SharedRandom());

    /// <summary>The generator the parameterless draws use.</summary>
    public static SharedRandom Generator => generator;

    /// <summary>Makes <paramref name="random"/> (normally a runtime's own generator) the one the parameterless draws use.</summary>
    public static void Use(SharedRandom random)
    {
        ArgumentNullException.ThrowIfNull(random);
        generator = random;
    }
}
