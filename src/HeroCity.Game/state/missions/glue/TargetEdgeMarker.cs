using System.Numerics;
using HeroCity.Engine;
using HeroCity.Kits.Characters;
using HeroCity.Kits.Minimap;

namespace HeroCity.Game.State.Missions.Glue;

/// <summary>
/// An arrow at the edge of the screen pointing to the nearest living enemy of the level in play, shown while play runs
/// and no enemy is in view. Sits under a canvas; its rectangle is placed in the canvas's reference units.
/// </summary>
public sealed class TargetEdgeMarker : Behaviour
{
    public UiImage? arrow;

    /// <summary>Gap between the arrow's centre and the screen's sides, in reference units.</summary>
    public float margin = 70f;

    /// <summary>Gap kept from the top, below the timer and the objective line.</summary>
    public float topMargin = 250f;

    /// <summary>Gap kept from the bottom, above the controls hint.</summary>
    public float bottomMargin = 110f;

    Canvas? canvas;

    /// <summary>The enemy the arrow points to, or null while it is hidden.</summary>
    public CharacterBase? Pointing { get; private set; }

    protected override void OnStart() => canvas = GetComponentInParent<Canvas>();

    protected override void OnLateUpdate()
    {
        Pointing = Choose(out var screen);
        if (arrow == null)
            return;
        bool show = Pointing != null;
        if (arrow.Owner.ActiveSelf != show)
            arrow.Owner.SetActive(show);
        if (show)
            Place(screen);
    }

    /// <summary>The nearest living enemy when none is on screen; its projected point (mirrored when behind the camera).</summary>
    CharacterBase? Choose(out Vector2 screen)
    {
        screen = default;
        var manager = GamePlaymanager._instance;
        var goal = MissionGoal.Current;
        var cam = Camera.Main;
        if (!GameRefs.IsLive(manager) || !manager.isStopTime || goal == null || cam == null || manager.character == null)
            return null;
        var from = manager.character.Transform.Position;
        CharacterBase? nearest = null;
        float best = float.MaxValue;
        var enemies = goal.Enemies;
        for (int i = 0; i < enemies.Count; i++)
        {
            var e = enemies[i];
            if (!e.IsAlive || e.IsDead || !e.Owner.ActiveInHierarchy)
                continue;
            var p = cam.WorldToScreenPoint(e.Transform.Position + Vector3.UnitY);
            if (p.Z > 0f && p.X >= 0f && p.Y >= 0f && p.X <= App.ScreenWidth && p.Y <= App.ScreenHeight)
                return null;
            float d = Vector3.DistanceSquared(from, e.Transform.Position);
            if (d >= best)
                continue;
            best = d;
            nearest = e;
            var centre = new Vector2(App.ScreenWidth, App.ScreenHeight) * 0.5f;
            screen = p.Z > 0f ? new Vector2(p.X, p.Y) : centre - (new Vector2(p.X, p.Y) - centre);
        }
        return nearest;
    }

    void Place(Vector2 screen)
    {
        float scale = canvas != null ? canvas.ScaleFor(App.ScreenWidth, App.ScreenHeight) : 1f;
        // The free area between the HUD bands; the arrow runs round its border toward the enemy.
        float left = margin * scale, right = App.ScreenWidth - margin * scale;
        float bottom = bottomMargin * scale, top = App.ScreenHeight - topMargin * scale;
        var centre = new Vector2((left + right) * 0.5f, (bottom + top) * 0.5f);
        var dir = screen - centre;
        if (dir.LengthSquared() < 1f)
            dir = -Vector2.UnitY;
        float kx = (dir.X >= 0 ? right - centre.X : centre.X - left) / MathF.Max(1e-3f, MathF.Abs(dir.X));
        float ky = (dir.Y >= 0 ? top - centre.Y : centre.Y - bottom) / MathF.Max(1e-3f, MathF.Abs(dir.Y));
        var at = centre + dir * MathF.Max(0f, MathF.Min(kx, ky));
        var rect = arrow!.GetComponent<UiRect>();
        if (rect != null)
        {
            rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
            rect.AnchoredPosition = at / scale;
        }
        arrow.Sprite = ArrowSprites.For(MathF.Atan2(dir.X, dir.Y));
    }
}
