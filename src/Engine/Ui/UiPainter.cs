namespace Aerowatch.Engine.Ui;

/// <summary>A UI walk that turns each graphic into draw commands.</summary>
internal readonly struct UiPainter(UiDrawList list, ITextMetrics metrics) : IUiVisitor
{
    public void Visit(UiGraphic graphic, UiRect rect, in UiBranch branch) => graphic.Draw(list, rect, branch.Alpha, metrics);
}
