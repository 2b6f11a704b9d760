using Aerowatch.Engine.Scenes;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Skins;

/// <summary>
/// A skin made without a catalogue takes the skins manager's. In a run, one made by a component
/// that wakes ahead of the manager finds the manager in the loaded objects; outside a run
/// nothing is searched and the skin stays empty.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class EarlySkinTests : ProcessStaticsTest
{
    [Theory]
    [InlineData(true, new[] { "C0", "C1" })]
    [InlineData(false, new string[0])]
    public void A_skin_made_before_the_skins_manager_wakes_takes_its_catalogue_only_in_a_run(bool inRun, string[] colors)
    {
        var world = new GameWorld();
        if (inRun)
        {
            ProcessStatics.StartRun(world.Runtime);
        }

        Skin? early = null;
        world.Load(0, "Main", scene =>
        {
            scene.CreateObject("Early").AddComponent(new WakeProbe(() => early = new Skin()));
            scene.CreateObject("Skins").AddComponent(new SkinsManager { skinsTagManager = SkinSamples.Catalogue(2) });
        });

        Assert.Equal(colors, early!.Colors.Select(c => c.SkinTag.Name));
    }

    private sealed class WakeProbe(Action onCreate) : Component
    {
        protected override void OnCreate() => onCreate();
    }
}
