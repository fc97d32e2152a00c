/*
 * Fills the label once, in OnStart, so a selection changed later does not reach the text.
 */
using System.Globalization;
using HeroCity.Engine;

namespace HeroCity.Game.State.Loading;

/// <summary>Shows the level the menus picked, as "Level N".</summary>
public sealed class LevelLabel : Behaviour
{
    public UiText? label;

    protected override void OnStart()
    {
        if (label == null)
        {
            GameLog.Warning($"{Owner.Name}: LevelLabel has no text to write into.");
            return;
        }
        // With no live GameManager the number falls back to 1, giving "Level 1".
        int level = GameManager.Instance is { IsAlive: true } gm ? gm.SelectedLevel : 1;
        label.Text = "Level " + level.ToString(CultureInfo.InvariantCulture);
    }
}
