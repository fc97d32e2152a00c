using HeroCity.Engine;

namespace HeroCity.Content.Characters;

public enum Emblem
{
    Star,
    Comet,
    Crescent,
    Bolt,
    Flame,
    Shield,
}

/// <summary>One hero's colours: suit, suit trim and panel lines, gear (gloves, boots, belt, cape), emblem.</summary>
public sealed record HeroSkin(string Name, Color Suit, Color Trim, Color Gear, Color EmblemColor, Emblem Emblem);

/// <summary>The six heroes, in selection order; hero 0 is owned from the start.</summary>
public static class HeroSkinTable
{
    public static readonly HeroSkin[] Heroes =
    {
        new("Vanguard", Color.Hex("#1F4FBF"), Color.Hex("#0E2A6E"), Color.Hex("#C8CED8"), Color.Hex("#E6EAF0"), Emblem.Star),
        new("Crimson Comet", Color.Hex("#B3141E"), Color.Hex("#640A10"), Color.Hex("#E3B23C"), Color.Hex("#F2C94C"), Emblem.Comet),
        new("Nightshade", Color.Hex("#5B2A8C"), Color.Hex("#2A1142"), Color.Hex("#17141C"), Color.Hex("#C9A6F2"), Emblem.Crescent),
        new("Tempest", Color.Hex("#138A8A"), Color.Hex("#0A4C4F"), Color.Hex("#EEF4F4"), Color.Hex("#FFFFFF"), Emblem.Bolt),
        new("Ember", Color.Hex("#E0661B"), Color.Hex("#8A330A"), Color.Hex("#33302E"), Color.Hex("#FFD166"), Emblem.Flame),
        new("Bastion", Color.Hex("#5E6B2C"), Color.Hex("#323A16"), Color.Hex("#A8713A"), Color.Hex("#D9A05B"), Emblem.Shield),
    };
}
