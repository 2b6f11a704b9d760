namespace Aerowatch.Engine.Tweening;

/// <summary>Advances the tweens of one runtime in the tween phase of every frame.</summary>
public sealed class TweenRunner
{
    internal TweenRunner(Runtime runtime) => Runtime = runtime;

    internal Runtime Runtime { get; }

    internal void RunFramePhase()
    {
    }
}
