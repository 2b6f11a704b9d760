using System.Numerics;
using Aerowatch.Engine.Rendering;
using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;

namespace Tarvic.Core;

/// <summary>
/// A race track on which a coloured marker stands for each competitor, placed along the track
/// by its progress. Markers are the <see cref="RaceIndicatorBehaviour"/>s below the slider,
/// plus copies of <see cref="indicatorTemplate"/> made for competitors beyond them. Every level
/// initialisation hides and resets the markers, also while the slider is disabled.
/// </summary>
public sealed class RaceProgressSlider : ProgressSliderBase, IProgressSlider
{
    /// <summary>Copied for each competitor beyond the markers there are; kept out of the markers if it sits below the slider.</summary>
    public RaceIndicatorBehaviour? indicatorTemplate;

    /// <summary>The track: markers are placed in it, and its width is the whole race.</summary>
    public UiRect? indicatorsParent;

    /// <summary>The colour of a reset marker.</summary>
    public Color defaultColor = Color.White;

    public bool finishLineEnabled = true;

    public SceneObject? finishLine;

    /// <summary>A stored value only: it moves no marker.</summary>
    public float fill = 0.75f;

    /// <summary>The markers, by competitor index.</summary>
    public List<RaceIndicatorBehaviour> indicators = [];

    public float Fill
    {
        get => fill;
        set => fill = value;
    }

    /// <summary>Where on the track a marker for <paramref name="progress"/> stands: the share of its width, unclamped.</summary>
    public Vector2 GetPositionFromProgress(float progress) =>
        new((indicatorsParent ?? throw new InvalidOperationException($"The race slider on '{Name}' has no indicatorsParent set.")).Size.X * progress, 0f);

    /// <summary>Shows the finish line as set, and hides every marker at the start of the track in the default colour.</summary>
    public override void Initialize()
    {
        finishLine?.SetActive(finishLineEnabled);
        indicators.Clear();
        SceneObject.GetComponentsInChildren(indicators, includeInactive: true);
        if (indicatorTemplate is not null)
        {
            indicators.Remove(indicatorTemplate);
        }

        for (var i = indicators.Count - 1; i >= 0; i--)
        {
            var indicator = indicators[i];
            indicator.SceneObject.SetActive(false);
            indicator.SetColorAndPosition(defaultColor, Vector2.Zero);
        }
    }

    /// <summary>
    /// Shows competitor <paramref name="playerIndex"/>'s marker in its colour at its progress.
    /// An index beyond the markers there are adds a copy of the template as the next marker,
    /// whatever the index was.
    /// </summary>
    public void RegisterIndicator(int playerIndex, Color playerColor, float progress)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(playerIndex);
        var position = GetPositionFromProgress(progress);
        if (playerIndex < indicators.Count)
        {
            var indicator = indicators[playerIndex];
            indicator.SetColorAndPosition(playerColor, position);
            indicator.SceneObject.SetActive(true);
            return;
        }

        var template = indicatorTemplate ?? throw new InvalidOperationException(
            $"The race slider on '{Name}' has no indicatorTemplate set to make a marker for competitor {playerIndex} from.");
        var copy = Runtime.Copy(template.SceneObject, indicatorsParent!.Transform);
        var added = copy.GetComponent<RaceIndicatorBehaviour>()!;
        added.SetColorAndPosition(playerColor, position);
        copy.SetActive(true);
        indicators.Add(added);
    }

    public void UpdateIndicatorProgress(int playerIndex, float progress) =>
        Indicator(playerIndex).SetPosition(GetPositionFromProgress(progress));

    public void DisableIndicator(int index) => Indicator(index).SceneObject.SetActive(false);

    // The second subscription lasts from the first start to destruction, so that markers also
    // reset while the slider is disabled; resetting twice gives the same markers.
    protected override void OnStart() => LevelManager.OnLevelInit += Initialize;

    protected override void OnDestroyed()
    {
        if (LiveLevelManager is { } manager)
        {
            manager.OnLevelInit -= Initialize;
        }
    }

    private RaceIndicatorBehaviour Indicator(int index) =>
        (uint)index < (uint)indicators.Count
            ? indicators[index]
            : throw new ArgumentOutOfRangeException(nameof(index), index, $"The race slider on '{Name}' has {indicators.Count} markers.");
}
