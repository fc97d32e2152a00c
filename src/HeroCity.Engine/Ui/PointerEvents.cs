using System.Numerics;

namespace HeroCity.Engine;

/// <summary>
/// One pointer event as a handler sees it. Positions are pixels, origin bottom-left, y up, exactly as the input gave
/// them; Delta is the movement since the last frame; Target is the object whose handlers receive the event.
/// </summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta, SceneObject? Target);

/// <summary>The pointer went down over this element (or a child that does not handle it).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}

/// <summary>The pointer that went down over this element was released, wherever it is now.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}

/// <summary>Pressed and released over the same element.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent e);
}

/// <summary>Each frame the pointer moves during a drag that began on this element.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent e);
}

public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent e);
}

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent e);
}

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent e);
}
