namespace Aerowatch.Engine.Routines;

/// <summary>A custom wait: the routine stays suspended while <see cref="KeepWaiting"/> is true, polled once per frame.</summary>
public abstract class WaitCondition
{
    public abstract bool KeepWaiting { get; }
}

/// <summary>Suspends until the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : WaitCondition
{
    public override bool KeepWaiting => !condition();
}

/// <summary>Suspends while the condition holds.</summary>
public sealed class WaitWhile(Func<bool> condition) : WaitCondition
{
    public override bool KeepWaiting => condition();
}
