using System.Numerics;

namespace HeroCity.Engine;

/// <summary>
/// Keeps its UiRect over a world point (the target's position plus an offset) as the main camera sees it, for health
/// bars and name tags; the rectangle's pivot sits on the point, moved by its AnchoredPosition. Hidden with everything
/// under it while the point is behind the camera the target is gone or inactive, or it is farther than MaxDistance.
/// </summary>
public sealed class UiWorldAnchor : Behaviour
{
    public SceneObject? Target { get; set; }

    /// <summary>World-space offset from the target's position (for example above its head).</summary>
    public Vector3 Offset { get; set; }

    /// <summary>Beyond this distance from the camera the element hides (far health bars are clutter).</summary>
    public float MaxDistance { get; set; } = float.PositiveInfinity;

    /// <summary>Whether the point was in front of the camera at the last layout.</summary>
    public bool IsVisible { get; internal set; }

    /// <summary>The world point's pixel (origin bottom-left) at the last layout.</summary>
    public Vector2 ScreenPoint { get; internal set; }

    protected override void OnCreate()
    {
        if (GetComponent<UiRect>() == null)
            Owner.Scene!.Runtime.Log.Warning($"UI: world anchor '{Owner.Name}' has no UiRect; its children keep their parent's rectangle.");
    }
}
