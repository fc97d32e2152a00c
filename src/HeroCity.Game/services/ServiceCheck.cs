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
    public static void Begin(Component who, Action<DependencyStatus> onChecked)
    {
        var rt = Runtime.Current;
        string where = $"{who.Name}/{who.GetType().Name}";
        try
        {
            ServiceApp.CheckAndFixDependenciesAsync().ContinueWith(t => Answer(rt, where, t, onChecked), TaskContinuationOptions.ExecuteSynchronously);
        }
        catch (Exception ex)
        {
            rt.ReportException($"{where}: the service check could not begin", ex);
        }
    }

    // A failure here would otherwise stay in a task nobody looks at; the continuation may run on any thread.
    static void Answer(Runtime rt, string where, Task<DependencyStatus> check, Action<DependencyStatus> onChecked)
    {
        try
        {
            onChecked(check.GetAwaiter().GetResult());
        }
        catch (Exception ex)
        {
            rt.ReportException($"{where}: the service check's answer failed", ex);
        }
    }

    /// <summary>The error line for a check that did not find the services available.</summary>
    public static string Unavailable(DependencyStatus status) => "Could not resolve all Firebase dependencies: " + status;
}
