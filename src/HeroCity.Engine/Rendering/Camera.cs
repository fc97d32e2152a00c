using System.Numerics;

namespace HeroCity.Engine;

/// <summary>A perspective camera; the one tagged "MainCamera" (or the first enabled) is the main camera.</summary>
public sealed class Camera : Behaviour
{
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 1000f;

    public Color Background { get; set; } = new(0.45f, 0.6f, 0.85f);

    /// <summary>Among enabled cameras the highest depth renders; a cut-scene camera outranks the player's.</summary>
    public int Depth { get; set; }

    /// <summary>Objects between this camera and its subject this frame, drawn faded.</summary>
    public CameraOccluders Occluders { get; } = new();

    /// <summary>The camera that renders: the enabled one with the highest depth; on a tie the one tagged "MainCamera", then the first enabled.</summary>
    public static Camera? Main
    {
        get
        {
            var list = Runtime.Current.EnabledCameras;
            Camera? best = null;
            for (int i = 0; i < list.Count; i++)
            {
                var c = list[i];
                if (best == null || c.Depth > best.Depth || (c.Depth == best.Depth && c.Tag == "MainCamera" && best.Tag != "MainCamera"))
                    best = c;
            }
            return best;
        }
    }

    protected override void OnEnable() => Owner.Scene!.Runtime.EnabledCameras.Add(this);

    protected override void OnDisable() => Owner.Scene!.Runtime.EnabledCameras.Remove(this);

    float Aspect => App.ScreenHeight > 0 ? (float)App.ScreenWidth / App.ScreenHeight : 16f / 9f;

    /// <summary>View matrix (world to camera), right-handed, looking down -Z in view space.</summary>
    public Matrix4x4 View
    {
        get
        {
            var p = Transform.Position;
            return Matrix4x4.CreateLookAt(p, p + Transform.Forward, Transform.Up);
        }
    }

    public Matrix4x4 Projection => Matrix4x4.CreatePerspectiveFieldOfView(FieldOfView * MathUtil.Deg2Rad, Aspect, NearClip, FarClip);

    /// <summary>A ray from the camera through a screen point in pixels (origin bottom-left).</summary>
    public Ray ScreenPointToRay(Vector2 pixel)
    {
        float w = App.ScreenWidth, h = App.ScreenHeight;
        float nx = pixel.X / w * 2f - 1f;
        float ny = pixel.Y / h * 2f - 1f;
        float tan = MathF.Tan(FieldOfView * MathUtil.Deg2Rad * 0.5f);
        var dirLocal = new Vector3(nx * tan * Aspect, ny * tan, 1f);
        var dir = Vector3.Normalize(Transform.TransformDirection(dirLocal));
        return new Ray(Transform.Position, dir);
    }

    /// <summary>Screen pixels (origin bottom-left) and depth in front of the camera (negative when behind).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Transform.InverseTransformDirection(world - Transform.Position);
        float tan = MathF.Tan(FieldOfView * MathUtil.Deg2Rad * 0.5f);
        float z = local.Z;
        if (MathF.Abs(z) < 1e-6f)
            z = 1e-6f;
        float nx = local.X / (z * tan * Aspect);
        float ny = local.Y / (z * tan);
        return new Vector3((nx + 1f) * 0.5f * App.ScreenWidth, (ny + 1f) * 0.5f * App.ScreenHeight, local.Z);
    }
}

public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}
