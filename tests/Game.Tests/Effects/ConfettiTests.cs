/*
 * Checks how EffectsManager plays confetti from a list of templates keyed by type. Load puts a
 * manager with the given list into a small scene, and the tests then read the scene's root objects
 * and the world's messages. A type without a template is a warning when played, while a duplicate
 * is an error as soon as the manager is created.
 */
using System.Numerics;
using Aerowatch.Engine;
using Aerowatch.Engine.Scenes;
using Aerowatch.Game.Tests.Fixtures;
using static EffectsManager;

namespace Aerowatch.Game.Tests.Effects;

/// <summary>Confetti plays a top-level copy of its type's template where the template stands; each type is listed once.</summary>
public sealed class ConfettiTests
{
    private readonly GameWorld _world = new();

    [Fact]
    public void Playing_a_type_copies_its_template_at_the_templates_placement_with_no_parent()
    {
        var template = new SceneObject("Stars");
        // Position and rotation both differ from the defaults, so a copy left at the origin or
        // unrotated would fail.
        template.Transform.Position = new Vector3(1f, 2f, 3f);
        template.Transform.Rotation = Quaternion.CreateFromAxisAngle(Axes.Right, 0.5f);
        // Another type is listed first, so simply taking the first entry would copy Hearts.
        var effects = Load([new Confetti(ConfettiType.Confetti_1, new SceneObject("Hearts")), new Confetti(ConfettiType.Confetti_3, template)]);

        effects.PlayConfetti(ConfettiType.Confetti_3);

        var copy = Assert.Single(_world.Runtime.Scenes.ActiveScene!.RootObjects, o => o.Name == "Stars");
        Assert.NotSame(template, copy);
        Assert.Equal((template.Transform.Position, template.Transform.Rotation), (copy.Transform.Position, copy.Transform.Rotation));
    }

    [Fact]
    public void A_type_without_a_template_plays_nothing_and_says_so()
    {
        var effects = Load([new Confetti(ConfettiType.Confetti_1, new SceneObject("Hearts"))]);
        // Counted after Load, because the manager's own object is already among the roots.
        var objects = _world.Runtime.Scenes.ActiveScene!.RootObjects.Count;

        effects.PlayConfetti(ConfettiType.Confetti_4);

        Assert.Equal(objects, _world.Runtime.Scenes.ActiveScene.RootObjects.Count);
        Assert.Contains("no confetti of type Confetti_4", Assert.Single(_world.Warnings), StringComparison.Ordinal);
    }

    [Fact]
    public void A_type_listed_twice_is_reported_when_the_manager_is_created()
    {
        // Nothing is played here; the report has to come from creating the manager.
        Load([new Confetti(ConfettiType.Confetti_2, new SceneObject("A")), new Confetti(ConfettiType.Confetti_2, new SceneObject("B"))]);

        Assert.Contains(_world.Errors, e => e.Contains("lists confetti of type Confetti_2 twice", StringComparison.Ordinal));
    }

    // The manager alone, without the pop-up manager and reward machine it is injected with: confetti needs neither.
    private EffectsManager Load(Confetti[] confettis)
    {
        EffectsManager? effects = null;
        // The list is set before the component is added, since it is checked on creation. The
        // callback has run by the time Load returns, so effects is set.
        _world.Load(0, "Effects", scene => effects = scene.CreateObject("Managers").AddComponent(new EffectsManager { confettis = confettis }));
        return effects!;
    }
}
