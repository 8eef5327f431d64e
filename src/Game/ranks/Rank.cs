using Tundrels.Engine.Rendering;
using Tundrels.Engine.Serialization;

namespace Fraymark.Ranks;

/// <summary>One step of the rank ladder: its name, the experience it takes to leave it, and its gift and colour.</summary>
[Serializable]
public sealed class Rank
{
    [SerializeField] private string title = string.Empty;
    [SerializeField] private int next;
    [SerializeField] private string giftSprite = string.Empty;
    [SerializeField] private string color = "#FFFFFF";

    public Rank()
    {
    }

    public Rank(string title, int next, string giftSprite = "", string color = "#FFFFFF") =>
        (this.title, this.next, this.giftSprite, this.color) = (title, next, giftSprite, color);

    public string Title => title;

    /// <summary>Experience needed to leave this rank for the next; 0 or less on the last rank.</summary>
    public int Next => next;

    public bool IsLast => next <= 0;

    /// <summary>The name of the gift picture shown when the rank is reached.</summary>
    public string GiftSprite => giftSprite;

    public Color Color => Color.FromHex(color);
}
