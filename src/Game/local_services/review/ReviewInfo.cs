namespace Tundrels.LocalServices.Reviews;

/// <summary>What the store hands back from a review request; one launch uses it up.</summary>
public sealed class ReviewInfo
{
    internal ReviewInfo()
    {
    }
}
