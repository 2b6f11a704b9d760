namespace Aerowatch.Engine.Ui;

/// <summary>What a <see cref="ContentSizeFitter"/> does along one axis.</summary>
public enum FitMode
{
    /// <summary>The rectangle keeps the size it is given.</summary>
    Unconstrained,

    /// <summary>The rectangle takes the preferred size of its content.</summary>
    PreferredSize,
}
