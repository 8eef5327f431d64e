/*
 * Outcome of the analytics dependency check; an app comes only with Available.
 */
namespace Tundrels.Platform.Analytics;

public enum DependencyStatus
{
    Available,
    UnavailableMissing,
    UnavailableOther,
}
