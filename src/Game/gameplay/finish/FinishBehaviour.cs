using Aerowatch.Engine.Cameras;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;

/// <summary>
/// The finish area of a level: its camera, its win effect and its characters. The rocket's end
/// sequence switches to the finish camera while the screen is covered and plays the win effect
/// once it is uncovered.
/// </summary>
public sealed class FinishBehaviour : Component
{
    // Above every other view of the level: the launch view ends at 0, the flight views below this.
    private const int FINISH_CAMERA_PRIORITY = 20;

    private readonly VirtualCamera? _finishCamera;
    private readonly ParticleSystem? _winFX;
    private readonly List<FinishCharacterBehaviour> _finishCharacters = [];

    /// <summary>The finish view; set in the level scene.</summary>
    public VirtualCamera FinishCamera
    {
        get => _finishCamera ?? throw Unset(nameof(FinishCamera));
        init => _finishCamera = value;
    }

    /// <summary>The win celebration; set in the level scene.</summary>
    public ParticleSystem WinFX
    {
        get => _winFX ?? throw Unset(nameof(WinFX));
        init => _winFX = value;
    }

    /// <summary>The characters of the finish area, in hierarchy order once collected.</summary>
    public IReadOnlyList<FinishCharacterBehaviour> FinishCharacters => _finishCharacters;

    /// <summary>
    /// Takes every character on the finish area's object and below it, inactive ones included,
    /// in hierarchy order; run when the finish area is built.
    /// </summary>
    public void CollectComponents()
    {
        _finishCharacters.Clear();
        SceneObject.GetComponentsInChildren(_finishCharacters, includeInactive: true);
    }

    /// <summary>Makes the finish camera the view and starts every living character's win or lose animation, in list order.</summary>
    public void ActivateFinishCamera(bool isWin)
    {
        FinishCamera.Priority = FINISH_CAMERA_PRIORITY;
        foreach (var character in _finishCharacters)
        {
            character.SetFinishAnimations(isWin);
        }
    }

    /// <summary>Plays the win celebration.</summary>
    public void ActivateWinFX() => WinFX.Play();

    private InvalidOperationException Unset(string reference) =>
        new($"The finish on '{Name}' has no {reference}: it must be set in the level scene.");
}
