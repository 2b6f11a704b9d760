using Aerowatch.Engine.Injection;
using Aerowatch.Engine.Scenes;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Skins.Setters;

/// <summary>
/// A tiny headless scene: a level manager, a skins manager holding the palette's skins A and B
/// (A is level 1's; none when not <c>withSkins</c>), and the test's content, after the
/// managers in hierarchy order unless <c>contentFirst</c>. Frames are steps of <see cref="FrameSeconds"/>.
/// </summary>
internal sealed class SkinScene
{
    public const float FrameSeconds = 0.25f;

    public SkinScene(Action<Scene>? content = null, float lerpTime = 1f, bool contentFirst = false, bool withSkinsManager = true, bool withSkins = true)
    {
        A = SkinPalette.A(Catalogue);
        B = SkinPalette.B(Catalogue);
        Scene = World.Load(0, "Skins", scene =>
        {
            if (contentFirst)
            {
                content?.Invoke(scene);
            }

            var levelObject = scene.CreateObject("Level Manager");
            LevelManager = levelObject.AddComponent<LevelManager>();
            levelObject.AddComponent(new LevelManagerInstaller { LevelManager = LevelManager });
            if (withSkinsManager)
            {
                var skins = scene.CreateObject("Skins Manager").AddComponent<SkinsManager>();
                skins.skinsTagManager = Catalogue;
                skins.skins = withSkins ? [A, B] : [];
                skins.lerpTime = lerpTime;
                Manager = skins;
            }

            if (!contentFirst)
            {
                content?.Invoke(scene);
            }
        });
    }

    public GameWorld World { get; } = new();

    public SkinsTagManager Catalogue { get; } = SkinPalette.Catalogue();

    public Skin A { get; }

    public Skin B { get; }

    public Scene Scene { get; }

    public LevelManager LevelManager { get; private set; } = null!;

    public SkinsManager Manager { get; private set; } = null!;

    public void Step(int frames = 1) => World.Step(frames, FrameSeconds);

    private sealed class LevelManagerInstaller : Installer
    {
        public LevelManager? LevelManager;

        public override void InstallBindings(Container container) => container.Bind(LevelManager!);
    }
}
