namespace Aerowatch.Engine.Diagnostics;

/// <summary>
/// Where one frame's time went, in milliseconds. <see cref="Frame"/> is the host's whole frame,
/// from its start to the picture's hand-over, without the wait for the next frame;
/// <see cref="Interval"/> is the time since the previous frame began, wait included (0 for the
/// first frame timed). Scene is input and scene loads with their set-up and starts; update the
/// per-frame and after-frame hooks, routines, tweens, later starts and destruction; draw the host's.
/// </summary>
public readonly record struct FrameSample(float Frame, float Scene, float Physics, float Update, float Draw, float Interval);
