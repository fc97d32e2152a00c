/*
 * Maps an ad network to the fixed title, tagline and colour of its made-up advert, as an immutable
 * value.
 */
using HeroCity.Engine;

namespace HeroCity.Kits.Ads;

/// <summary>The fictional game each simulated network advertises.</summary>
internal readonly record struct AdCreative(string Title, string Tagline, Color Color)
{
    /// <summary>
    /// The discard arm gives any network not named above it, even an undefined enum value, Robo
    /// Rally instead of throwing.
    /// </summary>
    public static AdCreative For(AdNetwork network) => network switch
    {
        AdNetwork.AdMob => new("Sky Courier", "Deliver parcels across a floating city.", Color.Hex("#2F6FD0")),
        AdNetwork.AppLovin => new("Harbor Heist", "Plan the perfect dockside job.", Color.Hex("#B83A2E")),
        AdNetwork.AudienceNetwork => new("Neon Drift", "Race the night streets.", Color.Hex("#7D3FA8")),
        _ => new("Robo Rally", "Build a bot. Win the cup.", Color.Hex("#13927A")),
    };
}
