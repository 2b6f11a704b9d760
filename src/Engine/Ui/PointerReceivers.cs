namespace Aerowatch.Engine.Ui;

/// <summary>A component that hears pointers going down on its object or below it.</summary>
public interface IPointerDownReceiver
{
    void OnPointerDown(in PointerEvent pointer);
}

/// <summary>A component that hears a pointer come up after it went down on its object or below it, wherever it is.</summary>
public interface IPointerUpReceiver
{
    void OnPointerUp(in PointerEvent pointer);
}

/// <summary>A component that hears a pointer come up over the same receiver it went down on, without having dragged.</summary>
public interface IPointerClickReceiver
{
    void OnPointerClick(in PointerEvent pointer);
}

/// <summary>A component that hears drags that start on its object or below it.</summary>
public interface IDragReceiver
{
    /// <summary>The pointer has moved past the drag threshold; the delta is the movement that started the drag.</summary>
    void OnBeginDrag(in PointerEvent pointer);

    void OnDrag(in PointerEvent pointer);

    /// <summary>The pointer came up; up receivers have heard it already.</summary>
    void OnEndDrag(in PointerEvent pointer);
}
