using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Splines;

namespace Aerowatch.Engine.Showcase;

/// <summary>Sends the spline follower on its object back to the start of its path whenever it reaches the end, for a path that closes on itself.</summary>
internal sealed class FollowerLoop : Component
{
    private SplineFollower? _follower;

    /// <summary>Laps finished so far.</summary>
    public int Laps { get; private set; }

    protected internal override void OnEnable()
    {
        _follower = GetComponent<SplineFollower>()
            ?? throw new InvalidOperationException($"The follower loop on '{Name}' needs a spline follower on the same object.");
        _follower.EndReached += Restart;
    }

    protected internal override void OnDisable() => _follower!.EndReached -= Restart;

    private void Restart()
    {
        Laps++;
        _follower!.RelativePosition = 0f;
    }
}
