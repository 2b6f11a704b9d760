namespace Aerowatch.Engine.Replays;

/// <summary><see cref="Count"/> frames in a row that lasted the same <see cref="Seconds"/> (the host's real time step).</summary>
internal readonly record struct StepRun(int Count, float Seconds)
{
    /// <summary>Same step to the bit, so a run never merges steps that only print alike.</summary>
    public bool SameStep(float seconds) => BitConverter.SingleToInt32Bits(Seconds) == BitConverter.SingleToInt32Bits(seconds);
}
