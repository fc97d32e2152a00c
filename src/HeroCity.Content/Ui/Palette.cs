/*
 * Parses the shared interface colours from hex strings once, when the class is initialised, into
 * read-only fields. UI code such as HudPanels passes them on to the UiFactory helpers, so changing
 * a value here recolours everything that uses that field.
 */
using HeroCity.Engine;

namespace HeroCity.Content;

/// <summary>The menu and HUD colours, in one place.</summary>
public static class Palette
{
    public static readonly Color Backdrop = Color.Hex("#0B1730E6");
    public static readonly Color PanelDark = Color.Hex("#101C36F0");
    public static readonly Color Primary = Color.Hex("#2F6BFF");
    public static readonly Color Accent = Color.Hex("#FFB629");
    public static readonly Color Danger = Color.Hex("#E0413A");
    public static readonly Color Success = Color.Hex("#2FBF71");
    public static readonly Color Muted = Color.Hex("#5A6684");
    public static readonly Color TextLight = Color.Hex("#F4F7FF");
    public static readonly Color TextDim = Color.Hex("#B9C3DA");
    public static readonly Color BarBack = Color.Hex("#FFFFFF30");
    public static readonly Color TitleGold = Color.Hex("#FFD24A");
}
