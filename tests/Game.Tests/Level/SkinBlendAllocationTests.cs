using Aerowatch.Engine;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Level;

/// <summary>
/// A change of skin blends over the shipped scene for a while, every frame, and every skin
/// setter that follows blends shows each step: once the manager has made the two skins it
/// blends into, a blend costs no managed allocation on any frame.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class SkinBlendAllocationTests : ProcessStaticsTest
{
    [Fact]
    public void Blending_from_skin_to_skin_allocates_nothing_once_the_first_blend_has_run()
    {
        var session = new GameSession();
        session.Boot();
        var runtime = session.World.Runtime;
        var skins = SkinsManager.InstanceIn(runtime)!;
        Assert.True(skins.Skins.Count >= 3, "The shipped skins are too few to blend from one to another twice.");
        Assert.True(skins.LerpTime > 0f, "The shipped skins switch at once: there is no blend to watch.");
        var blendFrames = (int)MathF.Ceiling(skins.LerpTime / GameWorld.FrameSeconds) + 2;
        skins.ChangeSkin(1);
        Run(runtime, blendFrames);

        var allocating = new List<string>();
        for (var next = 2; next <= 3; next++)
        {
            skins.ChangeSkin(next % skins.Skins.Count);
            for (var frame = 1; frame <= blendFrames; frame++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                runtime.RunFrame(GameWorld.FrameSeconds);
                var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                if (bytes != 0 && allocating.Count < 20)
                {
                    allocating.Add($"blend to skin {next}, frame {frame}: {bytes} B");
                }
            }

            AssertReached(skins.ActiveSkin!, skins.LerpingSkin!);
        }

        Assert.Empty(allocating);
        Assert.Empty(session.World.Errors);
    }

    // The last step of a blend shows the new skin's colours, to rounding.
    private static void AssertReached(Skin active, Skin blend)
    {
        Assert.Equal(active.Colors.Count, blend.Colors.Count);
        for (var i = 0; i < active.Colors.Count; i++)
        {
            var (expected, actual) = (active.Colors[i].Color, blend.Colors[i].Color);
            Assert.Equal(expected.R, actual.R, 1e-5f);
            Assert.Equal(expected.G, actual.G, 1e-5f);
            Assert.Equal(expected.B, actual.B, 1e-5f);
            Assert.Equal(expected.A, actual.A, 1e-5f);
        }
    }

    private static void Run(Runtime runtime, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            runtime.RunFrame(GameWorld.FrameSeconds);
        }
    }
}
