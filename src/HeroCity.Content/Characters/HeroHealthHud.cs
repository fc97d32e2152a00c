using System.Numerics;
using HeroCity.Engine;
using HeroCity.Game.City;
using HeroCity.Kits.Characters;
using static HeroCity.Content.UiFactory;

namespace HeroCity.Content.Characters;

/// <summary>The hero's health in the HUD: a bar at the top left (under the minimap where there is one), filled by <see cref="PlayerHealth"/>.</summary>
public static class HeroHealthHud
{
    public const string BarName = "PlayerHealthBar";

    static readonly Color Frame = new(0.06f, 0.07f, 0.1f, 0.85f);
    static readonly Color Fill = Color.Hex("#4CD964");

    /// <summary>Where the bar sits in a HUD with the minimap at the top left.</summary>
    public static readonly Vector2 UnderMinimap = new(24, -378);

    public static PlayerHealth Build(SceneObject parent, SceneObject hero, Vector2? offset = null)
    {
        var frame = Image(parent, BarName, TopLeft, new Vector2(340, 30), offset ?? UnderMinimap, Frame);
        frame.RaycastTarget = false;
        var fillObject = Stretch(frame.Owner, "Fill", 4);
        var fill = fillObject.AddComponent<UiImage>(i =>
        {
            i.Color = Fill;
            i.FillMethod = FillMethod.Horizontal;
            i.RaycastTarget = false;
        });
        var health = fillObject.AddComponent<PlayerHealth>();
        Text(frame.Owner, "PlayerHealthLabel", "HEALTH", Center, new Vector2(330, 30), Vector2.Zero, 20, color: Palette.TextLight, bold: true).RaycastTarget = false;
        frame.Owner.AddComponent<CharacterHealthBar>(h =>
        {
            h.character = hero.GetComponent<CharacterBase>();
            h.fill = fill;
            h.display = health;
            h.hideWhenDead = false;
        });
        return health;
    }
}
