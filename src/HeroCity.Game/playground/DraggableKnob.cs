/*
 * Turns a horizontal pointer drag into a 0 to 1 value, which Apply then writes to the knob's
 * position, the gauge and the percent text. OnBeginDrag has to run before OnDrag, because it
 * stores the grab offset that each drag step subtracts.
 */
using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Game.Playground;

/// <summary>A knob dragged along its track; its place (0 to 1) fills a radial gauge.</summary>
public sealed class DraggableKnob : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public UiRect? track;
    public UiImage? gauge;
    public UiText? readout;
    public float value = 0.5f;

    float grabOffset;

    protected override void OnStart() => Apply();

    public void OnBeginDrag(PointerEvent e)
    {
        var r = GetComponent<UiRect>();
        // Without this offset the knob's centre would jump to the pointer when grabbed off-centre.
        grabOffset = r == null ? 0 : e.Position.X - r.ScreenRect.Center.X;
    }

    public void OnDrag(PointerEvent e)
    {
        if (track == null)
            return;
        var t = track.ScreenRect;
        // With t.X 100, width 200 and grabOffset 10, a pointer at 260 gives 150 / 200 = 0.75; Max
        // avoids dividing by zero on a collapsed track.
        value = MathUtil.Clamp01((e.Position.X - grabOffset - t.X) / MathF.Max(1, t.Width));
        Apply();
    }

    public void OnEndDrag(PointerEvent e) => Apply();

    void Apply()
    {
        var r = GetComponent<UiRect>();
        if (r != null && track != null)
            r.AnchoredPosition = new Vector2((value - 0.5f) * track.SizeDelta.X, 0);
        if (gauge != null)
            gauge.FillAmount = value;
        if (readout != null)
            readout.Text = ((int)MathF.Round(value * 100)).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
    }
}
