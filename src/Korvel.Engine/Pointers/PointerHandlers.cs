namespace Korvel.Engine.Pointers;

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Sent to the object that took the press, wherever the pointer is by then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>A press and a release on the same receiver, however far apart.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>The pointer came over the object or one of its descendants.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent pointer);
}

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent pointer);
}

/// <summary>Takes over a press that has moved a little. A descendant that was pressed loses the press, and its click.</summary>
public interface IDragHandler
{
    /// <summary>False passes the drag on to the next handler above.</summary>
    bool WantsDrag(PointerEvent pointer) => true;

    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer) { }
}

public interface IScrollHandler
{
    /// <summary>False passes the wheel on to the next handler above.</summary>
    bool WantsScroll => true;

    void OnScroll(PointerEvent pointer);
}
