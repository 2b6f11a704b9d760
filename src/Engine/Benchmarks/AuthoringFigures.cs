namespace Aerowatch.Engine.Benchmarks;

/// <summary>
/// Per-frame figures of the authoring view on a scene in play (medians in microseconds, managed
/// bytes per frame): a frozen frame, which is the view alone, without and with a selection; the
/// game's frames with the view off and on; and how many shapes and panel rows the view showed.
/// </summary>
public sealed record AuthoringFigures(
    double FrozenFrameMicroseconds,
    double FrozenBytesPerFrame,
    double SelectedFrozenFrameMicroseconds,
    double SelectedBytesPerFrame,
    double PlayOffMicroseconds,
    double PlayOnMicroseconds,
    double PlayOnBytesPerFrame,
    int ShapesPerFrame,
    int PanelRows);
