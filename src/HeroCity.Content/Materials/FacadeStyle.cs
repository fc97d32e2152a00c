using HeroCity.Engine;

namespace HeroCity.Content.Materials;

/// <summary>
/// How one kind of building front looks. A texture holds <see cref="Bays"/> × <see cref="Floors"/> windows; the
/// building mesh repeats it so each window spans one bay and one floor.
/// </summary>
public sealed record FacadeStyle(
    string Name,
    Color Wall,
    Color Trim,
    Color WindowDark,
    Color WindowLit,
    float LitShare,
    float WindowWidth,
    float WindowHeight,
    int Seed)
{
    public const int Bays = 4;
    public const int Floors = 4;
    public const int PixelsPerBay = 32;
}

/// <summary>The façade table: generic city styles first, then those kept for named places.</summary>
public static class FacadeStyles
{
    public static readonly FacadeStyle Concrete = new("Concrete", Color.Hex("#9EA1A3"), Color.Hex("#7D8184"), Color.Hex("#2F3A46"), Color.Hex("#F4D58A"), 0.25f, 0.62f, 0.55f, 11);
    public static readonly FacadeStyle Brick = new("Brick", Color.Hex("#8E4A37"), Color.Hex("#6E3628"), Color.Hex("#263038"), Color.Hex("#F7CF7A"), 0.3f, 0.5f, 0.58f, 12);
    public static readonly FacadeStyle Glass = new("Glass", Color.Hex("#5E6F7C"), Color.Hex("#45525C"), Color.Hex("#3E6A8C"), Color.Hex("#D9E8F2"), 0.2f, 0.92f, 0.84f, 13);
    public static readonly FacadeStyle Sandstone = new("Sandstone", Color.Hex("#C9B28A"), Color.Hex("#A8906A"), Color.Hex("#34404A"), Color.Hex("#F8DC96"), 0.3f, 0.55f, 0.6f, 14);
    public static readonly FacadeStyle Office = new("Office", Color.Hex("#3B4148"), Color.Hex("#2C3137"), Color.Hex("#1F2D3A"), Color.Hex("#FFF0B8"), 0.45f, 0.8f, 0.7f, 15);
    public static readonly FacadeStyle Marble = new("Marble", Color.Hex("#E4E0D8"), Color.Hex("#C6C0B4"), Color.Hex("#3A4550"), Color.Hex("#F6E2A8"), 0.35f, 0.42f, 0.75f, 16);
    public static readonly FacadeStyle Police = new("Police", Color.Hex("#5A6E8C"), Color.Hex("#E8ECF2"), Color.Hex("#22303E"), Color.Hex("#EAF2FF"), 0.4f, 0.6f, 0.5f, 17);
    public static readonly FacadeStyle Industrial = new("Industrial", Color.Hex("#7C8078"), Color.Hex("#666A63"), Color.Hex("#30383C"), Color.Hex("#E9D9A0"), 0.15f, 0.3f, 0.25f, 18);
    public static readonly FacadeStyle Jail = new("Jail", Color.Hex("#6C6A64"), Color.Hex("#55534E"), Color.Hex("#1E2226"), Color.Hex("#D8CF9A"), 0.1f, 0.22f, 0.35f, 19);
    public static readonly FacadeStyle Lab = new("Lab", Color.Hex("#D5DCE0"), Color.Hex("#9FB3BF"), Color.Hex("#3F7A8E"), Color.Hex("#E6FBFF"), 0.5f, 0.85f, 0.6f, 20);
    public static readonly FacadeStyle House = new("House", Color.Hex("#D8C7A6"), Color.Hex("#9C6B4A"), Color.Hex("#3B3F44"), Color.Hex("#FBD98C"), 0.35f, 0.45f, 0.5f, 21);

    /// <summary>Styles the generator picks from for ordinary city buildings.</summary>
    public static readonly IReadOnlyList<FacadeStyle> Generic = new[] { Concrete, Brick, Glass, Sandstone, Office };
}
