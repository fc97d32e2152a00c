/*
 * Holds the pose of one scene object and its links to parent and children. Only the local
 * position, rotation and scale are stored as truth; the world matrix and world rotation are
 * caches. A setter calls MarkDirty, which flags this transform and its descendants, and the next
 * world read calls Recompute, which pulls the parent's world values first. World setters convert
 * their value into the parent's space and go through the local setters. SetParent is the checked
 * way to change the hierarchy, and SetParentInternal does the bare relinking, including the
 * scene's root list.
 */
using System.Numerics;

namespace HeroCity.Engine;

/// <summary>Position, rotation and scale of a scene object, relative to its parent. Y is up, forward is +Z.</summary>
public sealed class Transform
{
    readonly List<Transform> children = new();
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    /// <summary>
    /// This and worldRotation are caches, valid only while dirty is false. A clean transform has
    /// clean ancestors, because marking runs down the whole subtree and recomputing runs up through
    /// the parents.
    /// </summary>
    Matrix4x4 localToWorld = Matrix4x4.Identity;
    Quaternion worldRotation = Quaternion.Identity;
    bool dirty = true;

    internal Transform(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    /// <summary>Rises whenever this transform or an ancestor moves; lets physics and renderers notice moves cheaply.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        // Normalizing keeps rounding errors from building up when Rotate multiplies onto the
        // stored value again and again.
        set { localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        // No angles are stored: they are worked out from the quaternion at each read.
        get => MathUtil.ToEulerDegrees(localRotation);
        set => LocalRotation = MathUtil.FromEulerDegrees(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (dirty)
                Recompute();
            return localToWorld;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set
        {
            if (Parent == null)
                LocalPosition = value;
            else
                LocalPosition = Parent.InverseTransformPoint(value);
        }
    }

    public Quaternion Rotation
    {
        get
        {
            if (dirty)
                Recompute();
            return worldRotation;
        }
        set
        {
            if (Parent == null)
                LocalRotation = value;
            else
                LocalRotation = Quaternion.Inverse(Parent.Rotation) * value;
        }
    }

    public Vector3 EulerAngles
    {
        get => MathUtil.ToEulerDegrees(Rotation);
        set => Rotation = MathUtil.FromEulerDegrees(value);
    }

    /// <summary>World scale along the object's own axes (exact without skew).</summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = localScale;
            for (var p = Parent; p != null; p = p.Parent)
                s *= p.localScale;
            return s;
        }
    }

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        // Builds a whole new rotation with world Y as the up hint, so any earlier roll about the
        // forward axis is lost.
        set => Rotation = MathUtil.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>
    /// Applies rotation only, so the length of the vector is kept whatever the scale;
    /// TransformPoint also applies scale and position.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(LocalToWorld, out var inv);
        return Vector3.Transform(world, inv);
    }

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>
    /// The delta is in world units in both modes: Self turns it to the object's axes but does not
    /// scale it.
    /// </summary>
    public void Translate(Vector3 delta, Space space = Space.Self)
    {
        if (space == Space.Self)
            Position += TransformDirection(delta);
        else
            Position += delta;
    }

    /// <summary>Rotates by Euler degrees, about the object's own axes or the world's.</summary>
    public void Rotate(Vector3 eulerDegrees, Space space = Space.Self)
    {
        var q = MathUtil.FromEulerDegrees(eulerDegrees);
        if (space == Space.Self)
            LocalRotation = localRotation * q;
        else
            Rotation = q * Rotation;
    }

    public void Rotate(Vector3 axis, float degrees, Space space = Space.Self)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathUtil.Deg2Rad);
        if (space == Space.Self)
            LocalRotation = localRotation * q;
        else
            Rotation = q * Rotation;
    }

    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    public void LookAt(Vector3 worldPoint, Vector3 worldUp)
    {
        var dir = worldPoint - Position;
        // Closer than about 0.00001 units there is no usable direction, so the rotation stays as
        // it is.
        if (dir.LengthSquared() < 1e-10f)
            return;
        Rotation = MathUtil.LookRotation(dir, worldUp);
    }

    /// <summary>Re-parents; with <paramref name="keepWorldPose"/> the object stays where it is in the world.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent)
            return;
        // Walks from the new parent to its root. A loop in the hierarchy would keep walks up the
        // parents, such as LossyScale or ActiveInHierarchy, from ending.
        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == this)
                throw new InvalidOperationException($"'{Owner.Name}' cannot become a child of its own descendant.");
        }
        // Two templates pass this check, as both scenes are null.
        if (parent != null && parent.Owner.Scene != Owner.Scene)
            throw new InvalidOperationException($"'{Owner.Name}' and '{parent.Owner.Name}' are in different scenes; spawn or move the object first.");
        // The world pose and active state must be read before relinking; afterwards the same
        // getters answer for the new parent.
        var pos = Position;
        var rot = Rotation;
        var scale = LossyScale;
        bool wasActive = Owner.ActiveInHierarchy;
        SetParentInternal(parent);
        if (keepWorldPose)
        {
            Position = pos;
            Rotation = rot;
            var ps = parent?.LossyScale ?? Vector3.One;
            // Divides the new parent's scale out per axis: world scale 6 under a parent of scale 2
            // gives local scale 3.
            LocalScale = new Vector3(scale.X / ps.X, scale.Y / ps.Y, scale.Z / ps.Z);
        }
        // The object's own active flag is untouched, but a new chain of ancestors can switch it on
        // or off, and the scene is told only when the result differs.
        bool isActive = Owner.ActiveInHierarchy;
        if (wasActive != isActive)
            Owner.Scene?.OnHierarchyActiveChanged(Owner, isActive);
    }

    /// <summary>Detaches from the parent, keeping the world pose.</summary>
    public void DetachFromParent() => SetParent(null, true);

    /// <summary>
    /// Relinks without the loop and scene checks, without keeping the world pose and without
    /// reporting a change of active state; callers see to those. The local values stay, so the
    /// world pose follows the new parent and must be marked dirty.
    /// </summary>
    internal void SetParentInternal(Transform? parent)
    {
        if (Parent != null)
            Parent.children.Remove(this);
        else
            Owner.Scene?.RemoveRoot(Owner);
        Parent = parent;
        if (parent != null)
            parent.children.Add(this);
        else
            Owner.Scene?.AddRoot(Owner);
        MarkDirty();
    }

    /// <summary>Leaves a live parent without becoming a root: the object is being destroyed.</summary>
    internal void DetachForDestroy()
    {
        // The caller must make sure there is a parent. The scene's root list is left alone.
        Parent!.children.Remove(this);
        Parent = null;
    }

    /// <summary>Drops the links to children that died with this transform's object.</summary>
    internal void ReleaseDeadChildren()
    {
        // Clearing Parent first marks which entries to drop, so a single RemoveAll pass does the
        // removal and the list is not changed while it is being walked.
        foreach (var c in children)
        {
            if (!c.Owner.IsAlive)
                c.Parent = null;
        }
        children.RemoveAll(static c => c.Parent == null);
    }

    /// <summary>
    /// A child gives its place among its siblings, a root its place in the scene's roots, and a
    /// template without a parent gives 0.
    /// </summary>
    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? Owner.Scene?.RootIndex(Owner) ?? 0;

    public void SetAsLastSibling()
    {
        if (Parent != null)
        {
            Parent.children.Remove(this);
            Parent.children.Add(this);
        }
    }

    /// <summary>
    /// Does not stop at transforms that are already dirty, since Version must rise with each move
    /// even if nobody read the pose in between. Moving a live object with two childless children
    /// adds 3 to the runtime's TransformMoves; templates add nothing.
    /// </summary>
    void MarkDirty()
    {
        Version++;
        if (Owner.Scene is { } scene)
            scene.Runtime.TransformMoves++;
        dirty = true;
        foreach (var c in children)
            c.MarkDirty();
    }

    void Recompute()
    {
        // Vectors are rows here, so the leftmost matrix acts first: scale, then rotation, then
        // translation, then the parent's matrix.
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        if (Parent != null)
        {
            localToWorld = local * Parent.LocalToWorld;
            // Kept apart from the matrix, whose axes also carry scale and possibly skew.
            worldRotation = Parent.Rotation * localRotation;
        }
        else
        {
            localToWorld = local;
            worldRotation = localRotation;
        }
        dirty = false;
    }
}

/// <summary>
/// Chooses the axes for Translate and Rotate, which treat any value other than Self as World.
/// </summary>
public enum Space
{
    Self,
    World,
}
