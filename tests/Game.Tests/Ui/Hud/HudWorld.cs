using System.Numerics;
using Aerowatch.Game.Tests.Fixtures;

namespace Aerowatch.Game.Tests.Ui.Hud;

/// <summary>Steps of a binary-exact length, so timings land on the frame they should, and touches in the middle of the screen.</summary>
internal static class HudWorld
{
    public const float TickSeconds = 0.125f;

    private static readonly Vector2 Centre = new(270f, 480f);

    public static void Tick(this GameWorld world, int frames = 1) => world.Step(frames, TickSeconds);

    public static void Tap(this GameWorld world)
    {
        world.Runtime.Input.Press(0, Centre);
        world.Step();
        world.Runtime.Input.Release(0);
        world.Step();
    }
}
