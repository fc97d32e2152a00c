/*
 * Each late update passes a centre and yaw to Redraw, which resamples the map picture into the
 * view texture, and then to PlaceMarkers, which moves icons over it. Both take their directions
 * from Axes, so picture and icons turn together. Redraw may return early, but markers are placed
 * on each call because they can move while the view stands still.
 */
using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Kits.Minimap;

// Drawing the view: a window of the map picture around the centre, and the marker icons over it.
public sealed partial class Minimap
{
    void Redraw(Vector2 centre, float yaw)
    {
        var tex = viewTexture!;
        var map = mapTexture!;
        float texel = viewSize / tex.Width;
        // Redraw only when the view moved by half a pixel or turned by about half a degree.
        if (Vector2.Distance(centre, drawnCentre) < texel * 0.5f && MathF.Abs(yaw - drawnYaw) < 0.01f)
            return;
        drawnCentre = centre;
        drawnYaw = yaw;
        var (right, up) = Axes(yaw);
        var span = worldMax - worldMin;
        var src = map.Pixels;
        var dst = tex.Pixels;
        var (or, og, ob, oa) = outsideColor.ToBytes();
        int res = tex.Width;
        for (int py = 0; py < res; py++)
        {
            // Samples at pixel centres, with row 0 at the top: for 128 pixels across 120 m, the
            // first row lies 59.53 m above the centre.
            float sy = (0.5f - (py + 0.5f) / res) * viewSize;
            for (int px = 0; px < res; px++)
            {
                float sx = ((px + 0.5f) / res - 0.5f) * viewSize;
                var world = centre + right * sx + up * sy;
                float u = (world.X - worldMin.X) / span.X;
                // V runs down from the largest Z, matching the row order MapBaker writes; a
                // supplied picture is read the same way.
                float v = (worldMax.Y - world.Y) / span.Y;
                int d = (py * res + px) * 4;
                // Excluding 1 keeps the row and column below the map's height and width in the
                // index that follows.
                if (u < 0 || u >= 1 || v < 0 || v >= 1)
                {
                    dst[d] = or;
                    dst[d + 1] = og;
                    dst[d + 2] = ob;
                    dst[d + 3] = oa;
                    continue;
                }
                int s = ((int)(v * map.Height) * map.Width + (int)(u * map.Width)) * 4;
                dst[d] = src[s];
                dst[d + 1] = src[s + 1];
                dst[d + 2] = src[s + 2];
                dst[d + 3] = src[s + 3];
            }
        }
        tex.MarkChanged();
    }

    /// <summary>World XZ directions that point right and up on the map.</summary>
    static (Vector2 right, Vector2 up) Axes(float yaw)
    {
        // Yaw 0 gives right (1, 0) and up (0, 1), so north is up; a quarter turn gives right (0,
        // -1) and up (1, 0), putting +X at the top.
        float s = MathF.Sin(yaw), c = MathF.Cos(yaw);
        return (new Vector2(c, -s), new Vector2(s, c));
    }

    void PlaceMarkers(Vector2 centre, float yaw)
    {
        var markers = MinimapMarker.ActiveIn(Owner.Scene!.Runtime);
        var (right, up) = Axes(yaw);
        var size = rect!.SizeDelta;
        float half = viewSize * 0.5f;
        for (int i = 0; i < markers.Count; i++)
        {
            var m = markers[i];
            // An icon is made on first need and again if the earlier one has been destroyed.
            var icon = m.DrawnIcon ? m.DrawnIcon! : CreateIcon(m);
            var p = m.Transform.Position;
            var offset = new Vector2(p.X, p.Z) - centre;
            float sx = Vector2.Dot(offset, right), sy = Vector2.Dot(offset, up);
            bool inside = MathF.Abs(sx) <= half && MathF.Abs(sy) <= half;
            bool show = !IsHidden && !m.IsHidden && (inside || m.clampToEdge);
            if (icon.Owner.ActiveSelf != show)
                icon.Owner.SetActive(show);
            if (!show)
                continue;
            var r = icon.GetComponent<UiRect>()!;
            icon.Color = m.color;
            if (inside)
            {
                icon.Sprite = m.icon;
                r.SizeDelta = new Vector2(m.size);
            }
            else
            {
                // Beyond the edge: an arrow on the rim, pointing the way to go.
                icon.Sprite = ArrowSprites.For(MathF.Atan2(sx, sy));
                r.SizeDelta = new Vector2(m.size * 1.5f);
                // The arrow is drawn at 1.5 times the marker size, so half of it, 0.75, is taken
                // off in metres: size 22 on a 320 wide map of 120 m gives 60 - 6.19 = 53.81.
                float rim = half - m.size * 0.75f / Math.Max(1f, size.X) * viewSize;
                // Scaling both axes by the larger one keeps the direction: (120, 30) lands at
                // about (53.81, 13.45). Being outside means that larger value exceeds half the
                // view.
                float k = rim / MathF.Max(MathF.Abs(sx), MathF.Abs(sy));
                sx *= k;
                sy *= k;
            }
            r.AnchoredPosition = new Vector2(sx / viewSize * size.X, sy / viewSize * size.Y);
        }
    }

    UiImage CreateIcon(MinimapMarker m)
    {
        // As a child of the view, the icon disappears with it when the minimap is hidden; the
        // marker keeps the reference and destroys the icon in its own OnDestroy.
        var o = view!.CreateChild("Marker " + m.Owner.Name);
        o.AddComponent<UiRect>();
        m.DrawnIcon = o.AddComponent<UiImage>(i => i.RaycastTarget = false);
        return m.DrawnIcon;
    }
}
