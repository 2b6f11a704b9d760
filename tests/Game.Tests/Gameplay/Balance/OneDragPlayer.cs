using System.Numerics;
using Aerowatch.Engine;

namespace Aerowatch.Game.Tests.Gameplay.Balance;

/// <summary>A player who taps to start, then, once the rocket flies, makes one sideways drag and lets go for good.</summary>
internal sealed class OneDragPlayer(float pixels) : TouchScreenPlayer(seed: null)
{
    private const float PixelsPerFrame = 8f;

    private float _dragged;

    protected override void Steer(Runtime runtime)
    {
        if (runtime.FindFirst<PlayerComponents>() is not { MoveBehaviour.IsPlaying: true } || MathF.Abs(_dragged) >= MathF.Abs(pixels))
        {
            Lift(runtime);
            return;
        }

        if (!IsPressed)
        {
            Press(runtime, Centre(runtime));
            return;
        }

        var step = Math.Clamp(pixels - _dragged, -PixelsPerFrame, PixelsPerFrame);
        _dragged += step;
        Press(runtime, Finger + new Vector2(step, 0f));
    }
}
