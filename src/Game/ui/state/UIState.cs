using Aerowatch.Engine.Ui;

namespace Tarvic.Core;

/// <summary>
/// The UI groups that are visible in one level state. Copies share the group array; an unset
/// array shows nothing and an empty slot in it is passed over.
/// </summary>
public struct UIState
{
    /// <summary>The level state this UI state stands for.</summary>
    public LevelManager.LevelStateType LevelStateType;

    /// <summary>The groups visible in that state.</summary>
    public UiGroup?[]? activeUiGroups;

    public UIState(LevelManager.LevelStateType levelStateType, params UiGroup?[] groups)
    {
        LevelStateType = levelStateType;
        activeUiGroups = groups;
    }

    /// <summary>Fades in every group of this state, in order.</summary>
    public readonly void OnEnterState(UIStateController controller)
    {
        ArgumentNullException.ThrowIfNull(controller);
        foreach (var group in activeUiGroups ?? [])
        {
            if (group is not null)
            {
                controller.StartGroupActivation(group, activate: true);
            }
        }
    }

    /// <summary>
    /// Fades out every group of this state that the state at <paramref name="newStateIndex"/>
    /// of the controller's states does not show as well; a negative index fades out all of them.
    /// </summary>
    public readonly void OnExitState(UIStateController controller, int newStateIndex)
    {
        ArgumentNullException.ThrowIfNull(controller);
        var kept = newStateIndex >= 0 ? controller.UIStates[newStateIndex].activeUiGroups : null;
        foreach (var group in activeUiGroups ?? [])
        {
            if (group is not null && (kept is null || Array.IndexOf(kept, group) < 0))
            {
                controller.StartGroupActivation(group, activate: false);
            }
        }
    }
}
