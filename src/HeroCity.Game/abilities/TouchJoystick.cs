using System.Numerics;
using HeroCity.Engine;
using HeroCity.Kits.VirtualInput;

namespace HeroCity.Game.Abilities;

public enum AxisOption
{
    Both = 0,
    OnlyHorizontal = 1,
    OnlyVertical = 2,
}

/// <summary>
/// The on-screen stick's knob: dragging it writes the "Horizontal" and "Vertical" virtual axes (a knob offset of
/// <see cref="MovementRange"/> pixels is 1); letting go puts it back. A long drag while the camera is locked on asks
/// for the lock to be released.
/// </summary>
public sealed class TouchJoystick : Behaviour, IDragHandler, IPointerUpHandler, IPointerDownHandler
{
    public int MovementRange = 100;
    public AxisOption axesToUse = AxisOption.Both;
    public string horizontalAxisName = "Horizontal";
    public string verticalAxisName = "Vertical";
    public Vector3 m_StartPos;
    public bool m_UseX;
    public bool m_UseY;
    public VirtualAxis? m_HorizontalVirtualAxis;
    public VirtualAxis? m_VerticalVirtualAxis;
    public float waitForReleaseLock;
    public float camReleaseWait = 2.0f;

    UiRect? rect;
    Vector2 restAnchor;
    Vector3 knob;
    Vector2Int layoutSize;
    bool placed;

    /// <summary>Where the knob is, in screen pixels.</summary>
    public Vector3 KnobPosition => knob;

    protected override void OnEnable()
    {
        if (placed)
            return;
        placed = true;
        rect = GetComponent<UiRect>();
        if (rect != null)
            restAnchor = rect.AnchoredPosition;
        m_StartPos = RestFromLayout();
        knob = m_StartPos;
        m_UseX = axesToUse is AxisOption.Both or AxisOption.OnlyHorizontal;
        m_UseY = axesToUse is AxisOption.Both or AxisOption.OnlyVertical;
        CreateVirtualAxes();
    }

    protected override void OnDisable()
    {
        // A stick that goes away (a level ends, a panel covers it) must not leave the hero walking.
        if (placed)
            OnPointerUp(default);
    }

    // The next play scene's stick registers the same names; leaving them behind made that a warning every load.
    protected override void OnDestroy()
    {
        if (m_HorizontalVirtualAxis != null)
            VirtualInputRegistry.Unregister(m_HorizontalVirtualAxis);
        if (m_VerticalVirtualAxis != null)
            VirtualInputRegistry.Unregister(m_VerticalVirtualAxis);
    }

    void CreateVirtualAxes()
    {
        if (m_UseX)
        {
            m_HorizontalVirtualAxis = new VirtualAxis(horizontalAxisName);
            VirtualInputRegistry.Register(m_HorizontalVirtualAxis);
        }
        if (m_UseY)
        {
            m_VerticalVirtualAxis = new VirtualAxis(verticalAxisName);
            VirtualInputRegistry.Register(m_VerticalVirtualAxis);
        }
    }

    protected override void OnUpdate()
    {
        // The rest position is in pixels, so it moves when the window does; only between drags.
        var size = new Vector2Int(App.ScreenWidth, App.ScreenHeight);
        if (size != layoutSize && knob == m_StartPos && rect != null && rect.ScreenRect.Width > 0)
        {
            layoutSize = size;
            m_StartPos = RestFromLayout();
            knob = m_StartPos;
        }
    }

    Vector3 RestFromLayout()
    {
        if (rect == null || rect.ScreenRect.Width <= 0)
            return m_StartPos;
        var c = rect.ScreenRect.Center - (rect.AnchoredPosition - restAnchor) * Scale();
        return new Vector3(c, 0);
    }

    float Scale()
    {
        var canvas = Owner.GetComponentInParent<Canvas>();
        return canvas != null ? canvas.ScaleFor(App.ScreenWidth, App.ScreenHeight) : 1f;
    }

    public void OnDrag(PointerEvent e)
    {
        waitForReleaseCmaera();
        var offset = Vector3.Zero;
        if (m_UseX)
            offset.X = (int)(e.Position.X - m_StartPos.X);
        if (m_UseY)
            offset.Y = (int)(e.Position.Y - m_StartPos.Y);
        if (offset.Length() > MovementRange)
            offset = Vector3.Normalize(offset) * MovementRange;
        Place(m_StartPos + offset);
        UpdateVirtualAxes(knob);
    }

    public void OnPointerUp(PointerEvent e)
    {
        waitForReleaseLock = 0f;
        Place(m_StartPos);
        UpdateVirtualAxes(m_StartPos);
    }

    public void OnPointerDown(PointerEvent e)
    {
    }

    void Place(Vector3 p)
    {
        knob = p;
        if (rect != null)
        {
            var d = p - m_StartPos;
            rect.AnchoredPosition = restAnchor + new Vector2(d.X, d.Y) / Scale();
        }
    }

    void UpdateVirtualAxes(Vector3 value)
    {
        var delta = (value - m_StartPos) / MovementRange;
        if (m_UseX)
            m_HorizontalVirtualAxis?.Update(delta.X);
        if (m_UseY)
            m_VerticalVirtualAxis?.Update(delta.Y);
    }

    /// <summary>Counts drag events; past <see cref="camReleaseWait"/> a drag asks to release a held lock.</summary>
    public void waitForReleaseCmaera()
    {
        waitForReleaseLock += 0.03f;
        if (waitForReleaseLock > camReleaseWait)
        {
            waitForReleaseLock = 0f;
            if (HeroLockOn.instance is { IsLockingOn: true })
                GamePlaymanager.isLockTarget = true;
        }
    }

    readonly record struct Vector2Int(int X, int Y);
}
