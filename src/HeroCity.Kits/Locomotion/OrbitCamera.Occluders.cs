using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Kits.Locomotion;

public sealed partial class OrbitCamera
{
    /// <summary>
    /// How far from the sight line a collider may stand and still have its drawing checked: a tree's collider is its
    /// trunk, but its crown spreads wider and higher.
    /// </summary>
    public float fadeSearchRadius = 1.8f;

    /// <summary>How much a thing's drawn bounds are grown before they are tested against the sight line.</summary>
    public float fadeMargin = 0.2f;

    /// <summary>Nearer than this the camera sees the inside of the hero's head, so he is faded too.</summary>
    public float heroFadeDistance = 0.8f;

    readonly List<RaycastHit> sightHits = new();

    /// <summary>Marks, on the camera, what stands between it and the hero's chest this frame; the renderer fades those.</summary>
    void MarkOccluders(Vector3 eye)
    {
        if (view == null || target == null)
            return;
        var occluders = view.Occluders;
        occluders.Clear();
        if (CurrentDistance < heroFadeDistance)
            occluders.Add(target.Owner);
        if (fadeLayers == 0)
            return;
        var chest = target.Position + Vector3.UnitY * chestHeight;
        var d = chest - eye;
        float len = d.Length();
        if (len < 1e-3f)
            return;
        var dir = d / len;
        // What the sight line goes through fades, even where its drawing only comes near (a car's hood under it);
        // so does what hides his legs, or all of him while he lies on the ground.
        MarkCrossing(eye, chest);
        MarkCrossing(eye, target.Position + Vector3.UnitY * 0.4f);
        // A tree's collider is its trunk: its crown can be in the way with the trunk well off the line.
        Physics.SphereCastAll(eye, fadeSearchRadius, dir, len, sightHits, fadeLayers);
        foreach (var hit in sightHits)
        {
            if (!IsTargets(hit.Collider))
                occluders.AddIfInWay(FadeRoot(hit.Collider), eye, chest, fadeMargin);
        }
        sightHits.Clear();
    }

    void MarkCrossing(Vector3 eye, Vector3 to)
    {
        var d = to - eye;
        float len = d.Length();
        if (len < 1e-3f)
            return;
        Physics.SphereCastAll(eye, fadeMargin, d / len, len, sightHits, fadeLayers);
        foreach (var hit in sightHits)
        {
            if (!IsTargets(hit.Collider))
                view!.Occluders.Add(FadeRoot(hit.Collider));
        }
    }

    /// <summary>The object that fades as one: the one with the body for a character or a car, else the collider's own.</summary>
    static SceneObject FadeRoot(Collider c) => c.AttachedBody is { } body ? body.Owner : c.Owner;
}
