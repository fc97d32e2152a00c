namespace HeroCity.Engine;

/// <summary>An unordered pair of colliders (stored older first), used as the key of trigger and contact sets.</summary>
internal readonly struct ColliderPair : IEquatable<ColliderPair>
{
    public ColliderPair(Collider x, Collider y)
    {
        if (x.CreationIndex <= y.CreationIndex)
        {
            A = x;
            B = y;
        }
        else
        {
            A = y;
            B = x;
        }
    }

    public readonly Collider A;

    public readonly Collider B;

    public bool Involves(Collider c) => ReferenceEquals(A, c) || ReferenceEquals(B, c);

    public bool Equals(ColliderPair other) => ReferenceEquals(A, other.A) && ReferenceEquals(B, other.B);

    public override bool Equals(object? obj) => obj is ColliderPair p && Equals(p);

    // Built from creation indices, not object hashes, so set layouts repeat exactly between runs.
    public override int GetHashCode() => unchecked((int)(A.CreationIndex * 73856093L ^ B.CreationIndex * 19349663L));
}
