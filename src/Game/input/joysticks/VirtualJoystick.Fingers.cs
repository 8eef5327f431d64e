using System.Numerics;
using MiraboltTools.TouchInput;

namespace MiraboltTools.VirtualJoysticks;

// Every finger that goes down is taken: with several tracked fingers each down moves the base, the
// last held finger of a frame wins, and any finger's up releases the stick.
public sealed partial class VirtualJoystick
{
    private void OnFingerTap(FingerTouch finger) => OnTap?.Invoke(new JoystickTap(finger.current));

    private void OnFingerDown(FingerTouch finger)
    {
        // A finger may land before the first frame after activation; its place must not be overwritten then.
        EnsureInitiated();
        if (joystickType == JoystickTypes.Fixed)
        {
            if (Vector2.Distance(finger.current, RestingPosition()) / pxPerCm > movementRadius + fixedExtraRadius)
            {
                return;
            }
        }
        else
        {
            startPosition = finger.current;
        }

        if (!isFingerOnScreen)
        {
            // Taking over from the keys: their vector and dead-zone latch are not the finger's.
            ClearInput();
        }

        isFingerOnScreen = true;
        currentPosition = finger.current;
        deltaFingerPosition = Vector2.Zero;
        virtualJoystickSkin?.OnDown();
    }

    private void OnFingerHeld(FingerTouch finger)
    {
        if (!isFingerOnScreen)
        {
            return;
        }

        currentPosition = finger.current;
        deltaFingerPosition = finger.delta;
    }

    private void OnFingerUp(FingerTouch finger)
    {
        isFingerOnScreen = false;
        if (joystickType == JoystickTypes.Reset)
        {
            startPosition = currentPosition = RestingPosition();
        }
        else
        {
            currentPosition = startPosition;
        }

        virtualJoystickSkin?.OnUp();
    }
}
