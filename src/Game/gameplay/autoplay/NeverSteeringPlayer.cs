using Aerowatch.Engine;

/// <summary>
/// A player who taps to start and never drags: the rocket flies its default line. A level that
/// such a player wins plays itself.
/// </summary>
public sealed class NeverSteeringPlayer : TouchScreenPlayer
{
    /// <summary>A player who never steers; with a seed it varies its start tap (see <see cref="TouchScreenPlayer"/>).</summary>
    public NeverSteeringPlayer(int? seed = null)
        : base(seed)
    {
    }

    protected override void Steer(Runtime runtime) => Lift(runtime);
}
