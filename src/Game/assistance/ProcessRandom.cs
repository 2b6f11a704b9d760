using Aerowatch.Engine.Randomness;
using Tarvic.Core;

namespace Tarvic.Assistance;

/// <summary>
/// The generator behind the draws that are not handed one: ranges, generative values and the
/// random helpers of <see cref="Extensions"/> called without a <see cref="SharedRandom"/>. It is
/// the random service of the run in progress (<see cref="ProcessStatics.Run"/>), so seeding that
/// runtime reproduces those draws too and a new run needs nothing handed over. Outside a run such
/// a draw has nothing to follow and fails rather than repeat or diverge unseen; code that has a
/// runtime at hand passes <c>Runtime.Random</c> to the overloads instead.
/// </summary>
public static class ProcessRandom
{
    /// <summary>The run's generator.</summary>
    /// <exception cref="InvalidOperationException">No run is in progress.</exception>
    public static SharedRandom Generator => ProcessStatics.Run?.Random ?? throw new InvalidOperationException(
        "A draw that is not handed a generator follows the run in progress, and none is: pass the runtime's Random.");
}
