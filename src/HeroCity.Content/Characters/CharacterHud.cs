using System.Numerics;
using HeroCity.Engine;
using HeroCity.Game.City;
using HeroCity.Kits.Characters;

namespace HeroCity.Content.Characters;

/// <summary>Health bars that float over characters' heads.</summary>
public static class CharacterHud
{
    static readonly Color Frame = new(0.08f, 0.08f, 0.1f, 0.8f);

    /// <summary>A bar over <paramref name="character"/>'s head on <paramref name="canvas"/>; green for the hero, red for the rest.</summary>
    public static SceneObject HealthBar(SceneObject canvas, SceneObject character)
    {
        var frame = UiFactory.Rect(canvas, character.Name + " Health", UiFactory.Center, new Vector2(96, 12));
        frame.AddComponent<UiImage>(i =>
        {
            i.Color = Frame;
            i.RaycastTarget = false;
        });
        frame.AddComponent<UiWorldAnchor>(a =>
        {
            a.Target = character;
            a.Offset = new Vector3(0, HumanoidRig.Height + 0.3f, 0);
            a.MaxDistance = 45f;
        });
        var fillObject = UiFactory.Stretch(frame, "Fill", 2);
        var fill = fillObject.AddComponent<UiImage>(i =>
        {
            i.Color = character.CompareTag("Player") ? Color.Hex("#4CD964") : Color.Hex("#E5483B");
            i.FillMethod = FillMethod.Horizontal;
            i.RaycastTarget = false;
        });
        // Enemies' bars are filled by the game's enemy filler; other characters' by the bar itself.
        var filler = character.CompareTag("Enemy") ? fillObject.AddComponent<EnemyHealth>() : null;
        frame.AddComponent<CharacterHealthBar>(h =>
        {
            h.character = character.GetComponent<CharacterBase>();
            h.fill = fill;
            h.display = filler;
        });
        return frame;
    }
}
