namespace Tundrels.Engine.Animation;

/// <summary>
/// An animator's named values. Setting an unknown name creates it; reading a name never set gives the
/// type's default. Floats, ints, bools and triggers are separate name spaces.
/// </summary>
// Serializable so an animator's copy gets its own values; a set would be shared by the copy, so triggers are a map.
[Serializable]
public sealed class AnimatorParameters
{
    // Sized from the start, and so in every copy: a copy often sets its first value or trigger in play.
    private readonly Dictionary<string, float> floats = new(4);
    private readonly Dictionary<string, int> ints = [];
    private readonly Dictionary<string, bool> bools = new(4);
    private readonly Dictionary<string, bool> triggers = new(4);

    public void SetFloat(string name, float value) => floats[name] = value;

    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    public void SetInt(string name, int value) => ints[name] = value;

    public int GetInt(string name) => ints.GetValueOrDefault(name);

    public void SetBool(string name, bool value) => bools[name] = value;

    public bool GetBool(string name) => bools.GetValueOrDefault(name);

    /// <summary>Stays set until a transition that needs it is taken, or it is reset.</summary>
    public void SetTrigger(string name) => triggers[name] = true;

    public void ResetTrigger(string name) => triggers.Remove(name);

    public bool IsTriggerSet(string name) => triggers.ContainsKey(name);

    public void ResetTriggers() => triggers.Clear();
}
