using System.Numerics;

namespace HeroCity.Engine;

/// <summary>
/// A soft dark disc on the ground under its object, found by a ray cast straight down (or a fixed height
/// below the object's root); it fades as the object rises and vanishes when no ground is in reach.
/// </summary>
public sealed class BlobShadow : Behaviour, IRosterMember
{
    int slot = -1;

    ref int IRosterMember.Slot => ref slot;

    public float Radius { get; set; } = 0.5f;

    /// <summary>Darkness at the centre when the object stands on the ground, 0 to 1.</summary>
    public float Opacity { get; set; } = 0.5f;

    /// <summary>How far down the ground is looked for; the shadow fades out over this height.</summary>
    public float MaxDistance { get; set; } = 8f;

    /// <summary>Height of the ground below the root when <see cref="UseFixedHeight"/> is on.</summary>
    public float Offset { get; set; }

    /// <summary>Skip the ray cast and lie <see cref="Offset"/> below the root (for objects that never leave flat ground).</summary>
    public bool UseFixedHeight { get; set; }

    /// <summary>Layers the shadow falls on. The ray starts at the object's centre, so its own collider (which holds that point) is never hit.</summary>
    public int GroundMask { get; set; } = Physics.AllLayers;

    /// <summary>Where the disc lies this frame (valid when <see cref="Visible"/>).</summary>
    public Vector3 GroundPoint { get; private set; }

    public Vector3 GroundNormal { get; private set; } = Vector3.UnitY;

    /// <summary>Opacity this frame after fading with height.</summary>
    public float Strength { get; private set; }

    public bool Visible => Strength > 0.001f;

    protected override void OnLateUpdate() => Place();

    /// <summary>Finds the ground under the object now.</summary>
    public void Place()
    {
        var rt = Owner.Scene?.Runtime;
        var origin = Transform.Position;
        if (rt != null && !UseFixedHeight)
        {
            if (RenderRaycast.Cast(rt, origin, -Vector3.UnitY, MaxDistance, GroundMask, out var point, out var normal, out _))
            {
                GroundPoint = point;
                GroundNormal = normal;
                float height = MathF.Max(0f, origin.Y - point.Y);
                Strength = MathUtil.Clamp01(Opacity * (1f - height / MathF.Max(0.01f, MaxDistance)));
            }
            else
            {
                Strength = 0f;
            }
            return;
        }
        var root = Transform;
        while (root.Parent != null)
            root = root.Parent;
        GroundPoint = new Vector3(origin.X, root.Position.Y - Offset, origin.Z);
        GroundNormal = Vector3.UnitY;
        Strength = MathUtil.Clamp01(Opacity);
    }

    protected override void OnEnable()
    {
        Place();
        RenderRegistry.Of(this)?.shadows.Add(this);
    }

    protected override void OnDisable() => RenderRegistry.Of(this)?.shadows.Remove(this);

    protected internal override void OnCloned(Component original) => slot = -1;
}
