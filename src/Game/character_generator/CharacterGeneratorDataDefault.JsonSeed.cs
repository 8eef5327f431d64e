using System.Globalization;
using Tundrels.Engine.Serialization;

namespace CharacterGenerators;

public sealed partial class CharacterGeneratorDataDefault
{
    /// <summary>
    /// The choices that make one look. A normal seed: a head, body, legs = indices into heads, bodys, legs;
    /// d, e, f = skin, hair, clothes materials; g = h = 0. A premium seed: g = 1 and h = index into premiums.
    /// </summary>
    public sealed class JsonSeed
    {
        public int a;
        public int b;
        public int c;
        public int d;
        public int e;
        public int f;
        public int g;
        public int h;

        /// <summary>Reads a seed text; spacing does not matter.</summary>
        /// <exception cref="JsonDataException">The text is not a seed.</exception>
        public static JsonSeed Parse(string text) => Json.FromJson<JsonSeed>(text);

        /// <summary>
        /// The seed's one text form, e.g. {"a":3,"b":0,"c":5,"d":1,"e":2,"f":0,"g":0,"h":0}. Owned skins are
        /// compared as text, so every seed must be written exactly like this.
        /// </summary>
        public string ToText() => string.Create(
            CultureInfo.InvariantCulture,
            $"{{\"a\":{a},\"b\":{b},\"c\":{c},\"d\":{d},\"e\":{e},\"f\":{f},\"g\":{g},\"h\":{h}}}");
    }
}
