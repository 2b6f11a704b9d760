namespace Tarvic.Core;

/// <summary>A slider that shows a fraction of the level, 0 to 1.</summary>
public interface IProgressSlider
{
    float Fill { get; set; }
}
