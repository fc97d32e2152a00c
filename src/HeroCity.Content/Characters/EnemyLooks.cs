/*
 * Turns an enemy kind's table entry into the materials its rig wears. For looks in an array held
 * by the current SharedAssets and calls Create only when the kind's slot is empty, so enemies of
 * one kind share material instances and changing one shows on all of them. Create hands the
 * robbers' top to Striped.
 */
using HeroCity.Engine;

namespace HeroCity.Content.Characters;

/// <summary>Materials of each enemy kind, made once a game and shared by every enemy of that kind.</summary>
public static class EnemyLooks
{
    sealed class Looks
    {
        public readonly RigLook?[] ByKind = new RigLook?[EnemyTypes.All.Length];
    }

    public static RigLook For(EnemyKind kind)
    {
        var looks = SharedAssets.Current.Get("enemy looks", static () => new Looks()).ByKind;
        // The kind's number indexes both arrays, so EnemyTypes.All must stay in enum order.
        return looks[(int)kind] ??= Create(EnemyTypes.All[(int)kind]);
    }

    static RigLook Create(EnemyType t)
    {
        Material M(string part, Color c) => new($"{t.Name} {part}", c);
        var skin = M("Skin", t.Skin);
        var top = t.Kind is EnemyKind.Robber or EnemyKind.ArmedRobber ? Striped(t) : M("Top", t.Top);
        var legs = M("Legs", t.Legs);
        var shoes = M("Shoes", t.Shoes);
        // Metal is tested before kind, so a metal enemy gets glowing red eyes whatever its kind.
        var eyes = t.Metal
            ? new Material($"{t.Name} Eyes", Color.Hex("#FF3B30")) { Emission = Color.Hex("#FF3B30") }
            : t.Kind == EnemyKind.SecretAgent ? M("Glasses", Color.Hex("#050505")) : M("Eyes", Color.Hex("#202020"));
        var hands = t.Metal ? top : t.Kind == EnemyKind.FakeHero ? M("Gloves", Color.Hex("#1A1A1A")) : skin;
        var head = t.Metal ? M("Head", Color.Hex("#B8C0C8")) : skin;
        return new RigLook(head, top, top, top, hands, legs, shoes, legs,
            t.Cape is Color cape ? M("Cape", cape) : null,
            t.Hat is Color hat ? M("Hat", hat) : null,
            eyes);
    }

    // Robbers wear the striped jersey.
    static Material Striped(EnemyType t)
    {
        var tex = new Texture(t.Name + " stripes", 8, 16) { Smooth = false };
        // Rows 0 and 1 take the top colour, 2 and 3 the dark one, and so on.
        for (int y = 0; y < 16; y++)
            tex.FillRect(0, y, 8, 1, (y / 2) % 2 == 0 ? t.Top : Color.Hex("#151515"));
        tex.MarkChanged();
        var m = new Material(t.Name + " Top", Color.White);
        m.SetTexture(Material.MainTextureName, tex);
        return m;
    }
}
