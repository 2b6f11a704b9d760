/*
 * Loads the main scene, feeds touches through the runtime's input and steps a frame after each
 * change so that the panel notices it. Listeners are added to the manager, which passes them on to
 * the panel, and the tests read back what was heard and the manager's own flag for a press in
 * progress.
 */
using System.Numerics;
using Aerowatch.Game.Tests.Fixtures;

namespace Aerowatch.Game.Tests.Input;

/// <summary>The input manager hands subscriptions to the panel and tracks whether a press is in progress.</summary>
[Collection(ProcessStaticsCollection.Name)]
public sealed class InputManagerTests : ProcessStaticsTest
{
    private static readonly Vector2 Centre = new(270f, 480f);

    private readonly GameWorld _world = new();

    [Fact]
    public void A_press_is_in_progress_from_its_start_to_its_end_and_listeners_hear_the_panels_events()
    {
        var main = _world.LoadMain();
        var heard = new List<string>();
        // Reads the flag at the moment of the call, which shows whether the manager has updated it
        // before other listeners run.
        main.InputManager.OnInputStart += _ => heard.Add($"Start {main.InputManager.HasInputStarted}");
        main.InputManager.OnInputEnd += _ => heard.Add($"End {main.InputManager.HasInputStarted}");
        main.InputManager.OnTap += _ => heard.Add("Tap");

        _world.Runtime.Input.Press(0, Centre);
        _world.Step();
        // Has to be kept before the release, which clears the flag.
        var during = main.InputManager.HasInputStarted;
        _world.Runtime.Input.Release(0);
        _world.Step();

        Assert.True(during);
        Assert.False(main.InputManager.HasInputStarted);

        // The manager's own bookkeeping subscribed first, when it was enabled.
        Assert.Equal(["Start True", "End False", "Tap"], heard);
    }

    [Fact]
    public void A_removed_listener_hears_nothing_more()
    {
        var main = _world.LoadMain();
        var taps = 0;
        void OnTap(Vector2 position) => taps++;
        main.InputManager.OnTap += OnTap;
        Tap();
        // Both uses of the local function convert to equal delegates, so this removes the one
        // added above; the second tap then leaves the count at 1.
        main.InputManager.OnTap -= OnTap;
        Tap();

        Assert.Equal(1, taps);
    }

    [Fact]
    public void Removing_a_listener_once_the_panel_is_gone_is_ignored_and_adding_one_needs_the_panel()
    {
        var main = _world.LoadMain();
        static void Listener(Vector2 position)
        {
        }

        main.InputManager.OnInputMove += Listener;
        main.InputPanel.SceneObject.Destroy();
        _world.Step();

        // There is no assertion for this line or the next: an exception from removing the listener
        // or switching the manager off without its panel would fail the test.
        main.InputManager.OnInputMove -= Listener;
        main.InputManager.SceneObject.SetActive(false);

        // Created with new rather than taken from a scene, so no panel was ever given to it.
        // Adding a listener must then fail with a message, as the subscription would otherwise be
        // lost unnoticed.
        var unInjected = new InputManager();
        var error = Assert.Throws<InvalidOperationException>(() => unInjected.OnTap += Listener);
        Assert.Contains("no input panel", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Press and release are given a frame each, so the panel sees the finger down before it sees
    /// it gone.
    /// </summary>
    private void Tap()
    {
        _world.Runtime.Input.Press(0, Centre);
        _world.Step();
        _world.Runtime.Input.Release(0);
        _world.Step();
    }
}
