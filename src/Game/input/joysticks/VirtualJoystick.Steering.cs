using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.Mathematics;

namespace MiraboltTools.VirtualJoysticks;

public sealed partial class VirtualJoystick
{
    // Closer than this the head sits on the base: the last direction stands rather than turning to noise.
    private const float SamePlaceSquared = 1e-10f;

    private void SteerByFinger()
    {
        currentPosition = DirectionLock.Apply(currentPosition, startPosition, directionType);

        var scale = pxPerCm * movementRadius;
        var offset = currentPosition - startPosition;
        if (offset.LengthSquared() >= SamePlaceSquared)
        {
            input = offset / scale;
        }

        inputRaw = input;
        inputDelta = deltaFingerPosition / scale;
        if (Measure())
        {
            if (joystickType == JoystickTypes.Follow)
            {
                // The base trails the finger at one radius.
                startPosition = SmoothDamp(startPosition, currentPosition - (inputNormalized * scale));
            }
            else
            {
                // The head is held on the rim.
                currentPosition = startPosition + (inputNormalized * scale);
            }
        }
        else
        {
            followVelocity = Vector2.Zero;
        }

        inputIsMinValid = deadZoneType switch
        {
            DeadZoneTypes.Every => inputMagnitude > deadZoneRadius,
            DeadZoneTypes.First => inputIsMinValid || inputMagnitude > deadZoneRadius,
            _ => inputIsMinValid || inputMagnitude > 0f,
        };
    }

    /// <summary>Keys or gamepad; false when neither steers.</summary>
    private bool SteerDirectly()
    {
        var source = InputSources.Keyboard;
        var raw = DirectSteering.Keyboard(World.Input, directionType);
        if (raw == Vector2.Zero)
        {
            source = InputSources.Gamepad;
            raw = DirectSteering.Gamepad(World.Input.LeftStick, directionType);
            if (raw == Vector2.Zero)
            {
                return false;
            }
        }

        if (inputSource is not (InputSources.Keyboard or InputSources.Gamepad))
        {
            virtualJoystickSkin?.OnDirectSteer();
        }

        inputSource = source;
        var previous = input;
        input = inputRaw = raw;
        Measure();
        inputDelta = input - previous;

        // The keyboard has no dead zone and the gamepad's was applied already.
        inputIsMinValid = true;
        return true;
    }

    /// <summary>Sets the length and direction of <see cref="input"/>, holding it to length 1; true when it was longer.</summary>
    private bool Measure()
    {
        inputMagnitude = input.Length();
        inputNormalized = inputMagnitude > 0f ? input / inputMagnitude : Vector2.Zero;
        if (!(inputMagnitude > 1f))
        {
            return false;
        }

        input = inputNormalized;
        inputMagnitude = 1f;
        return true;
    }

    private void ClearInput()
    {
        input = inputRaw = inputDelta = inputNormalized = Vector2.Zero;
        inputMagnitude = 0f;
        inputIsMinValid = false;
    }

    // Real time, like the finger it follows: a slowed or paused game must not leave the base behind.
    private Vector2 SmoothDamp(Vector2 current, Vector2 target)
    {
        var velocity = new Vector3(followVelocity, 0f);
        var result = MathX.SmoothDamp(new Vector3(current, 0f), new Vector3(target, 0f), ref velocity, followSmoothTime, Time.UnscaledDeltaTime);
        followVelocity = new Vector2(velocity.X, velocity.Y);
        return new Vector2(result.X, result.Y);
    }
}
