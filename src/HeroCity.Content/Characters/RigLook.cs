using HeroCity.Engine;

namespace HeroCity.Content.Characters;

/// <summary>The materials a rig is dressed in, part by part.</summary>
public sealed record RigLook(
    Material Head,
    Material Torso,
    Material Chest,
    Material Arms,
    Material Hands,
    Material Legs,
    Material Boots,
    Material Belt,
    Material? Cape = null,
    Material? Hat = null,
    Material? Eyes = null,
    bool ChestEmblem = false);
