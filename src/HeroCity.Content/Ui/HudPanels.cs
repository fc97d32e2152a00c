using System.Numerics;
using HeroCity.Engine;
using static HeroCity.Content.UiFactory;

namespace HeroCity.Content;

/// <summary>The pieces both play HUDs share: the count-down panel at the top and the counter box at the top right.</summary>
public static class HudPanels
{
    /// <summary>The count-down panel below the top banner (which the ad manager keeps up in every scene), with its read-out.</summary>
    public static (SceneObject panel, UiText readout) Timer(SceneObject parent, string panelName, string readoutName)
    {
        var panel = Image(parent, panelName, Top, new Vector2(300, 110), new Vector2(0, -112), Palette.PanelDark, UiSprites.Panel).Owner;
        var readout = Stretch(panel, readoutName).AddComponent<UiText>(t =>
        {
            t.Text = "";
            t.FontSize = 64;
            t.Bold = true;
            t.Color = Palette.TextLight;
        });
        return (panel, readout);
    }

    /// <summary>The objective line under the count-down, inside its panel so it hides whenever the read-out does.</summary>
    public static (SceneObject box, UiText line) ObjectiveLine(SceneObject timerPanel)
    {
        var box = Image(timerPanel, "ObjectiveLine", Bottom, new Vector2(640, 58), new Vector2(0, -70), Palette.PanelDark, UiSprites.Panel);
        box.RaycastTarget = false;
        var line = Text(box.Owner, "ObjectiveProgress", "", Center, new Vector2(620, 54), Vector2.Zero, 30, color: Palette.TextLight, bold: true);
        line.RaycastTarget = false;
        return (box.Owner, line);
    }

    /// <summary>The box left of the pause button: a small label over a large number.</summary>
    public static UiText Counter(SceneObject parent, string label, string valueName)
    {
        var box = Image(parent, "EnemyTarget", TopRight, new Vector2(260, 100), new Vector2(-170, -34), Palette.PanelDark, UiSprites.Panel).Owner;
        Text(box, "EnemyTargetLabel", label, Top, new Vector2(260, 36), new Vector2(0, -4), 26, color: Palette.TextDim, bold: true);
        return Text(box, valueName, "", Bottom, new Vector2(260, 64), new Vector2(0, 4), 48, color: Palette.Accent, bold: true);
    }
}
