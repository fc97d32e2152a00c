using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Desktop.Rendering;

/// <summary>
/// View and projection for OpenGL from an engine camera. The engine's camera looks down its +Z with +X to the
/// right of the screen (the same mapping as Camera.ScreenPointToRay), so the view matrix flips Z into
/// OpenGL's -Z. That flip mirrors triangle order on screen, which is why the 3D pass culls front faces.
/// </summary>
internal readonly struct ViewMatrices
{
    public ViewMatrices(Vector3 position, Quaternion rotation, float fovDegrees, float aspect, float near, float far)
    {
        Position = position;
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        Forward = forward;
        Right = right;
        Up = up;
        View = new Matrix4x4(
            right.X, up.X, -forward.X, 0,
            right.Y, up.Y, -forward.Y, 0,
            right.Z, up.Z, -forward.Z, 0,
            -Vector3.Dot(right, position), -Vector3.Dot(up, position), Vector3.Dot(forward, position), 1);
        near = MathF.Max(near, 1e-3f);
        far = MathF.Max(far, near * 2f);
        float f = 1f / MathF.Tan(Math.Clamp(fovDegrees, 1f, 179f) * MathUtil.Deg2Rad * 0.5f);
        Projection = new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2f * far * near / (near - far), 0);
        ViewProjection = View * Projection;
        Near = near;
        Far = far;
    }

    public static ViewMatrices From(Camera camera, float aspect) =>
        new(camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView, aspect, camera.NearClip, camera.FarClip);

    public Vector3 Position { get; }

    public Vector3 Forward { get; }

    public Vector3 Right { get; }

    public Vector3 Up { get; }

    public float Near { get; }

    public float Far { get; }

    /// <summary>Row-vector (System.Numerics) matrices; transpose them for raylib.</summary>
    public Matrix4x4 View { get; }

    public Matrix4x4 Projection { get; }

    public Matrix4x4 ViewProjection { get; }
}

/// <summary>The six planes of a view volume, for rejecting boxes that cannot be seen.</summary>
internal struct Frustum
{
    Vector4 p0, p1, p2, p3, p4, p5;

    public Frustum(in Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        p0 = c4 + c1;
        p1 = c4 - c1;
        p2 = c4 + c2;
        p3 = c4 - c2;
        p4 = c4 + c3;
        p5 = c4 - c3;
    }

    public readonly bool Intersects(in Aabb box) =>
        Inside(p0, box) && Inside(p1, box) && Inside(p2, box) && Inside(p3, box) && Inside(p4, box) && Inside(p5, box);

    // The box is outside when even its corner furthest along the plane normal is behind the plane.
    static bool Inside(Vector4 plane, in Aabb box)
    {
        var n = new Vector3(plane.X, plane.Y, plane.Z);
        var far = new Vector3(n.X >= 0 ? box.Max.X : box.Min.X, n.Y >= 0 ? box.Max.Y : box.Min.Y, n.Z >= 0 ? box.Max.Z : box.Min.Z);
        return Vector3.Dot(n, far) + plane.W >= 0;
    }
}
