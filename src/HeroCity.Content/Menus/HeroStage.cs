/*
 * Builds the 3D set behind the hero selection: a stacked disc platform, a marker for where the
 * hero stands, a camera facing that spot, and the hero model. Build places the platform, marker
 * and camera under Env at the given ground point, while the hero is a separate root object. It
 * then sorts the hero's suit renderers into two groups by joint. The result is passed to the menu,
 * which needs the groups to repaint the suit.
 */
using System.Numerics;
using HeroCity.Content.Characters;
using HeroCity.Engine;

namespace HeroCity.Content.Menus;

/// <summary>The hero-selection backdrop: a lit platform on the plaza with its own camera, and the hero model on it.</summary>
public sealed class HeroStage
{
    /// <summary>
    /// Env and Player are separate roots, so hiding or moving one does not affect the other.
    /// </summary>
    public required SceneObject Env { get; init; }
    public required SceneObject Player { get; init; }
    public required Transform PlayerPos { get; init; }
    public required MeshRenderer[] HeadAndChest { get; init; }
    /// <summary>
    /// The suit parts that are not on the head or chest. The two arrays never share a renderer, so
    /// repainting the whole suit takes both.
    /// </summary>
    public required MeshRenderer[] FullBody { get; init; }

    /// <summary>The hero turns a little toward the camera's left.</summary>
    const float HeroYaw = 190f;

    /// <summary>
    /// The ground point is a world position; the heights below are measured up from it.
    /// </summary>
    public static HeroStage Build(Scene scene, Vector3 ground)
    {
        var env = scene.CreateObject("Env");
        env.Transform.Position = ground;
        var plinth = new Material("Stage Plinth", Color.Hex("#1B2747"));
        var rim = new Material("Stage Rim", Color.Hex("#2F6BFF")) { Emission = Color.Hex("#2F6BFF") * 0.9f };
        Disc(env, "Plinth", new Vector3(0, 0.15f, 0), new Vector3(3.2f, 0.3f, 3.2f), plinth);
        // The rim is wider than the top disc (3.3 against 3.0) and the top sits 0.01 higher, so
        // the glow shows just as a thin ring around the edge.
        Disc(env, "PlinthRim", new Vector3(0, 0.31f, 0), new Vector3(3.3f, 0.02f, 3.3f), rim);
        Disc(env, "PlinthTop", new Vector3(0, 0.32f, 0), new Vector3(3.0f, 0.02f, 3.0f), plinth);

        var pos = scene.CreateObject("playerPos", env);
        // The top disc is centred at 0.32 and is 0.02 thick, so its surface, and the hero's feet,
        // are at 0.33. Change these together.
        pos.Transform.LocalPosition = new Vector3(0, 0.33f, 0);
        pos.Transform.LocalRotation = MathUtil.FromEulerDegrees(0, HeroYaw, 0);

        // The camera stands in front of the hero (the hero faces +Z turned by its yaw).
        var facing = Vector3.Transform(Vector3.UnitZ, MathUtil.FromEulerDegrees(0, HeroYaw, 0));
        var cameraObj = scene.CreateObject("HeroCamera", env);
        // Stands 5.2 units out along the hero's facing, 1.5 up and 0.8 to the side, then aims at a
        // point 1.2 above the ground, so the view is slightly from above and off centre.
        cameraObj.Transform.Position = ground + facing * 5.2f + new Vector3(0, 1.5f, 0) + Vector3.Cross(Vector3.UnitY, facing) * 0.8f;
        cameraObj.Transform.LookAt(ground + new Vector3(0, 1.2f, 0));
        // Above the city camera while the hero selection is open.
        cameraObj.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 40f;
            c.Depth = 1;
            c.FarClip = 600f;
        });

        var player = scene.CreateObject("Player");
        player.Tag = "Player";
        HumanoidRig.Build(player, HeroSkins.Look(cape: true));
        player.AddComponent<Animator>(a => a.Controller = CharacterControllers.Showcase);

        var suit = HeroSkins.BodyMaterials[0];
        var headAndChest = new List<MeshRenderer>();
        var fullBody = new List<MeshRenderer>();
        var renderers = new List<MeshRenderer>();
        // Has to follow the rig's construction, which creates these renderers. Inactive ones are
        // included so that a hidden part is not left in the old colours.
        player.GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var r in renderers)
        {
            // Skips parts that do not use the shared suit material, such as any with a material of
            // their own, so repainting the suit leaves them as they are.
            if (r.Material != suit)
                continue;
            // A mesh is named after its part, so the joint it belongs to is read from its parent.
            // Without a parent the name is empty and the renderer counts as body.
            string joint = r.Owner.Transform.Parent?.Owner.Name ?? "";
            (joint is RigJoints.Head or RigJoints.Chest ? headAndChest : fullBody).Add(r);
        }
        return new HeroStage
        {
            Env = env,
            Player = player,
            PlayerPos = pos.Transform,
            HeadAndChest = headAndChest.ToArray(),
            FullBody = fullBody.ToArray(),
        };
    }

    static void Disc(SceneObject parent, string name, Vector3 local, Vector3 size, Material material)
    {
        var o = parent.CreateChild(name);
        o.Transform.LocalPosition = local;
        o.Transform.LocalScale = size;
        o.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Mesh.Cylinder;
            r.Material = material;
        });
    }
}
