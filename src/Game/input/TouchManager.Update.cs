using System.Numerics;
using Tundrels.Engine.Input;

namespace MiraboltTools.TouchInput;

public sealed partial class TouchManager
{
    /// <summary>Reads this frame's touches and raises their events; once a frame.</summary>
    public void UpdateTouch()
    {
        var touches = World.Input.Touches;
        if (CurrentTouchState != TouchState.DOUBLE)
        {
            CurrentTouchState = touches.Count switch
            {
                0 => TouchState.NONE,
                1 => TouchState.SINGLE,
                _ => TouchState.DOUBLE,
            };
        }

        if (CurrentTouchState == TouchState.SINGLE || settings.overrideDoubleTouchMode)
        {
            UpdateFingers(touches);
        }
        else
        {
            UpdateTwoFingers(touches);
        }
    }

    private void UpdateTwoFingers(IReadOnlyList<Touch> touches)
    {
        if (CurrentTouchState != TouchState.DOUBLE)
        {
            return;
        }

        if (settings.useTwoFingerTouch)
        {
            PinchDetector.CalculatePinch(touches);
            if (PinchDetector.PinchDistanceDelta != 0f)
            {
                OnPinch(PinchDetector.PinchDistanceDelta);
            }

            if (PinchDetector.TurnAngleDelta != 0f)
            {
                OnTurn(PinchDetector.TurnAngleDelta);
            }
        }

        if (touches.Count <= 1)
        {
            CurrentTouchState = TouchState.NONE;
        }
    }

    private void UpdateFingers(IReadOnlyList<Touch> touches)
    {
        // Real time: a paused game (time scale 0) must still tell a tap from a hold.
        var deltaTime = World.Time.UnscaledDeltaTime;
        var count = Math.Min(settings.MaxSimultaneousTouch, touches.Count);
        for (var i = 0; i < count; i++)
        {
            var touch = touches[i];
            var id = touch.FingerId;
            if ((uint)id >= (uint)currentFinger.Length)
            {
                continue;
            }

            var position = touch.Position;
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    // Skipped rather than ending the frame: a later touch may be an up that comes only once.
                    if (!IsTouchInRectZone(position))
                    {
                        continue;
                    }

                    var finger = new FingerTouch(id, position, IsOverElement(id));
                    currentFinger[id] = finger;
                    OnDown(finger);
                    break;

                case TouchPhase.Moved or TouchPhase.Stationary:
                    if (!IsTouchInRectZone(position))
                    {
                        continue;
                    }

                    // No record: its down fell outside the zone.
                    if (currentFinger[id] is { } held)
                    {
                        held.current = position;
                        held.previous = previousPos[id];
                        held.isOverUI = IsOverElement(id);
                        held.holdDuration += deltaTime;
                        Held(held, deltaTime);
                    }

                    break;

                case TouchPhase.Ended or TouchPhase.Canceled:
                    if (currentFinger[id] is { } lifted)
                    {
                        // A cancel is the platform taking the finger (a system gesture): listeners must
                        // let go, but it was neither a tap nor a deliberate drag.
                        if (touch.Phase == TouchPhase.Ended)
                        {
                            Up(lifted);
                        }
                        else
                        {
                            OnTouchUp?.Invoke(lifted);
                        }
                    }

                    CurrentTouchState = TouchState.NONE;
                    currentFinger[id] = null;
                    break;
            }

            previousPos[id] = position;
        }
    }

    private bool IsOverElement(int fingerId) => PointerOverElement?.Invoke(fingerId) ?? false;

    private void Held(FingerTouch finger, float deltaTime)
    {
        OnTouchHeld?.Invoke(finger);
        if (!settings.useMoveType || !oneMoveTypePerTouch || !(deltaTime > 0f))
        {
            return;
        }

        // Across wins over up and down; one swipe per touch.
        var velocity = finger.delta / deltaTime;
        var thresholds = MoveTypeTresholds;
        var move = MathF.Abs(velocity.X) > thresholds.X ? (velocity.X < 0f ? TouchMoveType.Left : TouchMoveType.Right)
            : MathF.Abs(velocity.Y) > thresholds.Y ? (velocity.Y < 0f ? TouchMoveType.Down : TouchMoveType.Up)
            : TouchMoveType.None;
        if (move == TouchMoveType.None)
        {
            return;
        }

        OnMove?.Invoke(move);
        LastMoveType = move;
        oneMoveTypePerTouch = false;
    }

    private void Up(FingerTouch finger)
    {
        if (settings.useDragRestriction && IsDrag(finger.diff))
        {
            OnTouchUpAfterDrag?.Invoke(finger);
        }
        else
        {
            OnTouchUpNoDrag?.Invoke(finger);
        }

        // A quick flick is a drag and a tap at once; listeners pick the reading they need.
        if (finger.holdDuration <= settings.TapTreshold)
        {
            OnTap?.Invoke(finger);
        }

        OnTouchUp?.Invoke(finger);
    }

    private bool IsDrag(Vector2 diff) =>
        MathF.Abs(diff.X) > settings.dragTreshold * World.Screen.Width
        || MathF.Abs(diff.Y) > settings.dragTreshold * World.Screen.Height;
}
