using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Content.Characters;

/// <summary>
/// Builds the humanoid of primitives under a character root: joints (hips root, spine, chest, head, arms, legs,
/// hands, feet, optional cape), each with its shape on a child so the joint turns about its own pivot. The root's
/// origin is at the feet and it faces +Z; about 1.8 m tall.
/// </summary>
public static class HumanoidRig
{
    public const float Height = 1.82f;

    public static void Build(SceneObject root, RigLook look, float bulk = 1f)
    {
        var hips = Joint(root, RigJoints.Hips, new Vector3(0, RigJoints.HipsHeight, 0));
        Part(hips, look.Belt, RigMeshes.Box, new Vector3(0, 0, 0), new Vector3(0.34f * bulk, 0.18f, 0.21f));

        var spine = Joint(hips, RigJoints.Spine, new Vector3(0, 0.09f, 0));
        Part(spine, look.Torso, RigMeshes.Box, new Vector3(0, 0.11f, 0), new Vector3(0.31f * bulk, 0.24f, 0.19f));

        var chest = Joint(spine, RigJoints.Chest, new Vector3(0, 0.22f, 0));
        Part(chest, look.Chest, look.ChestEmblem ? RigMeshes.EmblemBox : RigMeshes.Box, new Vector3(0, 0.14f, 0), new Vector3(0.42f * bulk, 0.29f, 0.23f));

        var head = Joint(chest, RigJoints.Head, new Vector3(0, 0.3f, 0));
        Part(head, look.Head, RigMeshes.Ball, new Vector3(0, 0.05f, 0), new Vector3(0.1f, 0.1f, 0.1f));
        Part(head, look.Head, RigMeshes.Ball, new Vector3(0, 0.15f, 0.005f), new Vector3(0.22f, 0.26f, 0.24f));
        if (look.Eyes != null)
        {
            Part(head, look.Eyes, RigMeshes.Ball, new Vector3(-0.05f, 0.17f, 0.105f), new Vector3(0.05f, 0.035f, 0.03f));
            Part(head, look.Eyes, RigMeshes.Ball, new Vector3(0.05f, 0.17f, 0.105f), new Vector3(0.05f, 0.035f, 0.03f));
        }
        if (look.Hat != null)
            Part(head, look.Hat, RigMeshes.Tube, new Vector3(0, 0.28f, 0), new Vector3(0.25f, 0.08f, 0.26f));

        Arm(chest, look, -1, bulk);
        Arm(chest, look, 1, bulk);
        Leg(hips, look, -1, bulk);
        Leg(hips, look, 1, bulk);

        // Every rig has the cape joint, so the shared clips find it; only caped looks hang cloth on it.
        var cape = Joint(chest, RigJoints.Cape, new Vector3(0, 0.27f, -0.13f));
        if (look.Cape != null)
            Part(cape, look.Cape, RigMeshes.Cape, new Vector3(0, -0.42f, -0.035f), new Vector3(0.56f, 0.84f, 0.05f));
    }

    // side -1 is the character's left (-X: it faces +Z with +X to its right).
    static void Arm(SceneObject chest, RigLook look, int side, float bulk)
    {
        string s = side < 0 ? "L" : "R";
        var upper = Joint(chest, "upperArm." + s, new Vector3(side * 0.25f * bulk, 0.24f, 0));
        Part(upper, look.Arms, RigMeshes.Limb, new Vector3(0, -0.14f, 0), new Vector3(0.105f * bulk, 0.15f, 0.105f * bulk));
        var lower = Joint(upper, "lowerArm." + s, new Vector3(0, -0.29f, 0));
        Part(lower, look.Arms, RigMeshes.Limb, new Vector3(0, -0.13f, 0), new Vector3(0.09f * bulk, 0.13f, 0.09f * bulk));
        var hand = Joint(lower, "hand." + s, new Vector3(0, -0.27f, 0));
        Part(hand, look.Hands, RigMeshes.Ball, new Vector3(0, -0.05f, 0.01f), new Vector3(0.1f, 0.12f, 0.09f));
    }

    static void Leg(SceneObject hips, RigLook look, int side, float bulk)
    {
        string s = side < 0 ? "L" : "R";
        var upper = Joint(hips, "upperLeg." + s, new Vector3(side * 0.1f * bulk, -0.06f, 0));
        Part(upper, look.Legs, RigMeshes.Limb, new Vector3(0, -0.21f, 0), new Vector3(0.145f * bulk, 0.22f, 0.145f * bulk));
        var lower = Joint(upper, "lowerLeg." + s, new Vector3(0, -0.42f, 0));
        Part(lower, look.Boots, RigMeshes.Limb, new Vector3(0, -0.2f, 0), new Vector3(0.125f * bulk, 0.21f, 0.125f * bulk));
        var foot = Joint(lower, "foot." + s, new Vector3(0, -0.41f, 0));
        Part(foot, look.Boots, RigMeshes.Box, new Vector3(0, -0.025f, 0.06f), new Vector3(0.115f, 0.075f, 0.25f));
    }

    static SceneObject Joint(SceneObject parent, string name, Vector3 localPosition)
    {
        var j = parent.CreateChild(name);
        j.Layer = parent.Layer;
        j.Transform.LocalPosition = localPosition;
        return j;
    }

    static void Part(SceneObject joint, Material material, Mesh mesh, Vector3 offset, Vector3 size)
    {
        var p = joint.CreateChild(joint.Name + " mesh");
        p.Layer = joint.Layer;
        p.Transform.LocalPosition = offset;
        p.Transform.LocalScale = size;
        p.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = material;
        });
    }
}
