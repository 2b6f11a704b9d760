using System.Numerics;
using Aerowatch.Engine;

namespace Aerowatch.Game.Tests.Gameplay.Balance;

/// <summary>
/// A player who, once the rocket flies, moves the finger by the given pixels one frame at a time;
/// null lifts it (the next move starts a new drag). Afterwards it lets go for good.
/// </summary>
internal sealed class ScriptedDragPlayer(params float?[] moves) : TouchScreenPlayer(seed: null)
{
    private int _next;

    protected override void Steer(Runtime runtime)
    {
        if (runtime.FindFirst<PlayerComponents>() is not { MoveBehaviour.IsPlaying: true } || _next >= moves.Length)
        {
            Lift(runtime);
            return;
        }

        if (moves[_next++] is not { } pixels)
        {
            Lift(runtime);
        }
        else if (!IsPressed)
        {
            Press(runtime, Centre(runtime) + new Vector2(pixels, 0f));
        }
        else
        {
            Press(runtime, Finger + new Vector2(pixels, 0f));
        }
    }
}
