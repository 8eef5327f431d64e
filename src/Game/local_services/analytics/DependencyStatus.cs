/*
 * Outcome of a dependency check; only Available comes with an app.
 */
namespace Tundrels.LocalServices.Analytics;

public enum DependencyStatus
{
    Available,
    UnavailableMissing,
    UnavailableOther,
}
