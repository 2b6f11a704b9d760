namespace Tarvic.Core;

/// <summary>
/// A row of stage marks that fill one by one as the level progresses. The progress is kept as
/// a whole percentage; a stage is complete for every full step of 100 / <see cref="StagesCount"/>
/// percent. Marks only fill while some stage is complete, and all animate back to empty while
/// none is; every level initialisation takes the marks below the slider afresh, left to right.
/// </summary>
public sealed class StageProgressSlider : ProgressSliderBase
{
    /// <summary>The number of stages; marks beyond it are hidden.</summary>
    public int stagesCount = 3;

    /// <summary>Seconds a mark takes to fill or to empty.</summary>
    public float markFillTime = 0.25f;

    /// <summary>The stage marks in use, left to right.</summary>
    public List<StageIndicatorBehaviour> indicators = [];

    /// <summary>The progress as a whole percentage, 0 to 100.</summary>
    public int fill;

    public int StagesCount
    {
        get => stagesCount;
        private set => stagesCount = value;
    }

    /// <summary>Written as a fraction 0 to 1 (rounded to a whole percentage, ties to even); read as that percentage, 0 to 100.</summary>
    public float Fill
    {
        get => fill;
        set
        {
            var fraction = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            fill = (int)MathF.Round(fraction * 100f, MidpointRounding.ToEven);
            OnProgressChanged();
        }
    }

    /// <summary>The percentage one stage stands for, in whole percent; 0 without stages.</summary>
    public int GetFillStep() => stagesCount > 0 ? 100 / stagesCount : 0;

    /// <summary>Fills the marks of the completed stages, or, with none complete, empties every mark.</summary>
    public void OnProgressChanged()
    {
        var step = GetFillStep();
        var completed = step == 0 ? 0 : fill / step;
        if (completed >= 1)
        {
            for (var i = 0; i < indicators.Count && i < completed; i++)
            {
                indicators[i].UpdateFillValue(1f, markFillTime);
            }
        }
        else
        {
            for (var i = Math.Min(indicators.Count - 1, stagesCount); i >= 0; i--)
            {
                indicators[i].UpdateFillValue(0f, markFillTime);
            }
        }
    }

    /// <summary>Changes the number of stages and shows the marks and the progress anew.</summary>
    public void SetStages(int newStagesCount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(newStagesCount);
        StagesCount = newStagesCount;
        Initialize();
        OnProgressChanged();
    }

    /// <summary>
    /// Takes every mark below the slider, inactive ones included, ordered left to right by
    /// world position; shows the first <see cref="StagesCount"/>, animating them to empty, and
    /// hides and drops the rest.
    /// </summary>
    public override void Initialize()
    {
        indicators.Clear();
        SceneObject.GetComponentsInChildren(indicators, includeInactive: true);
        SortLeftToRight(indicators);
        for (var i = indicators.Count - 1; i >= 0; i--)
        {
            var mark = indicators[i];
            if (i < stagesCount)
            {
                if (!mark.SceneObject.ActiveSelf)
                {
                    mark.SceneObject.SetActive(true);
                }

                mark.UpdateFillValue(0f, markFillTime);
            }
            else
            {
                mark.SceneObject.SetActive(false);
                indicators.RemoveAt(i);
            }
        }
    }

    /// <summary>An insertion sort by world x, so marks at the same x keep their hierarchy order.</summary>
    private static void SortLeftToRight(List<StageIndicatorBehaviour> marks)
    {
        for (var i = 1; i < marks.Count; i++)
        {
            var mark = marks[i];
            var x = mark.Transform.Position.X;
            var j = i - 1;
            while (j >= 0 && marks[j].Transform.Position.X > x)
            {
                marks[j + 1] = marks[j];
                j--;
            }

            marks[j + 1] = mark;
        }
    }
}
