/*
 * Checks what the joystick skins put on screen: ring and stick sizes, alpha, position, rotation
 * and drawn shape. A test builds a skinned joystick with AddSkinned, which also steps one frame,
 * then drives fingers and keys through Host and reads the skin's rects, canvas group or draw list
 * afterwards. Expected places come from At and Rest, so pixels, centimetres and canvas units meet
 * here, at 63 px per centimetre and half a pixel per unit. Input reaches the skin when a frame is
 * stepped, so the steps must come before the reads.
 */
using System.Numerics;
using MiraboltTools.VirtualJoysticks;
using MiraboltTools.VirtualJoysticks.Skins;
using Tundrels.Engine.Input;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.UI;
using static MiraboltTools.VirtualJoysticks.VirtualJoystick;

namespace Tundrels.Tests.Input.Joysticks;

public sealed class SkinTests : JoystickWorld
{
    /// <summary>
    /// Settle and the mid-fade test wait twice this long, 0.2 s or four frames.
    /// </summary>
    private const float Fade = 0.1f;

    // On the 540×960 test screen a canvas unit is half a pixel, so a 1 cm radius (63 px) is a
    // 252-unit base and a 126-unit head.
    [Theory]
    [InlineData(false, Default.LimitTypes.Center, 252f, 126f)]
    [InlineData(false, Default.LimitTypes.EdgeOut, 378f, 126f)]
    [InlineData(false, Default.LimitTypes.EdgeIn, 126f, 126f)]
    [InlineData(true, Default.LimitTypes.Center, 126f, 126f)]
    public void ActivationSizesTheBaseAndHeadFromTheTravel(bool stretchy, Default.LimitTypes limit, float baseSize, float stickSize)
    {
        // The setup runs before AddSkinned steps its frame, so the limit type is in place by then.
        // A skin that is not a Default makes the cast null and skips the call.
        var joystick = AddSkinned(
            stretchy ? VirtualJoystickBuilder.AddStretchy : VirtualJoystickBuilder.AddDefault,
            j => (j.virtualJoystickSkin as Default)?.SetLimitType(limit));
        var skin = (CanvasSkin)joystick.virtualJoystickSkin!;

        Assert.Equal((baseSize, stickSize), (skin.centerRectTransfrom!.Size.X, skin.stickRectTransfrom!.Size.X));
        // A corner radius of half the width turns the square ring into a circle.
        Assert.Equal(baseSize / 2f, skin.centerRectTransfrom.GetComponent<Image>()!.CornerRadius);
    }

    [Fact]
    public void AResizedWindowKeepsTheRingOnTheReachAndTheStickOnItsRestingRect()
    {
        var joystick = AddSkinned(VirtualJoystickBuilder.AddDefault, j => j.SetJoystickType(JoystickTypes.Fixed));
        var ring = ((CanvasSkin)joystick.virtualJoystickSkin!).centerRectTransfrom!;

        // Twice the size: a canvas unit is now a pixel, and the middle of the screen has moved.
        Host.SetScreenSize(1080, 1920);
        Host.Step();

        // The reach is still 63 px, so its 126 px diameter is now 126 units where it was 252
        // before the resize.
        Assert.Equal(126f, ring.Size.X);
        Assert.Equal(new Vector2(540f, 960f), joystick.StartPosition);
        AssertNear(new(540f, 960f), ring.ScreenRect.Center, 1e-3f);
    }

    // Alpha once settled: after activation, with a finger held, after its release, while the keys
    // steer, and when a finger comes back.
    [Theory]
    [InlineData(JoystickTypes.Default, 0f, 1f, 0f, 0f, 1f)]
    [InlineData(JoystickTypes.Follow, 0f, 1f, 0f, 0f, 1f)]
    [InlineData(JoystickTypes.Fixed, 1f, 1f, 1f, 0f, 1f)]
    [InlineData(JoystickTypes.Reset, 1f, 1f, 1f, 0f, 1f)]
    public void TheStickShowsByTypeAndHidesWhileTheKeysSteer(JoystickTypes type, float activated, float held, float released, float keys, float fingerAgain)
    {
        var joystick = AddSkinned(VirtualJoystickBuilder.AddDefault, j => j.SetJoystickType(type));
        var group = ((CanvasSkin)joystick.virtualJoystickSkin!).mainCanvasGroup!;
        // The first entry is the alpha after AddSkinned's single frame; the four Settle calls add
        // the rest in the order of the expected values.
        var seen = new List<float> { group.Alpha };

        Host.Touch(0, Rest);
        Settle();
        Host.Release(0);
        Settle();
        Host.SetKey(Key.Right, true);
        Settle();
        Host.SetKey(Key.Right, false);
        // The key goes up and the finger comes down before the next frame, so no frame passes with
        // neither of them steering.
        Host.Touch(0, Rest);
        Settle();

        Assert.Equal([activated, held, released, keys, fingerAgain], seen);

        void Settle()
        {
            Host.RunSeconds(Fade * 2f);
            seen.Add(group.Alpha);
        }
    }

    [Fact]
    public void DeactivatingMidFadeLeavesTheStickHidden()
    {
        var joystick = AddSkinned(VirtualJoystickBuilder.AddDefault);
        var group = ((CanvasSkin)joystick.virtualJoystickSkin!).mainCanvasGroup!;

        // Press steps one 0.05 s frame, half of Fade. The later wait would show a fade that went
        // on writing alpha after the deactivation, while the finger is still down.
        Press(0, Rest);
        joystick.Deactivate(false);
        Host.RunSeconds(Fade * 2f);

        Assert.Equal(0f, group.Alpha);
    }

    [Fact]
    public void TheDefaultSkinShowsTheBaseAndTheHeadWhereTheJoystickHasThem()
    {
        var joystick = AddSkinned(VirtualJoystickBuilder.AddDefault);
        var skin = (CanvasSkin)joystick.virtualJoystickSkin!;

        // The finger lands at (1, 1), which becomes the base, then goes 2 cm to the right. The
        // reach is 1 cm, so the head stops at (2, 1).
        Press(0, At(1f, 1f), At(3f, 1f));

        AssertNear(At(1f, 1f), skin.centerRectTransfrom!.ScreenRect.Center, 1e-3f);
        AssertNear(At(2f, 1f), skin.stickRectTransfrom!.ScreenRect.Center, 1e-3f);
    }

    // The stick turns onto the input and grows to 1 + 2 × the input's length; its far end then sits
    // where the head of a default stick would, on the finger or on the rim.
    [Theory]
    [InlineData(0.5f, 0f, -90f)]
    [InlineData(0f, -3f, 180f)]
    [InlineData(-0.6f, 0.8f, 36.869896f)]
    public void TheStretchyStickStretchesFromTheBaseTowardTheFinger(float x, float y, float rotation)
    {
        var joystick = AddSkinned(VirtualJoystickBuilder.AddStretchy);
        var skin = (CanvasSkin)joystick.virtualJoystickSkin!;
        var stick = skin.stickRectTransfrom!;

        Press(0, At(0f, 0f), At(x, y));

        var magnitude = MathF.Min(1f, new Vector2(x, y).Length());
        AssertNear(new(1f, 1f + (2f * magnitude)), stick.Scale);
        // Compared as an angle difference, so that 180° and -180° count as the same turn.
        Assert.Equal(0f, MathX.DeltaAngle(rotation, stick.Rotation), 1e-3f);
        AssertNear(Rest, skin.centerRectTransfrom!.ScreenRect.Center, 1e-3f);
        var farEnd = Vector2.Transform(new Vector2(0f, stick.Rect.YMax), stick.LocalToScreen);
        var headRadius = stick.Size.X / 2f * stick.Canvas!.ScaleFactor;
        // An input of 0.5 puts the far end 31.5 + 31.5 = 63 px from the rest: half the reach plus
        // the radius of the 63 px wide head.
        AssertNear(Rest + (joystick.InputNormalized * ((magnitude * Cm) + headRadius)), farEnd, 1e-2f);
    }

    [Fact]
    public void AStretchedStickKeepsRoundEndsAndAnEvenOutline()
    {
        AddSkinned(VirtualJoystickBuilder.AddStretchy);

        Press(0, At(0f, 0f));
        var resting = StickFace();
        // Finger 0 is still down, so this continues the same touch. Two centimetres up is past the
        // reach, which gives the full stretch of 3 and a box well over twice as tall as wide.
        Press(0, At(0f, 0f), At(0f, 2f));
        var stretched = StickFace();

        Assert.True(stretched.Box.HalfSize.Y > 2f * stretched.Box.HalfSize.X, $"not stretched: {stretched.Box}");
        Assert.Equal(stretched.Box.HalfSize.X, stretched.CornerRadius, 1e-3f);
        Assert.Equal(resting.OutlineWidth, stretched.OutlineWidth, 1e-3f);
    }

    // The stick is drawn over the ring: its face is the last outlined shape.
    private UiDrawItem StickFace()
    {
        var list = new UiDrawList();
        UiWorld.Of(World).BuildFrame(list);
        var items = list.Items;
        // Searched from the end because later items are drawn on top; the ring's outlined shape
        // would be found first from the front.
        for (var i = items.Length - 1; i >= 0; i--)
        {
            if (items[i].OutlineWidth > 0f)
            {
                return items[i];
            }
        }

        throw new InvalidOperationException("No outlined shape drawn.");
    }
}
