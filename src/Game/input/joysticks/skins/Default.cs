using static MiraboltTools.VirtualJoysticks.VirtualJoystick;

namespace MiraboltTools.VirtualJoysticks.Skins;

/// <summary>A base ring with the stick head on the finger, held on the rim.</summary>
public sealed class Default : CanvasSkin
{
    /// <summary>Where the head sits at full travel, relative to the drawn ring.</summary>
    public LimitTypes limitType;

    public enum LimitTypes
    {
        /// <summary>The head's centre on the ring's edge.</summary>
        Center = 0,

        /// <summary>The ring grows by the head, so the whole head stays inside it.</summary>
        EdgeOut = 1,

        /// <summary>The ring shrinks by the head, so the head rides outside it.</summary>
        EdgeIn = 2,
    }

    /// <summary>Takes effect at the next activation.</summary>
    public void SetLimitType(LimitTypes type) => limitType = type;

    protected override void Place()
    {
        ScreenPlacement.MovePivotTo(Center, VirtualJoystick.StartPosition);
        ScreenPlacement.MovePivotTo(Stick, VirtualJoystick.CurrentPosition);
    }

    protected override void Layout(float baseDiameter, float stickDiameter)
    {
        baseDiameter += limitType switch
        {
            LimitTypes.EdgeIn => -stickDiameter,
            LimitTypes.EdgeOut => stickDiameter,
            _ => 0f,
        };
        SetDiameter(Center, baseDiameter);
        SetDiameter(Stick, stickDiameter);
    }
}
