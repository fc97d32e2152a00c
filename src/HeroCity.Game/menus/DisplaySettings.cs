using HeroCity.Engine;

namespace HeroCity.Game.Menus;

/// <summary>The settings panel's fullscreen switch; the choice is kept and applied when the game starts.</summary>
public sealed class DisplaySettings : Behaviour
{
    /// <summary>1 for fullscreen, 0 for a window.</summary>
    public const string FullscreenKey = "settings_fullscreen";

    // The stored choice is applied once a run, so F11 during play is not undone by a visit to the menu.
    sealed class Applied
    {
        public bool done;
    }

    public UiText? label;

    protected override void OnStart()
    {
        var applied = Owner.Scene!.Runtime.State<Applied>();
        if (!applied.done)
        {
            applied.done = true;
            if (Prefs.HasKey(FullscreenKey))
                App.Fullscreen = Prefs.GetInt(FullscreenKey) == 1;
        }
        Show();
    }

    public void ToggleFullscreen()
    {
        App.Fullscreen = !App.Fullscreen;
        Prefs.SetInt(FullscreenKey, App.Fullscreen ? 1 : 0);
        Show();
    }

    protected override void OnUpdate()
    {
        // F11 changes it too.
        if (label != null && label.Text != Caption())
            Show();
    }

    void Show()
    {
        if (label != null)
            label.Text = Caption();
    }

    static string Caption() => App.Fullscreen ? "FULLSCREEN: ON" : "FULLSCREEN: OFF";
}
