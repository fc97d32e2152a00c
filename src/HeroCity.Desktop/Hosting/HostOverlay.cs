using System.Globalization;
using Raylib_cs;

namespace HeroCity.Desktop.Hosting;

/// <summary>What the host itself draws over the game: the F3 frames-per-second read-out and short notes (where F12 saved).</summary>
internal sealed class HostOverlay
{
    const double NoteSeconds = 4;

    string? note;
    double noteUntil;
    string fpsText = "";
    int shownFps = -1;
    double nextFpsText;

    public bool ShowFps { get; set; }

    public void ToggleFps() => ShowFps = !ShowFps;

    public void ShowNote(string text, double now)
    {
        note = text;
        noteUntil = now + NoteSeconds;
    }

    /// <summary>Left, between the minimap with its health bar and the stick, where no HUD text is: the keys hint
    /// and the stick hold the bottom.</summary>
    internal static int NoteTop(int screenHeight) => (int)(screenHeight * 0.42f);

    public void Draw(UiRenderer? ui, double now, int screenWidth, int screenHeight)
    {
        if (ui == null)
            return;
        // raylib's average only stays right when asked every frame.
        int fps = Raylib.GetFPS();
        if (ShowFps)
        {
            // A new text twice a second at most: the read-out must not cost a string every frame.
            if (fps != shownFps && now >= nextFpsText)
            {
                shownFps = fps;
                nextFpsText = now + 0.5;
                fpsText = fps.ToString(CultureInfo.InvariantCulture) + " FPS";
            }
            // Bottom right: the corners above hold the game's own panels.
            ui.DrawLabel(fpsText, screenWidth - 110, screenHeight - 44, 18);
        }
        if (note != null)
        {
            if (now >= noteUntil)
                note = null;
            else
                ui.DrawLabel(note, 16, NoteTop(screenHeight), 18);
        }
    }
}
