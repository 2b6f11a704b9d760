using Aerowatch.Engine.Scenes;

namespace Aerowatch.Game.Tests.Fixtures;

/// <summary>A component for routines to run on.</summary>
internal sealed class RoutineHost : Component
{
    /// <summary>A world with one scene holding <paramref name="count"/> hosts.</summary>
    public static (GameWorld World, RoutineHost[] Hosts) InNewWorld(int count = 1)
    {
        var world = new GameWorld();
        var hosts = new RoutineHost[count];
        world.Load(0, "Hosts", scene =>
        {
            for (var i = 0; i < count; i++)
            {
                hosts[i] = scene.CreateObject($"Host {i}").AddComponent<RoutineHost>();
            }
        });
        return (world, hosts);
    }
}
