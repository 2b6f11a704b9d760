using Aerowatch.Engine.Scenes;
using Aerowatch.Engine.Ui;

namespace Aerowatch.Engine.Tests.Ui;

/// <summary>
/// Hears every kind of pointer event and writes "Label:kind position delta" into a shared list,
/// positions and deltas as "x,y" in whole pixels.
/// </summary>
internal sealed class PointerLog : Component, IPointerDownReceiver, IPointerUpReceiver, IPointerClickReceiver, IDragReceiver
{
    public required List<string> Events { get; init; }

    public required string Label { get; init; }

    public void OnPointerDown(in PointerEvent pointer) => Write("down", pointer);

    public void OnPointerUp(in PointerEvent pointer) => Write("up", pointer);

    public void OnPointerClick(in PointerEvent pointer) => Write("click", pointer);

    public void OnBeginDrag(in PointerEvent pointer) => Write("begin-drag", pointer);

    public void OnDrag(in PointerEvent pointer) => Write("drag", pointer);

    public void OnEndDrag(in PointerEvent pointer) => Write("end-drag", pointer);

    private void Write(string kind, in PointerEvent pointer) =>
        Events.Add($"{Label}:{kind} {pointer.Position.X},{pointer.Position.Y} {pointer.Delta.X},{pointer.Delta.Y}");
}
