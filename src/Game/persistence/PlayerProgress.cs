using MiraboltTools.Core.Saves;
using Tundrels.Engine.Serialization;

namespace SmartGame.Saves;

/// <summary>
/// Everything the player has reached and owns. Operations change memory only; whoever changes the
/// record saves it. Field order is the save file's member order.
/// </summary>
public sealed class PlayerProgress : Data<PlayerProgress>
{
    [SerializeField] private int level;
    private const float DefaultLevelAI = 0.25f;

    [SerializeField] private float levelAI = DefaultLevelAI;
    [SerializeField] private bool gdprShown;
    [SerializeField] private int numberOfCharacterSaved;
    [SerializeField] private int coin;
    [SerializeField] private bool hasToken;
    [SerializeField] private int lastTokenAt;
    [SerializeField] private string? skin;
    [SerializeField] private List<string> unlockedSkins = [];
    [SerializeField] private int numberOfSpin;
    [SerializeField] private int numberOfSpinAds;
    [SerializeField] private int lastShopAt;
    [SerializeField] private int dodgeMiniGameIndex = -1;

    /// <summary>Matches finished, which is also the index of the next level on the path.</summary>
    public int Level => level;

    /// <summary>The player's skill estimate in 0…1, which sets how good the opponents are.</summary>
    public float LevelAI => levelAI;

    public bool HasGdprShown => gdprShown;

    /// <summary>Matches won.</summary>
    public int NumberOfCharacterSaved => numberOfCharacterSaved;

    public int Coin => coin;

    /// <summary>A token is held and not yet spent at the cash machine.</summary>
    public bool HasToken => hasToken;

    /// <summary>The <see cref="Level"/> at which the last token was collected.</summary>
    public int LastTokenAt => lastTokenAt;

    /// <summary>The seed of the worn skin; null only until the first boot has finished.</summary>
    public string? Skin => skin;

    /// <summary>Seeds of every owned skin, in the order obtained.</summary>
    public IReadOnlyList<string> UnlockedSkins => unlockedSkins;

    public int NumberOfSpin => numberOfSpin;

    public int NumberOfSpinAds => numberOfSpinAds;

    /// <summary>The <see cref="Level"/> at which the shop point was last entered.</summary>
    public int LastShopAt => lastShopAt;

    public int DodgeMiniGameIndex => dodgeMiniGameIndex;

    public void IncrementLevel(int value) => level += value;

    public void ResetLevel(int value) => level = value;

    public void IncrementLevelAI(float value) => levelAI = Math.Clamp(levelAI + value, 0f, 1f);

    public void ResetLevelAI(float value) => levelAI = Math.Clamp(value, 0f, 1f);

    public void SetHasGdprShown() => gdprShown = true;

    public void ResetHasGdprShown() => gdprShown = false;

    public void IncrementNumberOfCharacterSaved(int value) => numberOfCharacterSaved += value;

    public void ResetNumberOfCharacterSaved(int value) => numberOfCharacterSaved = value;

    /// <summary>Adds <paramref name="value"/>; negative to spend. No lower bound: callers check the balance.</summary>
    /// <summary>Adds (or takes, when negative) coins; the purse saturates rather than wrapping round, and never goes below 0.</summary>
    public void IncrementCoin(int value) => coin = (int)Math.Clamp((long)coin + value, 0L, int.MaxValue);

    public void ResetCoin(int value) => coin = value;

    public void SetHasToken()
    {
        hasToken = true;
        lastTokenAt = level;
    }

    public void ResetHasToken() => hasToken = false;

    public void ResetLastTokenAt(int value) => lastTokenAt = value;

    public void SetSkin(string? value) => skin = value;

    public void ResetSkin() => skin = null;

    /// <summary>Appends <paramref name="value"/> without checking for duplicates.</summary>
    public void UnlockSkin(string value) => unlockedSkins.Add(value);

    public void ResetUnlockedSkins() => unlockedSkins = [];

    public void IncrementNumberOfSpin(int value) => numberOfSpin += value;

    public void ResetNumberOfSpin(int value) => numberOfSpin = value;

    public void IncrementNumberOfSpinAds(int value) => numberOfSpinAds += value;

    public void ResetNumberOfSpinAds(int value) => numberOfSpinAds = value;

    public void SetLastShopAt(int value) => lastShopAt = value;

    public void ResetLastShopAt(int value) => lastShopAt = value;

    public void SetDodgeMiniGameIndex(int value) => dodgeMiniGameIndex = value;

    protected internal override IEnumerable<string> Repair()
    {
        var repaired = new List<string>();
        NotNegative(ref level, nameof(level), repaired);
        NotNegative(ref coin, nameof(coin), repaired);
        NotNegative(ref numberOfCharacterSaved, nameof(numberOfCharacterSaved), repaired);
        NotNegative(ref numberOfSpin, nameof(numberOfSpin), repaired);
        NotNegative(ref numberOfSpinAds, nameof(numberOfSpinAds), repaired);
        if (!(levelAI is >= 0f and <= 1f))
        {
            repaired.Add($"{nameof(levelAI)}: {levelAI} is outside 0 to 1");
            levelAI = float.IsNaN(levelAI) ? DefaultLevelAI : Math.Clamp(levelAI, 0f, 1f);
        }

        if (unlockedSkins is null || unlockedSkins.Any(string.IsNullOrEmpty))
        {
            repaired.Add($"{nameof(unlockedSkins)}: an empty look in the list");
            unlockedSkins = [.. (unlockedSkins ?? []).Where(seed => !string.IsNullOrEmpty(seed))];
        }

        return repaired;
    }

    private static void NotNegative(ref int field, string name, List<string> repaired)
    {
        if (field < 0)
        {
            repaired.Add($"{name}: {field} is below 0");
            field = 0;
        }
    }
}
