namespace Aerowatch.Engine.Tweening;

/// <summary>A tween that changes nothing: a delayed call, or a wait or call step of a sequence.</summary>
internal sealed class DelayedCall(TweenRunner runner, float seconds) : Tween(runner, seconds);
