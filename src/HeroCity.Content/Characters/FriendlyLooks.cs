/*
 * Builds the civilian and police looks on first use and caches them in the current SharedAssets
 * under separate string keys, so characters of one look share its materials.
 */
using HeroCity.Engine;

namespace HeroCity.Content.Characters;

/// <summary>Looks of the people the hero protects: civilians and police allies.</summary>
public static class FriendlyLooks
{
    // Each game's own, as materials are.
    public static RigLook Civilian => SharedAssets.Current.Get("civilian look", static () =>
        Make("Civilian", Color.Hex("#E2B08A"), Color.Hex("#D96C8C"), Color.Hex("#3C5A8A"), Color.Hex("#F0F0F0"), null));

    public static RigLook Police => SharedAssets.Current.Get("police look", static () =>
        Make("Police Ally", Color.Hex("#C9936E"), Color.Hex("#2D5FB0"), Color.Hex("#1C2F55"), Color.Hex("#111111"), Color.Hex("#1C2F55")));

    /// <summary>
    /// Skin covers two slots, top three and legs two, so changing one material alters several
    /// parts; a null hat colour, as for civilians, leaves the hat slot null.
    /// </summary>
    static RigLook Make(string name, Color skin, Color top, Color legs, Color shoes, Color? hat)
    {
        Material M(string part, Color c) => new($"{name} {part}", c);
        var s = M("Skin", skin);
        var t = M("Top", top);
        var l = M("Legs", legs);
        return new RigLook(s, t, t, t, s, l, M("Shoes", shoes), l, null, hat is Color h ? M("Hat", h) : null, M("Eyes", Color.Hex("#202020")));
    }
}
