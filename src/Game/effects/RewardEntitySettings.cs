namespace Tarvic.Effects;

/// <summary>
/// How reward icons fly: the ranges their scatter distance (UI units) and their two flight
/// times (seconds of scaled time) are drawn from, and how long an icon lingers at the target.
/// </summary>
public sealed class RewardEntitySettings
{
    public RangeFloat BurstRadiusMultiplier = new(0f, 0f);

    public RangeFloat TimeToScatterPoint = new(0f, 0f);

    public RangeFloat TimeToFinalPoint = new(0f, 0f);

    public float DisableAfterSeconds = 2f;
}
