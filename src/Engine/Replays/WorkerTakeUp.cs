namespace Aerowatch.Engine.Replays;

/// <summary>The work named <see cref="Key"/> was taken up at its <see cref="Poll"/>-th poll (from 1).</summary>
internal readonly record struct WorkerTakeUp(string Key, int Poll);
