using System.Numerics;
using MiraboltTools.VirtualJoysticks;
using Tundrels.Engine;
using Tundrels.Engine.UI;

namespace Tundrels.Tests.Input.Joysticks;

/// <summary>
/// A touch world with input on and helpers to place fingers in centimetres from the joystick's
/// resting place. The handler is made first, so each frame's finger events come before the
/// joystick's own update, as in the game.
/// </summary>
public abstract class JoystickWorld : TouchWorld
{
    protected static readonly Vector2 Rest = new(270f, 480f);

    protected JoystickWorld() => AddHandler(new()).SetActive(true);

    protected static float Cm => VirtualJoystick.PxPerCm;

    /// <summary>A screen point <paramref name="x"/>, <paramref name="y"/> centimetres from the resting place.</summary>
    protected static Vector2 At(float x, float y) => Rest + (new Vector2(x, y) * Cm);

    /// <summary>A joystick without a skin resting at <see cref="Rest"/>, active and one frame old.</summary>
    protected VirtualJoystick AddJoystick(Action<VirtualJoystick>? setup = null)
    {
        var owner = new SceneObject("joystick");
        owner.Transform.Position = new Vector3(Rest, 0f);
        owner.SetActive(false);
        var joystick = owner.AddComponent<VirtualJoystick>();
        setup?.Invoke(joystick);
        owner.SetActive(true);
        Host.Step();
        return joystick;
    }

    /// <summary>A joystick from <paramref name="build"/> resting mid-screen on a canvas, active and one frame old.</summary>
    protected VirtualJoystick AddSkinned(Func<RectTransform, Vector2, VirtualJoystick> build, Action<VirtualJoystick>? setup = null)
    {
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        var joystick = build(canvas.RectTransform, new Vector2(0.5f));
        setup?.Invoke(joystick);
        Host.Step();
        return joystick;
    }

    /// <summary>Screen pixels back to centimetres from the resting place.</summary>
    protected static Vector2 FromRest(Vector2 screen) => (screen - Rest) / Cm;

    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
