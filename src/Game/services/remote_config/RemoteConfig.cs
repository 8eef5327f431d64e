using System.Globalization;
using System.Reflection;
using Tundrels.Engine.Diagnostics;

namespace SmartKiln.RemoteConfigs;

/// <summary>One tagged static field and the text last known for it.</summary>
public sealed class RemoteConfig
{
    private readonly string key;
    private readonly string description;
    private readonly FieldInfo reflectedField;
    private readonly string type;
    private readonly double min;
    private readonly double max;
    private string value;

    internal RemoteConfig(FieldInfo field, RemoteConfigAttribute tag)
    {
        reflectedField = field;
        key = tag.Key;
        description = tag.Description;
        type = field.FieldType.Name;
        min = tag.Min;
        max = tag.Max;
        value = TextOf(field.GetValue(null));
    }

    public string Key => key;

    public string Description => description;

    public FieldInfo Field => reflectedField;

    /// <summary>The field's type name, for example "Int32".</summary>
    public string Type => type;

    /// <summary>The field's value as text at registration (the default offered to the service), later the last remote text.</summary>
    public string Value => value;

    /// <summary>Keeps <paramref name="text"/> and sets a bool, int, float or string field from it when it parses.</summary>
    internal void Apply(string text)
    {
        value = text;
        var fieldType = reflectedField.FieldType;
        if (fieldType != typeof(bool) && fieldType != typeof(int) && fieldType != typeof(float) && fieldType != typeof(string))
        {
            return;
        }

        if (TryParse(text, fieldType) is { } parsed)
        {
            reflectedField.SetValue(null, InRange(parsed));
        }
        else
        {
            Log.Warning($"Remote config \"{key}\": \"{Log.Shorten(text, 80)}\" is not a valid {type}; {reflectedField.DeclaringType?.Name}.{reflectedField.Name} stays {TextOf(reflectedField.GetValue(null))}.");
        }
    }

    // A shop every 0 levels or a chance of 2 would break the flows that read them: clamped, and said.
    private object InRange(object parsed)
    {
        if (parsed is not (int or float))
        {
            return parsed;
        }

        var number = Convert.ToDouble(parsed, CultureInfo.InvariantCulture);
        var clamped = Math.Max(double.IsNaN(min) ? number : min, Math.Min(double.IsNaN(max) ? number : max, number));
        if (clamped == number)
        {
            return parsed;
        }

        var result = parsed is int ? (object)(int)clamped : (float)clamped;
        Log.Warning($"Remote config \"{key}\": {TextOf(parsed)} is outside {TextOf(min)} to {TextOf(max)}; {TextOf(result)} is used.");
        return result;
    }


    private static string TextOf(object? fieldValue) =>
        Convert.ToString(fieldValue, CultureInfo.InvariantCulture) ?? string.Empty;

    private static object? TryParse(string text, Type fieldType)
    {
        if (fieldType == typeof(bool))
        {
            return bool.TryParse(text, out var flag) ? flag : null;
        }

        if (fieldType == typeof(int))
        {
            return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole) ? whole : null;
        }

        if (fieldType == typeof(float))
        {
            // No thousands separators: "0,25" must not become 25. A NaN or infinite chance would poison
            // every sum it meets: refused like any bad text.
            return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var real)
                && float.IsFinite(real) ? real : null;
        }

        return text;
    }
}
