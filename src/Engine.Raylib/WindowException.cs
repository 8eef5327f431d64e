namespace Tundrels.Engine.RaylibBackend;

/// <summary>The window or its OpenGL context could not be set up; the message says what to try.</summary>
public sealed class WindowException : Exception
{
    public WindowException(string message)
        : base(message)
    {
    }

    public WindowException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
