/*
 * Supplies the data types that the JSON tests write and read. Field order, names and initial
 * values appear word for word in expected texts, so a change here has to be matched there.
 */
using System.Numerics;
using Tundrels.Engine.Serialization;

namespace Tundrels.Engine.Tests.Serialization;

public class Unit
{
    public int hp = 10;
    public string? name = "tundrel";
    /// <summary>
    /// Differs from the initializer of dex, so a populated object (dex 2) can be told from a newly
    /// created one (dex 5).
    /// </summary>
    public Stats? stats = new() { str = 1, dex = 2 };
    public Stats? pet;
    public int[] tags = [1, 2];
    public List<string> items = ["axe"];
    public Range range = new() { min = 1, max = 9 };
    public Vector3 position = new(1, 2, 3);
}

public class Stats
{
    public int str;
    public int dex = 5;
}

public struct Range
{
    public int min;
    public int max;
}

/// <summary>
/// Covers one serialization rule per kind of member: public, marked private, excluded, readonly,
/// delegate, unmarked private and property. Speed and Secret let tests see the private fields.
/// </summary>
public class Creature
{
    public int id;
    [SerializeField]
    private float speed = 2.5f;
    [NonSerialized]
    public int cachedPath = 7;
    public readonly int kind = 1;
    public Action? died;
    private int secret = 4;

    public int Level { get; set; } = 3;

    public float Speed => speed;

    public int Secret => secret;
}

public class Tundrel : Creature
{
    public string name = "tundrel";
    public Creature? friend;
    public int zeal;
    public int agility;
}

/// <summary>
/// Written as numbers, so the order counts: Calm is 0, Hungry 1 and Grumpy 2.
/// </summary>
public enum Mood
{
    Calm,
    Hungry,
    Grumpy,
}

public class Kit
{
    public Mood mood = Mood.Grumpy;
    public Vector2 aim = new(1, -2);
    public Quaternion facing = Quaternion.Identity;
    public Vector4 tint = new(1, 0.5f, 0, 1);
    public List<Stats> squad = [new() { str = 1 }];
    public Dictionary<string, int> counts = new() { ["logs"] = 3 };
    public long big = long.MaxValue;
    public byte small = 255;
    public bool ok = true;
    public Mood? maybe;
}

public class Sample
{
    public float single;
    public double precise;
    public Vector3 vector;
}

/// <summary>
/// The primary constructor leaves the class without a parameterless one, which reading requires.
/// </summary>
public class NeedsArguments(int hp)
{
    public int hp = hp;
}
