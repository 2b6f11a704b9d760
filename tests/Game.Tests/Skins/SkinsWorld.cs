using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Storage;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Skins;

/// <summary>
/// The real main scene with a skins object ahead of its managers: the persistence, then the
/// skins manager with skins painted in shades of red (skin i has red i / 10 in every colour).
/// What the manager raises is logged as "Lerp 0.5" (the blend's red) and "Active 2" (the position).
/// </summary>
internal sealed class SkinsWorld
{
    public static readonly SkinsTagManager Catalogue = SkinSamples.Catalogue(2, 1);

    private readonly List<string> _events = [];

    public SkinsWorld(PreferenceStore? preferences = null) => World = new GameWorld(preferences);

    public GameWorld World { get; }

    public MainScene Main { get; private set; } = null!;

    public SkinsManager Manager { get; private set; } = null!;

    public SkinsSerializeManager Persistence { get; private set; } = null!;

    public IReadOnlyList<string> Events => _events;

    public static Skin Shade(int i) => SkinSamples.Painted(Catalogue, new Color(i / 10f, 0f, 0f), $"Shade {i}");

    public static List<Skin> Shades(int count)
    {
        var skins = new List<Skin>();
        for (var i = 0; i < count; i++)
        {
            skins.Add(Shade(i));
        }

        return skins;
    }

    /// <summary>Loads the main scene at the stored level number, the manager set up by <paramref name="setUp"/> before it starts.</summary>
    public SkinsWorld Load(int skins, float lerpTime = 0f, int levelsPerSkin = 1, int level = 1, Action<SkinsManager>? setUp = null)
    {
        World.Preferences.SetInt(LevelTracker.LEVEL_PREFS_KEY, level);
        Main = World.LoadMain(content: scene =>
        {
            var holder = scene.CreateObject("Skins");
            Persistence = holder.AddComponent<SkinsSerializeManager>();
            Manager = holder.AddComponent(new SkinsManager
            {
                skins = Shades(skins),
                lerpTime = lerpTime,
                levelsPerSkin = levelsPerSkin,
                skinsTagManager = Catalogue,
            });
            Manager.OnLerpingSkinChange += skin => _events.Add($"Lerp {skin.Colors[0].Color.R * 10f:0.##}");
            Manager.OnActiveSkinChange += skin => _events.Add($"Active {Manager.Skins.IndexOf(skin)}");
            setUp?.Invoke(Manager);
        });
        return this;
    }

    public void ClearEvents() => _events.Clear();
}
