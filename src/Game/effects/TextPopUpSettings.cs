using System.Numerics;

/// <summary>
/// How a text pop-up moves: its offset when shown, its rise, the scale animation of its text,
/// its fade and its lifetime. Durations are seconds of scaled time; distances are container units.
/// </summary>
public sealed class TextPopUpSettings
{
    public enum ScaleType
    {
        None = 0,
        Linear = 1,
        Punch = 2,
    }

    private readonly Vector3 _localOffset;

    public bool applyMoveUp = true;

    public float UpDistance = 500f;

    public float MoveUpDuration = 2f;

    public ScaleType scaleType = ScaleType.Punch;

    /// <summary>Strength of the punch, on every axis.</summary>
    public float PunchScaleFactor = 0.1f;

    /// <summary>Uniform scale the text grows to with <see cref="ScaleType.Linear"/>.</summary>
    public float LinearScaleFactor = 1.5f;

    public float ScaleDuration = 1f;

    public int PunchVibrationsCount = 6;

    public bool applyFade = true;

    public float FadeDuration = 2.25f;

    public float DestroyAfterSeconds = 2.5f;

    /// <summary>Added to the pop-up's local position when it is shown.</summary>
    public Vector3 LocalOffset
    {
        get => _localOffset;
        init => _localOffset = value;
    }
}
