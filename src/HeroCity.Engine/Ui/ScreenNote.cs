using System.Numerics;

namespace HeroCity.Engine;

/// <summary>A short line of text near the top of the screen, over every scene, for a few real seconds.</summary>
public sealed class ScreenNote : Behaviour
{
    /// <summary>How long a note stays, in real seconds, so a paused game still lets it go.</summary>
    public const float ShowSeconds = 6f;

    public const string ObjectName = "ScreenNote";

    float shown;

    public string Text => Owner.GetComponentInChildren<UiText>()?.Text ?? string.Empty;

    /// <summary>Shows <paramref name="text"/>; it survives scene loads and goes by itself.</summary>
    public static ScreenNote Show(Runtime rt, string text)
    {
        var o = rt.PersistentScene.CreateObject(ObjectName);
        o.AddComponent<Canvas>(c => c.SortOrder = short.MaxValue);
        o.AddComponent<UiRect>(r => r.Stretch());
        var band = rt.PersistentScene.CreateObject("Band", o);
        band.AddComponent<UiRect>(r =>
        {
            // Subtitles and hints sit at the foot of the screen, so the note keeps to the top, clear of both.
            r.AnchorMin = r.AnchorMax = r.Pivot = new Vector2(0.5f, 1f);
            r.SizeDelta = new Vector2(LineCount(text) > 1 ? 1400 : 900, 28 + 44 * LineCount(text));
            r.AnchoredPosition = new Vector2(0, -150);
        });
        band.AddComponent<UiImage>(i =>
        {
            i.Color = new Color(0.05f, 0.07f, 0.12f, 1f);
            i.RaycastTarget = false;
        });
        var label = rt.PersistentScene.CreateObject("Text", band);
        label.AddComponent<UiRect>(r => r.Stretch(12));
        label.AddComponent<UiText>(t =>
        {
            t.Text = text;
            t.FontSize = 36;
        });
        return o.AddComponent<ScreenNote>();
    }

    static int LineCount(string text) => text.AsSpan().Count('\n') + 1;

    protected override void OnUpdate()
    {
        shown += Time.UnscaledDeltaTime;
        if (shown >= ShowSeconds)
            SceneObject.Destroy(Owner);
    }
}
