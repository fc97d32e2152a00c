/*
 * Places a lift against one wall of the roof's building and assembles it from a deck, three rails,
 * colliders and a moving platform component. Build picks the wall from the street point, then
 * works in the lift's own space, calling Rail once for each closed side. The root carries the
 * body, both deck colliders and the LiftPlatform, with the visible parts as children. Build
 * returns that root.
 */
using System.Numerics;
using HeroCity.Content.City;
using HeroCity.Engine;
using HeroCity.Content.Materials;
using HeroCity.Game.City;

namespace HeroCity.Content;

/// <summary>Builds the window-cleaner's lift beside the hostage tower, with its rails, trigger and moving deck.</summary>
public static class RoofLift
{
    static Material Deck => MaterialLibrary.Colored("Lift Deck", Color.Hex("#E3A21A"));

    public static SceneObject Build(SceneObject group, RooftopInfo roof)
    {
        var b = roof.Building.Bounds;
        var below = roof.StreetBelow;
        // Beside the wall nearest the street point, so the deck meets the roof edge at the top.
        var c = b.Center;
        var d = below - c;
        Vector3 pos;
        // Dividing by the extents judges the offset against the building's shape: with extents 10
        // by 20 and an offset of 12, 18 the ratios are 1.2 and 0.9, so an X wall wins. The 1.3 is
        // half the 2.4 deck plus a 0.1 gap. Clamp throws if the wall is under 4 long.
        if (MathF.Abs(d.X) / b.Extents.X > MathF.Abs(d.Z) / b.Extents.Z)
            pos = new Vector3(d.X > 0 ? b.Max.X + 1.3f : b.Min.X - 1.3f, 0, Math.Clamp(below.Z, b.Min.Z + 2, b.Max.Z - 2));
        else
            pos = new Vector3(Math.Clamp(below.X, b.Min.X + 2, b.Max.X - 2), 0, d.Z > 0 ? b.Max.Z + 1.3f : b.Min.Z - 1.3f);

        var lift = group.CreateChild("RoofLift");
        lift.Transform.Position = pos + new Vector3(0, 0.2f, 0);
        // Rails on the three open sides keep the rider on the deck; the side facing the wall stays open.
        var toWall = MathUtil.Flat(c - pos);
        // Snaps to one axis, as Rail expects: (-6, 0, 2) becomes (-1, 0, 0), and side is then (0,
        // 0, 1).
        toWall = MathF.Abs(toWall.X) > MathF.Abs(toWall.Z) ? new Vector3(MathF.Sign(toWall.X), 0, 0) : new Vector3(0, 0, MathF.Sign(toWall.Z));
        var side = new Vector3(toWall.Z, 0, -toWall.X);
        Rail(lift, -toWall * 1.15f, side * 2.4f);
        Rail(lift, side * 1.15f, toWall * 2.4f);
        Rail(lift, -side * 1.15f, toWall * 2.4f);
        var slab = lift.CreateChild("Deck");
        slab.Transform.LocalScale = new Vector3(2.4f, 0.3f, 2.4f);
        slab.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Cube; r.Material = Deck; });
        lift.AddComponent<BoxCollider>(col => col.Size = new Vector3(2.4f, 0.3f, 2.4f));
        // The trigger fills the space above the deck, from 0.2 to 2.0 over the lift's origin, and
        // is 0.1 narrower on each side.
        lift.AddComponent<BoxCollider>(col =>
        {
            col.IsTrigger = true;
            col.Center = new Vector3(0, 1.1f, 0);
            col.Size = new Vector3(2.2f, 1.8f, 2.2f);
        });
        lift.AddComponent<RigidBody>(r => r.IsKinematic = true);
        lift.AddComponent<LiftPlatform>(l =>
        {
            l.bottom = 0.2f;
            // Half the slab's 0.3 thickness is taken off, so the deck's upper face ends level with
            // the roof.
            l.top = b.Max.Y - 0.15f;
        });
        return lift;
    }

    static void Rail(SceneObject lift, Vector3 offset, Vector3 span)
    {
        // Spans may be negative or zero on an axis: (-2.4, 0, 0) gives a bar 2.4 long, 1.1 high
        // and 0.1 thick.
        var size = new Vector3(MathF.Max(MathF.Abs(span.X), 0.1f), 1.1f, MathF.Max(MathF.Abs(span.Z), 0.1f));
        var rail = lift.CreateChild("Rail");
        // At 0.7 the centre puts the rail's foot at 0.15, right on the deck's upper face.
        rail.Transform.LocalPosition = offset + new Vector3(0, 0.7f, 0);
        // The scale goes on a child, so the collider on the rail itself takes its size unscaled.
        var bar = rail.CreateChild("Bar");
        bar.Transform.LocalScale = size;
        bar.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Cube; r.Material = Deck; });
        rail.AddComponent<BoxCollider>(col => col.Size = size);
    }
}
