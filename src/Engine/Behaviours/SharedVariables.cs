using System.Numerics;

namespace Tundrels.Engine.Behaviours;

// The everyday shared types; each converts from its value so a task field can be given a constant directly.

[Serializable]
public sealed class SharedFloat : SharedVariable<float>
{
    public SharedFloat()
    {
    }

    public SharedFloat(float value)
        : base(value)
    {
    }

    public static implicit operator SharedFloat(float value) => new(value);
}

[Serializable]
public sealed class SharedInt : SharedVariable<int>
{
    public SharedInt()
    {
    }

    public SharedInt(int value)
        : base(value)
    {
    }

    public static implicit operator SharedInt(int value) => new(value);
}

[Serializable]
public sealed class SharedBool : SharedVariable<bool>
{
    public SharedBool()
    {
    }

    public SharedBool(bool value)
        : base(value)
    {
    }

    public static implicit operator SharedBool(bool value) => new(value);
}

[Serializable]
public sealed class SharedVector3 : SharedVariable<Vector3>
{
    public SharedVector3()
    {
    }

    public SharedVector3(Vector3 value)
        : base(value)
    {
    }

    public static implicit operator SharedVector3(Vector3 value) => new(value);
}

/// <summary>Any reference; set it on the tree as an object (SetVariable&lt;object?&gt;) so the types match.</summary>
[Serializable]
public sealed class SharedObject : SharedVariable<object?>
{
    public SharedObject()
    {
    }

    public SharedObject(object? value)
        : base(value)
    {
    }
}
