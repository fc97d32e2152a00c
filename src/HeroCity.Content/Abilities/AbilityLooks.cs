using System.Numerics;
using HeroCity.Content.Materials;
using HeroCity.Engine;

namespace HeroCity.Content.Abilities;

/// <summary>
/// How an effect's particles look: so many a second (or a burst of <paramref name="Burst"/> seconds), how many at once,
/// how long each lives, how fast and how widely they leave, their sizes and colours from birth to death.
/// </summary>
public readonly record struct Sparks(
    float Rate, int Capacity, float Lifetime, float Speed, float Spread, float StartSize, float EndSize, Color Start, Color End,
    float Gravity = 0f, bool Additive = true, float Burst = 0f);

/// <summary>
/// The materials and meshes of the hero's effects, made once and shared by every copy: flat rings, glows, discs and
/// orbs of a few dozen triangles each, cheap on a software renderer. The materials are each game's own; the meshes,
/// which nothing changes once built, serve every game.
/// </summary>
public static class AbilityLooks
{
    /// <summary>The five powers' colours: blue, red, green, gold, violet.</summary>
    public static readonly Color[] PowerColors =
    {
        Color.Hex("#3D8BFF"), Color.Hex("#FF3B3B"), Color.Hex("#36D46A"), Color.Hex("#FFC23A"), Color.Hex("#B04DFF"),
    };

    /// <summary>The shield pieces, by template name.</summary>
    public static readonly (string Name, Color Color)[] ShieldPieces =
    {
        ("red1", Color.Hex("#E23B3B")), ("white", Color.Hex("#F2F4F8")), ("blue", Color.Hex("#2F6BFF")),
        ("green", Color.Hex("#2FBF71")), ("yellow", Color.Hex("#FFD24A")),
    };

    static readonly Lazy<Mesh> ring = new(() => BuildRing(24, 0.82f));
    static readonly Lazy<Mesh> orb = new(() => Mesh.BuildSphere(10, 6));
    static readonly Lazy<Mesh> disc = new(() => Mesh.BuildCylinder(12, 0.5f, 0.5f, "Effect Disc"));

    /// <summary>A flat ring in the XZ plane, outer radius 0.5 (a unit across), inner radius 0.5 × <paramref name="inner"/>.</summary>
    public static Mesh Ring => ring.Value;

    /// <summary>A coarse sphere for glows, orbs and blasts: seen through or moving fast, it needs few faces.</summary>
    public static Mesh Orb => orb.Value;

    /// <summary>A coarse disc (a flat cylinder) for the shield pieces and the spell pillar.</summary>
    public static Mesh Disc => disc.Value;

    public static Material PowerGlow(int index) => Glow($"Power Glow {index + 1}", PowerColors[index], 0.35f);

    public static Material ShockRing(int index) => Glow($"Shock Ring {index + 1}", PowerColors[index], 0.8f);

    public static Material ShieldDisc(int index)
    {
        var (name, color) = ShieldPieces[index];
        return MaterialLibrary.Get($"Shield {name}", () => new Material($"Shield {name}", color) { Emission = color * 0.35f });
    }

    public static Material WebLine => MaterialLibrary.Get("Web Line", static () => new Material("Web Line", Color.Hex("#F4F7FF")) { Unlit = true });

    public static Material SpellOrb => Glow("Spell Orb", Color.Hex("#C86BFF"), 0.75f);

    public static Material SpellPillar => Glow("Spell Pillar", Color.Hex("#9D4DFF"), 0.4f);

    public static Material KickBlast => Glow("Kick Blast", Color.Hex("#FFB040"), 0.7f);

    static Material Glow(string name, Color c, float alpha) =>
        MaterialLibrary.Get(name, () => new Material(name, c.WithAlpha(alpha)) { Unlit = true, Transparent = true, Emission = c });

    static Mesh BuildRing(int segments, float inner)
    {
        var v = new Vector3[segments * 2];
        var n = new Vector3[segments * 2];
        var uv = new Vector2[segments * 2];
        // Both windings: the ring is seen from above and, on a slope or from below, from underneath.
        var idx = new ushort[segments * 12];
        for (int i = 0; i < segments; i++)
        {
            float a = i * MathF.Tau / segments;
            var d = new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * 0.5f;
            v[i * 2] = d;
            v[i * 2 + 1] = d * inner;
            n[i * 2] = n[i * 2 + 1] = Vector3.UnitY;
            uv[i * 2] = new Vector2((float)i / segments, 1);
            uv[i * 2 + 1] = new Vector2((float)i / segments, 0);
            int a0 = i * 2, b0 = i * 2 + 1, a1 = (i + 1) % segments * 2, b1 = a1 + 1;
            int[] quad = { a0, a1, b0, b0, a1, b1, a0, b0, a1, b0, b1, a1 };
            for (int k = 0; k < 12; k++)
                idx[i * 12 + k] = (ushort)quad[k];
        }
        return new Mesh("Shock Ring", v, n, uv, idx);
    }

    /// <summary>Particles on <paramref name="o"/> as <paramref name="look"/> says.</summary>
    public static ParticleEmitter Emit(SceneObject o, Sparks look) => o.AddComponent<ParticleEmitter>(e =>
    {
        e.Rate = look.Rate;
        e.Capacity = look.Capacity;
        e.Lifetime = look.Lifetime;
        e.Speed = look.Speed;
        e.Spread = look.Spread;
        e.StartSize = look.StartSize;
        e.EndSize = look.EndSize;
        e.StartColor = look.Start;
        e.EndColor = look.End;
        e.Gravity = look.Gravity;
        e.Additive = look.Additive;
        if (look.Burst > 0f)
        {
            e.Looping = false;
            e.Duration = look.Burst;
        }
    });

    /// <summary>A child of <paramref name="parent"/> drawing <paramref name="mesh"/> without a shadow.</summary>
    public static SceneObject Visual(SceneObject parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var o = parent.CreateChild(name);
        o.Layer = Layers.Effects;
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = scale;
        o.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = material;
            r.CastsShadow = false;
        });
        return o;
    }
}
