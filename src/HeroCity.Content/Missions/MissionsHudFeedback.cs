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

    public static void ObjectiveLine(SceneObject timerPanel)
    {
        var (box, line) = HudPanels.ObjectiveLine(timerPanel);
        timerPanel.AddComponent<ObjectiveLine>(o =>
        {
            o.text = line;
            o.box = box;
        });
    }

    /// <summary>The markers over the world: built before the HUD's panels, so they draw under them.</summary>
    public static void Markers(SceneObject canvas)
    {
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
