using System.Reflection;

namespace HeroCity.Desktop.Launch;

internal static class AppVersion
{
    /// <summary>The build's version, with the source revision when the build knew it.</summary>
    public static string Text =>
        typeof(AppVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(AppVersion).Assembly.GetName().Version?.ToString() ?? "unknown";
}
