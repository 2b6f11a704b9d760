/*
 * Runs each kind from SetterKinds through a skin change and compares what its object shows with a
 * SkinLook worked out from skins A and B alone. A test captures its object from the SkinScene
 * content callback, which runs during loading, so the object is ready once the constructor
 * returns. ChangeSkin then starts the change, and Step moves time on in frames of 0.25 s. The
 * sprite slot has a test of its own, since sprites cannot be blended like colours.
 */
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Aerowatch.Game.Tests.Fixtures;

namespace Aerowatch.Game.Tests.Skins.Setters;

/// <summary>
/// Every module kind shows the active skin, follows changes of it, and in blend mode shows each
/// blended skin of a change; at t = 0 the old skin, at t = 1 the new one.
/// </summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class SkinApplicationTests : ProcessStaticsTest
{
    // Two frames of 0.25 s blend over 0.5 s: t = 0 at the change, 0.5 after one frame, 1 after two.
    private const float LerpTime = 0.5f;

    /// <summary>
    /// Ten kinds at three points make 30 rows. The blend position is frames times 0.25 s over 0.5
    /// s, so one frame gives 0.5.
    /// </summary>
    public static TheoryData<string, int, float> BlendSteps
    {
        get
        {
            var steps = new TheoryData<string, int, float>();
            foreach (var kind in SetterKinds.All)
            {
                steps.Add(kind.Name, 0, 0f);
                steps.Add(kind.Name, 1, 0.5f);
                steps.Add(kind.Name, 2, 1f);
            }

            return steps;
        }
    }

    [Theory]
    [MemberData(nameof(SetterKinds.Names), MemberType = typeof(SetterKinds))]
    public void Shows_the_active_skin_and_each_new_one_at_once(string kindName)
    {
        var kind = SetterKinds.Named(kindName);
        SceneObject? holder = null;
        var scene = new SkinScene(s => holder = kind.Build(s, false), LerpTime);

        ColorAssert.Equal(kind.Expect(SkinLook.Of(scene.A)), kind.Read(holder!));

        // The next check comes before any frame has run, so a normal module must take the new skin
        // within this call.
        scene.Manager.ChangeSkin(scene.B);

        ColorAssert.Equal(kind.Expect(SkinLook.Of(scene.B)), kind.Read(holder!));
        // Two frames cover the full blend time, so a blend running in the manager must not leave a
        // normal module on anything but skin B.
        scene.Step(2);
        ColorAssert.Equal(kind.Expect(SkinLook.Of(scene.B)), kind.Read(holder!));
    }

    [Theory]
    [MemberData(nameof(BlendSteps))]
    public void In_blend_mode_shows_each_blended_skin(string kindName, int frames, float t)
    {
        var kind = SetterKinds.Named(kindName);
        SceneObject? holder = null;
        var scene = new SkinScene(s => holder = kind.Build(s, true), LerpTime);

        scene.Manager.ChangeSkin(scene.B);
        // With zero frames no time passes, and the object must still show the old skin straight
        // after the change.
        scene.Step(frames);

        // For the camera after one frame, Sky lies halfway between (0.2, 0.4, 0.6) and (0.8, 0.2,
        // 0), which is (0.5, 0.3, 0.3).
        ColorAssert.Equal(kind.Expect(SkinLook.Blend(scene.A, scene.B, t)), kind.Read(holder!));
    }

    [Theory]
    [MemberData(nameof(SetterKinds.Names), MemberType = typeof(SetterKinds))]
    public void In_blend_mode_the_first_skin_shows_even_when_the_setter_starts_before_the_manager(string kindName)
    {
        var kind = SetterKinds.Named(kindName);
        SceneObject? holder = null;
        // The content is created ahead of the managers in the hierarchy, so the setter cannot
        // count on a manager that has already started.
        var scene = new SkinScene(s => holder = kind.Build(s, true), LerpTime, contentFirst: true);

        ColorAssert.Equal(kind.Expect(SkinLook.Of(scene.A)), kind.Read(holder!));
    }

    [Fact]
    public void A_sprite_slot_shows_the_skins_sprite_but_no_sprite_once_it_follows_blends()
    {
        SpriteRenderer? normal = null;
        SpriteRenderer? blended = null;
        var scene = new SkinScene(s =>
        {
            normal = SpriteWithBadge(s, lerp: false);
            blended = SpriteWithBadge(s, lerp: true);
        }, LerpTime);
        Assert.Same(SkinPalette.BadgeA, normal!.Sprite);
        Assert.Same(SkinPalette.BadgeA, blended!.Sprite);

        scene.Manager.ChangeSkin(scene.B);
        Assert.Same(SkinPalette.BadgeB, normal.Sprite);
        // The blended sprite is empty as soon as the change begins, and it stays empty after three
        // frames, 0.25 s past the end of the blend.
        Assert.Null(blended.Sprite);

        scene.Step(3);
        Assert.Same(SkinPalette.BadgeB, normal.Sprite);
        Assert.Null(blended.Sprite);
    }

    [Fact]
    public void A_blend_mode_module_shows_the_last_blend_once_the_blend_is_over()
    {
        Camera? camera = null;
        var scene = new SkinScene(s => camera = SetterKinds.Named("camera").Build(s, true).GetComponent<Camera>(), LerpTime);

        scene.Manager.ChangeSkin(scene.B);
        // Four frames are 1 s, twice the blend time, so this looks well past the last blended
        // skin.
        scene.Step(4);

        ColorAssert.Equal(scene.B.GetColor(SkinPalette.Sky), camera!.BackgroundColor);
    }

    private static SpriteRenderer SpriteWithBadge(Scene scene, bool lerp)
    {
        var holder = scene.CreateObject(lerp ? "Blended badge" : "Badge");
        var sprite = holder.AddComponent<SpriteRenderer>();
        var module = holder.AddComponent<SkinSetter>().SkinSetterModuleSpriteRenderer;
        module.ChangeType = SetterKinds.Mode<SpriteRenderer>(lerp);
        module.SpriteType = SkinPalette.Badge;
        return sprite;
    }
}
