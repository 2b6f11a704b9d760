namespace Tarvic.GameplayComponents;

/// <summary>How a group of <see cref="IKCharUpdater"/> goals (the limbs, or the look-at) is switched on and off.</summary>
[Serializable]
public sealed class IKUpdaterSettingsBlock
{
    /// <summary>The group is on when the updater is enabled.</summary>
    public bool IsActiveOnEnable;

    /// <summary>Weights move gradually in the inverse-kinematics pass instead of jumping when switched.</summary>
    public bool SmoothTransitions;

    /// <summary>Rate of the gradual change, in weight per second of scaled time; 0 or more.</summary>
    public float SmoothSpeedMultiplier = 1f;
}
