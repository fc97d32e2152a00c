namespace HeroCity.Engine;

/// <summary>Quitting, opening links and the screen size.</summary>
public sealed class AppServices
{
    readonly Runtime rt;
    readonly Action<string, Action<string>>? opener;

    internal AppServices(Runtime rt, Action<string, Action<string>>? opener)
    {
        this.rt = rt;
        this.opener = opener;
    }

    /// <summary>Links asked for, whether or not they could open (tests read this).</summary>
    public List<string> OpenedLinks { get; } = new();

    public void Quit() => rt.Quit();

    /// <summary>Whether the window should cover the screen; the desktop host follows it each frame (headless ignores it).</summary>
    public bool Fullscreen { get; set; }

    /// <summary>Opens an http or https address in the system browser; anything else is refused with a warning.</summary>
    public bool OpenLink(string url)
    {
        if (!IsWebAddress(url))
        {
            rt.Log.Warning($"Refused to open \"{url}\": only http and https addresses are opened.");
            return false;
        }
        OpenedLinks.Add(url);
        if (opener == null)
        {
            rt.Log.Info($"Would open {url}");
            return true;
        }
        try
        {
            opener(url, reason => rt.MainLoop.Post(() => NotOpened(url, reason)));
        }
        catch (Exception ex)
        {
            NotOpened(url, ex.Message);
            return false;
        }
        return true;
    }

    /// <summary>The first words of the note a player sees when a link could not be opened; the address follows.</summary>
    public const string NotOpenedNote = "No browser could open this link:";

    // The log keeps the reason; the player is told on screen, with the address to type in elsewhere.
    void NotOpened(string url, string reason)
    {
        rt.Log.Warning($"Could not open {url}: {reason}");
        ScreenNote.Show(rt, NotOpenedNote + "\n" + url);
    }

    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && !string.IsNullOrEmpty(uri.Host);
}

/// <summary>The running application, for components.</summary>
public static class App
{
    public static void Quit() => Runtime.Current.Quit();

    public static bool OpenLink(string url) => Runtime.Current.App.OpenLink(url);

    public static int ScreenWidth => Runtime.Current.ScreenWidth;

    public static int ScreenHeight => Runtime.Current.ScreenHeight;

    public static bool IsHeadless => Runtime.Current.IsHeadless;

    public static bool Fullscreen
    {
        get => Runtime.Current.App.Fullscreen;
        set => Runtime.Current.App.Fullscreen = value;
    }
}
