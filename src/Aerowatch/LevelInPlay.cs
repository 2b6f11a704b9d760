using Aerowatch.Engine;
using Aerowatch.Engine.Content;
using Tarvic.Core;

namespace Aerowatch;

/// <summary>The render bench's level: level 1 booted from content through the game's scenes and launched, as a player starts it.</summary>
internal static class LevelInPlay
{
    private const float FrameTime = 1f / 60f;
    private const int MaxLoadFrames = 120;

    public static void Start(Runtime runtime, ContentCatalog content)
    {
        GameLaunch.Start(runtime, content, level: 1);
        for (var i = 0; i < MaxLoadFrames && !GameScenes.IsLevelShown(runtime); i++)
        {
            runtime.RunFrame(FrameTime);
        }

        runtime.FindFirst<LevelManager>()?.StartLevel();
        EnemyBehaviour.OnStartPointReached?.Invoke();
    }
}
