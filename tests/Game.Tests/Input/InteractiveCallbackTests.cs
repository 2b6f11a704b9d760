/*
 * Builds a small level with a relay on a sphere and a box that starts well away from it, then
 * moves the box into the sphere and out again. Handlers combined into the relay's callback fields
 * write what they hear to a list, which the tests compare with the contact's kind and its order
 * from enter to exit.
 */
using System.Numerics;
using Aerowatch.Engine.Physics;
using Aerowatch.Engine.Scenes;
using Aerowatch.Game.Tests.Fixtures;
using Tarvic.Core;

namespace Aerowatch.Game.Tests.Input;

/// <summary>The contact relay hands its object's contacts to the callbacks other components combine into it.</summary>
public sealed class InteractiveCallbackTests
{
    private readonly GameWorld _world = new();
    private readonly List<string> _heard = [];
    /// <summary>
    /// Filled by Build, as is the other object, so a test must call Build before it adds handlers
    /// or calls Touch.
    /// </summary>
    private InteractiveCallback _relay = null!;
    private SceneObject _other = null!;

    [Theory]
    [InlineData(false, "collision enter Aircraft", "collision stay Aircraft", "collision exit Aircraft")]
    [InlineData(true, "trigger enter Aircraft", "trigger stay Aircraft", "trigger exit Aircraft")]
    public void A_contact_reaches_the_callbacks_of_its_kind_from_enter_through_stay_to_exit(bool trigger, string enter, string stay, string exit)
    {
        Build(trigger);
        _relay.onCollisionEnter += c => _heard.Add($"collision enter {c.OtherObject.Name}");
        _relay.onCollisionStay += c => _heard.Add($"collision stay {c.OtherObject.Name}");
        _relay.onCollisionExit += c => _heard.Add($"collision exit {c.OtherObject.Name}");
        // Trigger callbacks receive something that belongs to the other object itself, while
        // collision callbacks receive a contact that names it as OtherObject. Either way the name
        // is that of the aircraft, not of the relay's own object.
        _relay.onTriggerEnter += c => _heard.Add($"trigger enter {c.SceneObject.Name}");
        _relay.onTriggerStay += c => _heard.Add($"trigger stay {c.SceneObject.Name}");
        _relay.onTriggerExit += c => _heard.Add($"trigger exit {c.SceneObject.Name}");

        Touch();

        Assert.Equal(enter, _heard[0]);
        // Only the presence of stay is checked, as it may be heard on several steps; enter and
        // exit are pinned to the two ends of the list.
        Assert.Contains(stay, _heard);
        Assert.Equal(exit, _heard[^1]);
        // All six callbacks are filled, so this proves that a contact is not also reported as the
        // other kind.
        Assert.DoesNotContain(_heard, h => h.StartsWith(trigger ? "collision" : "trigger", StringComparison.Ordinal));
    }

    [Fact]
    public void A_handler_taken_out_again_hears_nothing_and_empty_fields_are_skipped()
    {
        Build(trigger: false);
        void Handler(Collision collision) => _heard.Add("enter");
        _relay.onCollisionEnter += Handler;
        // Leaves the field empty again, like the five never filled, so the contact finds no
        // callback at all.
        _relay.onCollisionEnter -= Handler;

        Touch();

        Assert.Empty(_heard);
        // An exception raised inside a frame might not reach the test itself, so the world's error
        // list is checked too.
        Assert.Empty(_world.Errors);
    }

    private void Build(bool trigger)
    {
        _world.Load(1, "Level", scene =>
        {
            var body = scene.CreateObject("Rocket Body");
            // The trigger flag on this collider is the only difference between the two kinds of
            // contact tested.
            body.AddComponent(new SphereCollider { Radius = 0.5f, IsTrigger = trigger });
            _relay = body.AddComponent<InteractiveCallback>();
            _other = scene.CreateObject("Aircraft");
            _other.Transform.Position = new Vector3(5f, 0f, 0f);
            _other.AddComponent(new BoxCollider { Size = Vector3.One });
        });
    }

    /// <summary>The other object moves onto the relay's, stays a few steps and moves away.</summary>
    private void Touch()
    {
        _world.Step(3);
        // The box is one unit wide, so here it spans 0 to 1 on x and overlaps a sphere of radius
        // 0.5 around the origin. At x 5 it begins at 4.5, clear of the sphere.
        _other.Transform.Position = new Vector3(0.5f, 0f, 0f);
        _world.Step(5);
        _other.Transform.Position = new Vector3(5f, 0f, 0f);
        _world.Step(3);
    }
}
