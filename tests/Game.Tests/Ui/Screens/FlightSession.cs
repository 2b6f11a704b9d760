using System.Numerics;
using Aerowatch.Engine;
using Aerowatch.Engine.Storage;
using Aerowatch.Engine.Ui;
using Aerowatch.Game.Tests.Fixtures;

namespace Aerowatch.Game.Tests.Ui.Screens;

/// <summary>
/// The shipped game on a screen of a given size, played through its touch screen: started by a
/// tap, flown until the marked aircraft fires the rocket, steered by drags; with what the
/// screen tests read: the rocket's sideways place, the hints' alphas, the visible draw list.
/// </summary>
internal sealed class FlightSession
{
    public FlightSession(int width = 540, int height = 960, PreferenceStore? preferences = null)
    {
        Game = new GameSession(preferences);
        Runtime.Input.SetScreen(width, height);
    }

    public GameSession Game { get; }

    public Runtime Runtime => Game.World.Runtime;

    public LevelManager Levels => Game.LevelManager;

    public PlayerComponents Rocket => Runtime.FindFirst<PlayerComponents>() ?? throw new InvalidOperationException("No level with a rocket is loaded.");

    /// <summary>The rocket body's sideways offset on its path, in world units.</summary>
    public float RocketSide => Rocket.Body!.LocalPosition.X;

    public SteerHand Hand => Runtime.FindFirst<SteerHand>()!;

    public ObstacleHint ObstacleHint => Runtime.FindFirst<ObstacleHint>()!;

    public float HandAlpha => Game.Ui.Alpha("Steer Hand");

    public float ObstacleHintAlpha => Game.Ui.Alpha("Obstacle Hint");

    public float MovingBlockHintAlpha => Game.Ui.Alpha("Moving Block Hint");

    public bool LevelOver => Levels.LevelState is LevelManager.LevelStateType.Won or LevelManager.LevelStateType.Lost;

    public void Boot() => Game.Boot();

    /// <summary>Taps the start panel and waits until the marked aircraft has fired the rocket.</summary>
    public void StartAndFly()
    {
        Game.TapCentre();
        Game.StepUntil(() => Rocket.MoveBehaviour.IsPlaying);
    }

    /// <summary>A sideways drag over <paramref name="shareOfWidth"/> of the screen, from <paramref name="from"/> or the lower middle.</summary>
    public void Drag(float shareOfWidth, Vector2? from = null, int frames = 8)
    {
        var input = Runtime.Input;
        var start = from ?? new Vector2(input.ScreenWidth * 0.5f, input.ScreenHeight * 0.3f);
        var end = start + new Vector2(shareOfWidth * input.ScreenWidth, 0f);
        var frame = Game.World.Host.NextFrame;
        Game.World.Touches.Drag(frame, start, end, frames).Up(frame + frames + 1);
        Game.World.Step(frames + 2);
    }

    /// <summary>Steps until the level is over, failing if <paramref name="mustNot"/> ever holds on the way.</summary>
    public void PlayOutWithout(Func<bool> mustNot, string what)
    {
        Game.StepUntil(() =>
        {
            Assert.False(mustNot(), $"{what} at frame {Runtime.Time.FrameCount}.");
            return LevelOver;
        });
    }

    /// <summary>The screen's UI as the window would draw it now: every command that shows.</summary>
    public List<UiDrawCommand> VisibleCommands()
    {
        var shown = new List<UiDrawCommand>();
        foreach (var command in UiDrawList.Build(Runtime).Commands)
        {
            if (command.Color.A > 0.01f)
            {
                shown.Add(command);
            }
        }

        return shown;
    }
}
