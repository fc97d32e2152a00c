using System.Numerics;
using HeroCity.Engine;
using HeroCity.Game;
using static HeroCity.Content.UiFactory;

namespace HeroCity.Content;

/// <summary>What helps the player read a fight: the objective line under the timer, the edge marker and the lock reticle.</summary>
public static class MissionsHudFeedback
{
    static readonly Color ReticleColor = Color.Hex("#FF5A4AE6");
    static readonly Color MarkerColor = Color.Hex("#FFB629F0");

    public static void Build(SceneObject canvas, SceneObject timerPanel)
    {
        // Under the timer, inside its panel so it hides whenever the count-down read-out does.
        var box = Image(timerPanel, "ObjectiveLine", Bottom, new Vector2(640, 58), new Vector2(0, -70), Palette.PanelDark, UiSprites.Panel);
        box.RaycastTarget = false;
        var line = Text(box.Owner, "ObjectiveProgress", "", Center, new Vector2(620, 54), Vector2.Zero, 30, color: Palette.TextLight, bold: true);
        line.RaycastTarget = false;
        timerPanel.AddComponent<ObjectiveLine>(o =>
        {
            o.text = line;
            o.box = box.Owner;
        });

        var edge = Stretch(canvas, "TargetEdgeMarker");
        var arrow = Image(edge, "EdgeArrow", Center, new Vector2(72, 72), Vector2.Zero, MarkerColor);
        arrow.RaycastTarget = false;
        arrow.Owner.SetActive(false);
        edge.AddComponent<TargetEdgeMarker>(m => m.arrow = arrow);

        var holder = Stretch(canvas, "LockReticle");
        var ring = Image(holder, "Reticle", Center, new Vector2(96, 96), Vector2.Zero, ReticleColor, UiSprites.Ring);
        ring.RaycastTarget = false;
        var anchor = ring.Owner.AddComponent<UiWorldAnchor>(a => a.Offset = new Vector3(0, 1.1f, 0));
        ring.Owner.SetActive(false);
        holder.AddComponent<LockReticle>(r => r.reticle = anchor);
    }
}
