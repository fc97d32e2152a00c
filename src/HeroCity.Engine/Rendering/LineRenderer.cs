using System.Numerics;

namespace HeroCity.Engine;

/// <summary>
/// A strip through a list of points, drawn as a camera-facing ribbon whose width runs from
/// <see cref="StartWidth"/> at the first point to <see cref="EndWidth"/> at the last.
/// </summary>
public sealed class LineRenderer : Behaviour, IRosterMember
{
    int slot = -1;

    ref int IRosterMember.Slot => ref slot;

    /// <summary>The points, in world space or in the object's local space (see <see cref="UseWorldSpace"/>). Two at the origin to start.</summary>
    public List<Vector3> Positions { get; } = new() { Vector3.Zero, Vector3.Zero };

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Optional; its colour tints <see cref="Color"/> and its texture runs along the line.</summary>
    public Material? Material { get; set; }

    public bool UseWorldSpace { get; set; } = true;

    public int PositionCount
    {
        get => Positions.Count;
        set
        {
            int n = Math.Max(0, value);
            if (n < Positions.Count)
                Positions.RemoveRange(n, Positions.Count - n);
            while (Positions.Count < n)
                Positions.Add(Positions.Count > 0 ? Positions[^1] : Vector3.Zero);
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)Positions.Count)
        {
            Owner.Scene?.Runtime.Log.Warning($"{Owner.Name}: line point {index} does not exist (the line has {Positions.Count}); set PositionCount first.");
            return;
        }
        Positions[index] = position;
    }

    public Vector3 GetPosition(int index) => (uint)index < (uint)Positions.Count ? Positions[index] : Vector3.Zero;

    /// <summary>Point <paramref name="index"/> in world space.</summary>
    public Vector3 GetWorldPosition(int index)
    {
        var p = GetPosition(index);
        return UseWorldSpace ? p : Transform.TransformPoint(p);
    }

    /// <summary>Width at a fraction 0..1 of the way along the line.</summary>
    public float WidthAt(float t) => StartWidth + (EndWidth - StartWidth) * MathUtil.Clamp01(t);

    protected override void OnEnable() => RenderRegistry.Of(this)?.lines.Add(this);

    protected override void OnDisable() => RenderRegistry.Of(this)?.lines.Remove(this);

    protected internal override void OnCloned(Component original) => slot = -1;
}
