using System.Collections;
using Aerowatch.Engine.Injection;
using Aerowatch.Engine.Routines;

namespace Tarvic.Core;

/// <summary>
/// Decides which skin is active: the skin of the current level number (a run of
/// <see cref="LevelsPerSkin"/> levels shares one, and the list wraps around), or one chosen
/// by position, step or chance. A change blends from the previous skin over
/// <see cref="LerpTime"/> seconds of game time, one blended skin per frame, announced by
/// <see cref="OnLerpingSkinChange"/>; <see cref="OnActiveSkinChange"/> announces the change
/// itself, right after the first blend step. Reached through its scene single instance.
/// </summary>
public sealed class SkinsManager : SceneSingleton<SkinsManager>
{
    public enum SkinChangeProcessType
    {
        Incremental = 0,
        Random = 1,
        Decremental = 2,
    }

    /// <summary>Designer-set: the skin active before the first change, which that change blends from.</summary>
    public Skin? activeSkin;

    private int selectedSkinIndex;

    /// <summary>Designer-set: the skins in their order.</summary>
    public List<Skin> skins = [];

    private readonly HandlerList<Skin> activeSkinChangeHandlers = new();
    private readonly HandlerList<Skin> lerpingSkinChangeHandlers = new();

    // Every skin setter module of a scene follows these; their lists must not grow costly to leave.
    public event Action<Skin> OnActiveSkinChange
    {
        add => activeSkinChangeHandlers.Add(value);
        remove => activeSkinChangeHandlers.Remove(value);
    }

    public event Action<Skin> OnLerpingSkinChange
    {
        add => lerpingSkinChangeHandlers.Add(value);
        remove => lerpingSkinChangeHandlers.Remove(value);
    }

    /// <summary>Designer-set: blend duration in seconds; 0 or less switches at once.</summary>
    public float lerpTime;

    private Routine? skinLerpProcess;

    // The blends are made into these two in turn: the skin followers were handed last frame
    // keeps its values while the next one is made, and a blend allocates nothing.
    private readonly Skin[] blends = [new(null), new(null)];
    private int nextBlend;
    private LevelManager? _levelManager;

    /// <summary>Designer-set: consecutive levels per skin, at least 1; below 1 every level takes the first skin.</summary>
    public int levelsPerSkin = 1;

    /// <summary>Designer-set: the tag catalogue the skins follow.</summary>
    public SkinsTagManager skinsTagManager = new();

    public Skin? ActiveSkin => activeSkin;

    /// <summary>The list itself, not a copy. Setting it replaces the list and makes its first skin active.</summary>
    public List<Skin> Skins
    {
        get => skins;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            skins = value;
            ChangeSkin(0);
        }
    }

    public float LerpTime => lerpTime;

    /// <summary>The latest blended skin; null until a blend has run.</summary>
    public Skin? LerpingSkin { get; private set; }

    /// <summary>Stored only: the active skin stays until the next change.</summary>
    public int LevelsPerSkin
    {
        get => levelsPerSkin;
        set => levelsPerSkin = value;
    }

    public SkinsTagManager SkinsTagManager => skinsTagManager;

    private LevelTracker Tracker => _levelManager?.LevelTracker ?? throw new InvalidOperationException(
        $"The skins manager on '{Name}' has no level manager: it must be injected before it starts.");

    [Inject]
    public void Construct(LevelManager levelManager) => _levelManager = levelManager;

    /// <summary>
    /// The position of a level's skin: ((level - 1) / levels per skin) mod the number of skins.
    /// Levels below 1 count as level 1, and levels per skin below 1 give position 0.
    /// </summary>
    /// <exception cref="InvalidOperationException">There are no skins.</exception>
    public int GetSkinIndexForLevel(int level)
    {
        if (skins.Count == 0)
        {
            throw new InvalidOperationException($"The skins manager on '{Name}' has no skins to choose from for level {level}.");
        }

        // Level numbers start at 1; a label left at 0 must not reach a negative position.
        var run = levelsPerSkin < 1 ? 0 : (Math.Max(level, 1) - 1) / levelsPerSkin;
        return run % skins.Count;
    }

    public Skin GetSkinForLevel(int level) => skins[GetSkinIndexForLevel(level)];

    public void ChangeSkin(Skin skin) => ChangeSkin(skin, LerpTime);

    /// <summary>Makes <paramref name="skin"/> active, blending from the previous one over <paramref name="lerpTime"/> seconds.</summary>
    public void ChangeSkin(Skin skin, float lerpTime)
    {
        ArgumentNullException.ThrowIfNull(skin);
        var previous = activeSkin;
        activeSkin = skin;
        StartBlend(previous, lerpTime);
        activeSkinChangeHandlers.Invoke(skin);
    }

    /// <summary>Makes the skin at a position active, the position wrapping around the list; nothing with no skins.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The index is negative; nothing changes.</exception>
    public void ChangeSkin(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        if (skins.Count == 0)
        {
            return;
        }

        selectedSkinIndex = index % skins.Count;
        ChangeSkin(skins[selectedSkinIndex], LerpTime);
    }

    /// <summary>Makes the next, the previous or a random skin active; nothing with no skins.</summary>
    public void ChangeSkin(SkinChangeProcessType skinChangeProcessType)
    {
        var count = skins.Count;
        if (count == 0)
        {
            return;
        }

        switch (skinChangeProcessType)
        {
            case SkinChangeProcessType.Incremental:
                selectedSkinIndex++;
                ChangeSkin(selectedSkinIndex % count);
                break;
            case SkinChangeProcessType.Decremental:
                selectedSkinIndex--;
                ChangeSkin((count + selectedSkinIndex) % count);
                break;
            case SkinChangeProcessType.Random:
                ChangeSkin(Runtime.Random.Range(0, count));
                break;
        }
    }

    protected override void OnStart()
    {
        if (skins.Count == 0)
        {
            return;
        }

        var tracker = Tracker;
        ChangeSkin(GetSkinIndexForLevel(tracker.Level));
        tracker.OnLevelChange += FollowLevel;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();

        // A manager that is gone must not keep switching skins on the level manager's behalf.
        if (_levelManager is not null)
        {
            _levelManager.LevelTracker.OnLevelChange -= FollowLevel;
        }
    }

    private void FollowLevel() => ChangeSkin(GetSkinIndexForLevel(Tracker.Level));

    private void StartBlend(Skin? previous, float duration)
    {
        if (previous is null)
        {
            return;
        }

        StopRoutine(skinLerpProcess);
        skinLerpProcess = StartRoutine(Blend(previous, duration));
    }

    private IEnumerator Blend(Skin previous, float duration)
    {
        if (duration <= 0f)
        {
            BlendStep(previous, 1f);
            yield break;
        }

        var progress = 0f;
        BlendStep(previous, progress);
        while (progress < 1f)
        {
            yield return null;
            progress += Runtime.Time.DeltaTime / duration;
            BlendStep(previous, progress);
        }
    }

    // Reads the active skin at each step, so the blend always heads for the latest one.
    private void BlendStep(Skin previous, float t)
    {
        var blended = blends[nextBlend];
        nextBlend = 1 - nextBlend;
        Skin.LerpInto(blended, previous, activeSkin!, t, skinsTagManager);
        LerpingSkin = blended;
        lerpingSkinChangeHandlers.Invoke(blended);
    }
}
