namespace Tundrels.LocalServices.Ads;

/// <summary>One format's advert: whether one is loaded and when the next load attempt is due (real time).</summary>
internal sealed class AdSlot(AdFormat format)
{
    public AdFormat Format { get; } = format;

    public string AdUnitId { get; } = $"placeholder-{format.ToString().ToLowerInvariant()}";

    public bool Loaded { get; set; }

    public float NextLoadAt { get; set; }
}
