namespace Utils;

/// <summary>An entry of a weighted choice; a bigger weight is picked more often.</summary>
[Serializable]
public class WeightedDistibutionItem
{
    public float weight = 1f;
}
