using System.Numerics;
using static Tundrels.Content.Characters.CharacterSkeleton;

namespace Tundrels.Content.Characters;

/// <summary>Hair and fur shapes rooted on a head: cut edges with strands, spikes and puffs.</summary>
internal static class HairShapes
{
    /// <summary>An edge whose line dips into points every <paramref name="period"/> degrees round, like the ends of strands.</summary>
    public static Func<float, float> Strands(Func<float, float> edge, float depth, float period = 22.5f) => around =>
    {
        var phase = MathF.Abs((around / period % 1f) - 0.5f) * 2f;
        return edge(around) - (depth * (1f - phase));
    };

    /// <summary>A cone rooted just under the surface, pointing out along the head and <paramref name="sweep"/>.</summary>
    public static void Spike(PartBuilder part, string slot, HeadForm head, float around, float up, float length, float width, Vector3 sweep)
    {
        var root = head.Point(around, up, 0.95f);
        var direction = Vector3.Normalize(head.Normal(around, up) + sweep);
        part.Add(Head, slot, Shapes.Spike, Shapes.Between(root, root + (direction * length), width));
    }

    /// <summary>A ball of hair sunk into the head, sticking out by about a third of its size.</summary>
    public static void Puff(PartBuilder part, string slot, HeadForm head, float around, float up, float size, float inflate)
    {
        part.Add(Head, slot, Shapes.Ball, Shapes.Place(head.Point(around, up, inflate) + (head.Normal(around, up) * (size * 0.15f)), size));
    }
}
