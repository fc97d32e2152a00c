using HeroCity.Engine;

namespace HeroCity.Content;

/// <summary>The game's own choice of the engine's painted sprites, so every screen shares one look.</summary>
public static class UiSprites
{
    const float PanelRadius = 20;
    const float RingThickness = 0.36f;

    /// <summary>A rounded rectangle, nine-sliced so corners keep their radius at any size.</summary>
    public static Sprite Panel => Sprites.RoundedPanel(PanelRadius);

    /// <summary>A thick ring, for loading indicators.</summary>
    public static Sprite Ring => Sprites.Ring(RingThickness);
}
