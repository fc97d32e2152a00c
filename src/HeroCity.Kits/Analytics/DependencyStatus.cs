namespace HeroCity.Kits.Analytics;

/// <summary>What the service library's device check found; only <see cref="Available"/> lets a service set up.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailablePermission,
    UnavailableUpdating,
    UnavailableUpdaterequired,
    UnavailableOther,
}
