namespace Tundrels.LocalServices.Analytics;

/// <summary>The outcome of the service's dependency check: the app handle once it is usable.</summary>
public readonly record struct DependencyCheck(DependencyStatus Status, IAnalyticsApp? App);
