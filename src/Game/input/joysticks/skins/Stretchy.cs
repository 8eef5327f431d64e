using Tundrels.Engine.Mathematics;
using Tundrels.Engine.UI;

namespace MiraboltTools.VirtualJoysticks.Skins;

/// <summary>
/// A stick that stays on the base and stretches along the drag. Its pivot is its centre, so at full
/// travel its far end reaches exactly where the head of a <see cref="Default"/> stick would be.
/// </summary>
public sealed class Stretchy : CanvasSkin
{
    /// <summary>How much longer the stick grows per unit of input; set at activation.</summary>
    public float scaleFactor;

    /// <summary>The outline of the stick's image in canvas units, kept even along the stretch.</summary>
    public float stickOutlineWidth;

    private Image? stickImage;
    private float stickDiameter;

    protected override void Place()
    {
        var joystick = VirtualJoystick;
        ScreenPlacement.MovePivotTo(Center, joystick.StartPosition);
        ScreenPlacement.MovePivotTo(Stick, joystick.StartPosition);

        var stretch = (scaleFactor * joystick.InputMagnitude) + 1f;
        var direction = joystick.InputNormalized;
        Stick.Scale = new(1f, stretch);

        // Turns the stick's up onto the input direction.
        Stick.Rotation = MathF.Atan2(-direction.X, direction.Y) * MathX.Rad2Deg;

        if (stickImage is not null)
        {
            // An image scales its corners and outline by the mean of its two axes: undoing that keeps
            // the ends round and the outline even as the stick grows.
            var mean = MathF.Sqrt(stretch);
            stickImage.CornerRadius = stickDiameter * 0.5f / mean;
            stickImage.OutlineWidth = stickOutlineWidth / mean;
        }
    }

    protected override void Layout(float baseDiameter, float stickDiameter)
    {
        scaleFactor = 1f / stickFactorRadius;
        this.stickDiameter = stickDiameter;
        SetDiameter(Center, stickDiameter);
        SetDiameter(Stick, stickDiameter);
        stickImage = Stick.GetComponent<Image>();
    }
}
