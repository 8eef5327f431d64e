using System.Numerics;
using Tundrels.Engine.Input;

namespace Tundrels.Engine.Hosting;

/// <summary>
/// Runs a world with no window, no audio and no wall clock: every frame advances exactly
/// <see cref="FrameDeltaTime"/>, so runs are fast and, for a given seed, identical.
/// Tests drive it; the app uses it for --headless.
/// </summary>
public sealed class HeadlessHost
{
    private readonly TouchTracker touches = new();
    private readonly Dictionary<int, Vector2> heldFingers = [];

    public HeadlessHost(int seed = 0, float frameDeltaTime = 1f / 60f, bool rethrowExceptions = true)
    {
        if (!(frameDeltaTime > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(frameDeltaTime), frameDeltaTime, "A frame must last a positive time.");
        }

        World = new World(seed) { RethrowExceptions = rethrowExceptions };
        FrameDeltaTime = frameDeltaTime;
    }

    public World World { get; }

    public float FrameDeltaTime { get; set; }

    public int FramesRun { get; private set; }

    public void SetScreenSize(int width, int height) => World.Screen.SetSize(width, height);

    /// <summary>Puts a finger down, or moves it if already down; it stays down until released.</summary>
    public void Touch(int fingerId, Vector2 position) => heldFingers[fingerId] = position;

    public void Release(int fingerId) => heldFingers.Remove(fingerId);

    /// <summary>A finger down for one frame and up the next, as a quick tap.</summary>
    public void Tap(Vector2 position, int fingerId = 0)
    {
        Touch(fingerId, position);
        Step();
        Release(fingerId);
        Step();
    }

    public void SetKey(Key key, bool down) => World.Input.SetKey(key, down);

    public void SetLeftStick(Vector2 stick) => World.Input.SetLeftStick(stick);

    public void Step()
    {
        World.MakeCurrent();
        foreach (var (id, position) in heldFingers)
        {
            touches.SetFinger(id, position);
        }

        touches.Resolve();
        World.Input.SetTouches(touches.Touches);
        World.Tick(FrameDeltaTime);
        FramesRun++;
    }

    public void RunFrames(int frames)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        for (var i = 0; i < frames; i++)
        {
            Step();
        }
    }

    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / FrameDeltaTime));

    /// <summary>Steps until the condition holds; false when <paramref name="maxFrames"/> ran out first.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }
}
