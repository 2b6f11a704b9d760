using System.Collections;
using Aerowatch.Engine.Injection;
using Aerowatch.Engine.Physics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Routines;
using Aerowatch.Engine.Scenes;

namespace Tarvic.Examples;

/// <summary>
/// A trigger plane of the sample level. Whatever enters it shakes the camera, raises a text
/// pop-up over the plane in the plane's own colour and adds to the score; a finish plane also
/// bursts rewards from where the entrant is and, <see cref="FinishDelaySeconds"/> of game time
/// later, wins or loses the level (a level that is no longer playing ignores that). The trigger
/// collider sits on the same object.
/// </summary>
public sealed class ShakyPlaneBehaviour : Component
{
    public const float FinishDelaySeconds = 2f;

    // Waits keep no state of their own, so every finish routine can yield this one.
    private static readonly WaitSeconds FinishDelay = new(FinishDelaySeconds);

    public EffectsManager.CameraImpulseType ImpulseType;

    /// <summary>Its material's colour tints the pop-up text.</summary>
    public MeshRenderer? meshRenderer;

    /// <summary>The pop-up's text; with none, nothing pops up.</summary>
    public string? popUpText;

    public int scoreToAdd = 10;

    /// <summary>Entering this plane ends the level.</summary>
    public bool isFinish;

    /// <summary>Whether that end is a win or a loss.</summary>
    public bool win;

    /// <summary>Reward icons in the burst at the finish.</summary>
    public int rewardCount;

    private LevelManager? _levelManager;
    private EffectsManager? _effectsManager;
    private ScoreManager? _scoreManager;

    private LevelManager Levels => _levelManager ?? throw NotInjected();

    private EffectsManager Effects => _effectsManager ?? throw NotInjected();

    private ScoreManager Scores => _scoreManager ?? throw NotInjected();

    [Inject]
    public void Construct(LevelManager levelManager, EffectsManager effectsManager, ScoreManager scoreManager)
    {
        _levelManager = levelManager;
        _effectsManager = effectsManager;
        _scoreManager = scoreManager;
    }

    protected override void OnCreate()
    {
        if (meshRenderer is null)
        {
            Runtime.Log.Error($"The shaky plane on '{Name}' has no mesh renderer set; its pop-ups keep the template's colour.");
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var effects = Effects;
        effects.ShakeCamera(ImpulseType);
        ShowPopUp(effects);
        Scores.Score += scoreToAdd;
        if (isFinish)
        {
            StartRoutine(FinishLevel(win));
            effects.ShowRewardBurstWorldSpace(rewardCount, other.Transform.Position);
        }
    }

    private void ShowPopUp(EffectsManager effects)
    {
        if (string.IsNullOrEmpty(popUpText))
        {
            return;
        }

        if (meshRenderer?.SharedMaterial is { } material)
        {
            effects.ShowTextWorldSpace(popUpText, Transform.Position, material.Color);
        }
        else
        {
            effects.ShowTextWorldSpace(popUpText, Transform.Position);
        }
    }

    private IEnumerator FinishLevel(bool isWin)
    {
        yield return FinishDelay;
        if (isWin)
        {
            Levels.WinLevel();
        }
        else
        {
            Levels.LoseLevel();
        }
    }

    private InvalidOperationException NotInjected() =>
        new($"The shaky plane on '{Name}' has not been injected: it needs the level, effects and score managers.");
}
