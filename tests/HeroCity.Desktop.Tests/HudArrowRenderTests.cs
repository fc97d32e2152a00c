using System.Numerics;
using HeroCity.Engine;
using HeroCity.Kits.Minimap;

namespace HeroCity.Desktop.Tests;

/// <summary>The HUD's arrows point where they say on screen (the minimap's hero and rim arrows, the edge marker).</summary>
[Collection(WindowCollection.Name)]
public sealed class HudArrowRenderTests
{
    [DisplayFact]
    public void ArrowSprites_PointTheirWayOnScreen()
    {
        using var w = new WindowFixture(s =>
        {
            s.CreateObject("Main Camera").AddComponent<Camera>();
            var canvas = s.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<UiRect>();
            foreach (var (name, x, turn) in new[] { ("Up", -400f, 0), ("Right", 0f, 4), ("Down", 400f, 8) })
            {
                var o = s.CreateObject(name, canvas);
                o.AddComponent<UiRect>(r =>
                {
                    r.SizeDelta = new Vector2(300, 300);
                    r.AnchoredPosition = new Vector2(x, 0);
                });
                o.AddComponent<UiImage>(i => i.Sprite = ArrowSprites.For(turn * MathF.Tau / ArrowSprites.Turns));
            }
        });
        var shot = w.Capture("arrows");
        // Each arrow's tip is lit a quarter of its size out from its centre, its notched tail is not.
        (float x, float y)[] tips = { (0.5f - 400f / 1920f, 0.5f - 0.25f * 300f / 1080f), (0.5f + 0.25f * 300f / 1920f, 0.5f), (0.5f + 400f / 1920f, 0.5f + 0.25f * 300f / 1080f) };
        (float x, float y)[] tails = { (0.5f - 400f / 1920f, 0.5f + 0.25f * 300f / 1080f), (0.5f - 0.25f * 300f / 1920f, 0.5f), (0.5f + 400f / 1920f, 0.5f - 0.25f * 300f / 1080f) };
        for (int i = 0; i < tips.Length; i++)
        {
            var tip = shot.At(tips[i].x, tips[i].y);
            var tail = shot.At(tails[i].x, tails[i].y);
            Assert.True(Shot.Brightness(tip) > Shot.Brightness(tail) + 100, $"arrow {i}: tip {tip}, tail {tail} in {shot}");
        }
    }
}
