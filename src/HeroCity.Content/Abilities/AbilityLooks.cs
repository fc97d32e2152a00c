using System.Numerics;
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
/// orbs of a few dozen triangles each, cheap on a software renderer.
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
    static readonly Lazy<Material[]> glows = new(() => PowerColors.Select((c, i) => Glow($"Power Glow {i + 1}", c, 0.35f)).ToArray());
    static readonly Lazy<Material[]> rings = new(() => PowerColors.Select((c, i) => Glow($"Shock Ring {i + 1}", c, 0.8f)).ToArray());
    static readonly Lazy<Material[]> discs = new(() => ShieldPieces.Select(p => new Material($"Shield {p.Name}", p.Color) { Emission = p.Color * 0.35f }).ToArray());
    static readonly Lazy<Material> web = new(() => new Material("Web Line", Color.Hex("#F4F7FF")) { Unlit = true });
    static readonly Lazy<Material> spell = new(() => Glow("Spell Orb", Color.Hex("#C86BFF"), 0.75f));
    static readonly Lazy<Material> spellPillar = new(() => Glow("Spell Pillar", Color.Hex("#9D4DFF"), 0.4f));
    static readonly Lazy<Material> blast = new(() => Glow("Kick Blast", Color.Hex("#FFB040"), 0.7f));

    /// <summary>A flat ring in the XZ plane, outer radius 0.5 (a unit across), inner radius 0.5 × <paramref name="inner"/>.</summary>
    public static Mesh Ring => ring.Value;

    /// <summary>A coarse sphere for glows, orbs and blasts: seen through or moving fast, it needs few faces.</summary>
    public static Mesh Orb => orb.Value;

    /// <summary>A coarse disc (a flat cylinder) for the shield pieces and the spell pillar.</summary>
    public static Mesh Disc => disc.Value;

    public static Material PowerGlow(int index) => glows.Value[index];

    public static Material ShockRing(int index) => rings.Value[index];

    public static Material ShieldDisc(int index) => discs.Value[index];

    public static Material WebLine => web.Value;

    public static Material SpellOrb => spell.Value;

    public static Material SpellPillar => spellPillar.Value;

    public static Material KickBlast => blast.Value;

    static Material Glow(string name, Color c, float alpha) =>
        new(name, c.WithAlpha(alpha)) { Unlit = true, Transparent = true, Emission = c };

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
