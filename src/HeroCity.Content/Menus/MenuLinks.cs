namespace HeroCity.Content.Menus;

/// <summary>
/// The addresses the menu opens. Placeholders under the reserved domain until a publisher supplies real ones.
/// </summary>
public static class MenuLinks
{
    public const string Facebook = "https://facebook.herocity.example/herocity";
    public const string Twitter = "https://twitter.herocity.example/herocity";
    public const string Privacy = "https://herocity.example/privacy";
    public const string Promotion1 = "https://store.herocity.example/apps/skyline-runner";
    public const string Promotion2 = "https://store.herocity.example/apps/harbour-patrol";
    public const string RateUs = "https://store.herocity.example/apps/herocity/rate";
    public const string MoreApps = "https://store.herocity.example/developer/herocity-studio";
}
