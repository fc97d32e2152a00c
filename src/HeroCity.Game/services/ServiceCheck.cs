using HeroCity.Engine;
using HeroCity.Kits.Analytics;

namespace HeroCity.Game.Services;

/// <summary>The prerequisite check both service components begin when first enabled.</summary>
internal static class ServiceCheck
{
    /// <summary>
    /// Begins the check and hands its answer to <paramref name="onChecked"/>; a check that cannot begin is logged as
    /// an error. The kit answers on the main loop, so the continuation runs there.
    /// </summary>
    public static void Begin(Action<DependencyStatus> onChecked)
    {
        try
        {
            ServiceApp.CheckAndFixDependenciesAsync().ContinueWith(t => onChecked(t.GetAwaiter().GetResult()), TaskContinuationOptions.ExecuteSynchronously);
        }
        catch (Exception ex)
        {
            GameLog.Error(ex.ToString());
        }
    }

    /// <summary>The error line for a check that did not find the services available.</summary>
    public static string Unavailable(DependencyStatus status) => "Could not resolve all Firebase dependencies: " + status;
}
