using Aerowatch.Engine.Destruction;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Services;
using Aerowatch.Engine.Tweening;
using Tarvic.GameplayComponents;

/// <summary>The two endings of a level, each entered once, whichever comes first.</summary>
public sealed partial class PlayerComponents
{
    public const string UntaggedTag = "Untagged";

    /// <summary>Real seconds the red of a loss takes to fade from the screen.</summary>
    public const float LossFlashSeconds = 0.4f;

    /// <summary>The red that covers the screen at a loss, fading out over <see cref="LossFlashSeconds"/>.</summary>
    public static readonly Aerowatch.Engine.Rendering.Color LossFlashColor = new(0.9f, 0.08f, 0.06f, 0.55f);

    private ReplayedDelay? _winCurtain;
    private ReplayedDelay? _loseCurtain;

    // The endings' log lines for the level they were made for: made when it starts, not when it ends.
    private int _linesLevel;
    private string _allDownLine = "";
    private string _reachedTargetLine = "";

    /// <summary>Every enemy is down: the rocket explodes with the last one, the finish camera comes in behind the curtain, the level is won.</summary>
    public void StopMoveWin()
    {
        if (_isEndOfGame)
        {
            return;
        }

        _isEndOfGame = true;
        PrepareEndingLines();
        Runtime.Log.Info(_allDownLine);
        Explode();
        EffectsController.StopWindEffect();
        Audio.StopThrust();
        _winCurtain!.Play(Settings.WinLevelFirstDelay);
    }

    /// <summary>
    /// The rocket hit <paramref name="obstacle"/>, or, with none, an enemy reached its target:
    /// the enemies stop, the screen flashes red and the camera shakes, and behind the curtain
    /// one of them is shown reaching the finish.
    /// </summary>
    public void StopMoveLose(SceneObject? obstacle)
    {
        if (_isEndOfGame)
        {
            return;
        }

        Occluders.PlayerTransform = StartLevelController.Launcher;
        _isEndOfGame = true;
        PrepareEndingLines();
        Runtime.Log.Info(obstacle is null ? _reachedTargetLine : $"Level {LevelManager.Level}: the rocket hit '{obstacle.Name}'");
        if (obstacle is not null)
        {
            if (obstacle.GetComponent<FragmentableBody>() is { } breakable)
            {
                obstacle.Tag = UntaggedTag;
                breakable.Demolish();
            }

            Bomb?.Explode();
            Explode();
            Audio.PlayObstacleHit();
        }
        else
        {
            Body?.SceneObject.SetActive(false);
            MoveBehaviour.Stop();
            Effects.ShakeCamera(EffectsManager.CameraImpulseType.Heavy);
        }

        Effects.FlashScreen(LossFlashColor, LossFlashSeconds);

        Enemies.StopEnemies();
        EffectsController.StopWindEffect();
        Audio.StopThrust();
        _loseCurtain!.Play(Settings.LoseLevelFirstDelay);
    }

    private void PrepareEndingLines()
    {
        var level = LevelManager.Level;
        if (level == _linesLevel)
        {
            return;
        }

        _linesLevel = level;
        _allDownLine = $"Level {level}: every aircraft is down";
        _reachedTargetLine = $"Level {level}: an aircraft reached its target";
    }

    /// <summary>Both endings' steps, made when the rocket is set up: an ending in play allocates nothing.</summary>
    private void PrepareEndings()
    {
        var tweens = Runtime.Tweens;
        var win = new ReplayedDelay(tweens, () =>
        {
            LevelManager.WinLevel();
            Haptics.Vibrate(HapticType.Success);
        }, this).Prepare(Settings.WinLevelDelay);
        Action showFinish = () => Finish.ActivateFinishCamera(true);
        Action afterWinCurtain = () =>
        {
            Finish.ActivateWinFX();
            win.Play(Settings.WinLevelDelay);
        };
        var winTransition = UiHub.PrepareCameraTransition(showFinish, afterWinCurtain);
        _winCurtain = new ReplayedDelay(tweens, winTransition.Play, this).Prepare(Settings.WinLevelFirstDelay);

        var lose = new ReplayedDelay(tweens, () =>
        {
            Haptics.Vibrate(HapticType.Failure);
            LevelManager.LoseLevel();
        }, this).Prepare(Settings.LoseLevelDelay);
        Action showReachedTarget = () =>
        {
            Enemies.TeleportEnemy();
            Finish.ActivateFinishCamera(false);
        };
        Action afterLoseCurtain = () =>
        {
            Enemies.ResumeEnemy();
            lose.Play(Settings.LoseLevelDelay);
        };
        var loseTransition = UiHub.PrepareCameraTransition(showReachedTarget, afterLoseCurtain);
        _loseCurtain = new ReplayedDelay(tweens, loseTransition.Play, this).Prepare(Settings.LoseLevelFirstDelay);
    }

    /// <summary>The rocket's own explosion: it stops, its body goes and the camera and the phone feel it.</summary>
    private void Explode()
    {
        if (_collider is not null)
        {
            _collider.Enabled = false;
        }

        MoveBehaviour.Stop();
        EffectsController.PlayExplodeFX();
        Body?.SceneObject.SetActive(false);
        Effects.ShakeCamera(EffectsManager.CameraImpulseType.Heavy);
        Haptics.Vibrate(HapticType.HeavyImpact);
    }
}
