using System.Numerics;
using MiraboltTools.VirtualJoysticks.Skins;
using Tundrels.Engine;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;

namespace MiraboltTools.VirtualJoysticks;

/// <summary>
/// Builds a skinned joystick under a canvas rect: one object with the joystick, its skin and the fade
/// group, resting at a point of the parent, with the base and the stick head as children. The look is
/// a soft translucent ring and a solid knob with an outline; the stick never catches the pointer, so
/// buttons under it keep working.
/// </summary>
public static class VirtualJoystickBuilder
{
    // Canvas units of the 1080×1920 design.
    private const float RingOutline = 6f;
    private const float KnobOutline = 5f;

    private static readonly Color RingFill = new(1f, 1f, 1f, 0.16f);
    private static readonly Color RingFillBottom = new(1f, 1f, 1f, 0.06f);
    private static readonly Color RingEdge = new(1f, 1f, 1f, 0.6f);
    private static readonly Color RingGlow = new(0f, 0f, 0f, 0.14f);
    private static readonly Color KnobFill = new(0.98f, 0.98f, 1f);
    private static readonly Color KnobFillBottom = new(0.8f, 0.85f, 0.93f);
    private static readonly Color KnobEdge = new(0.15f, 0.19f, 0.28f);
    private static readonly Color KnobShadow = new(0f, 0f, 0f, 0.35f);

    /// <summary>A ring with the knob on the finger. <paramref name="restAnchor"/> is the resting place as a fraction of the parent.</summary>
    public static VirtualJoystick AddDefault(RectTransform parent, Vector2 restAnchor) =>
        Add<Default>(parent, restAnchor).GetComponent<VirtualJoystick>()!;

    /// <summary>A knob that stretches from the centre toward the finger.</summary>
    public static VirtualJoystick AddStretchy(RectTransform parent, Vector2 restAnchor)
    {
        var skin = Add<Stretchy>(parent, restAnchor);
        skin.stickOutlineWidth = KnobOutline;
        return skin.GetComponent<VirtualJoystick>()!;
    }

    private static TSkin Add<TSkin>(RectTransform parent, Vector2 restAnchor)
        where TSkin : CanvasSkin, new()
    {
        var root = parent.CreateChild("Virtual Joystick");
        var owner = root.SceneObject;

        // Asleep until whole: the joystick looks for its skin when it wakes.
        owner.SetActive(false);
        root.SetAnchors(restAnchor, restAnchor);
        root.SizeDelta = Vector2.Zero;
        var group = owner.AddComponent<CanvasGroup>();
        group.Interactable = false;
        group.BlocksPointer = false;
        var skin = owner.AddComponent<TSkin>();
        skin.mainCanvasGroup = group;
        skin.rootRectTransfrom = root;
        skin.centerRectTransfrom = Ring(root);
        skin.stickRectTransfrom = Knob(root);
        owner.AddComponent<VirtualJoystick>();
        owner.SetActive(true);
        return skin;
    }

    private static RectTransform Ring(RectTransform root)
    {
        var ring = root.AddChild<Image>("Base");
        ring.RaycastTarget = false;
        ring.Color = RingFill;
        ring.BottomColor = RingFillBottom;
        ring.OutlineWidth = RingOutline;
        ring.OutlineColor = RingEdge;
        ring.ShadowColor = RingGlow;
        ring.ShadowOffset = Vector2.Zero;
        ring.ShadowSoftness = 24f;
        return ring.RectTransform;
    }

    private static RectTransform Knob(RectTransform root)
    {
        var knob = root.AddChild<Image>("Stick");
        knob.RaycastTarget = false;
        knob.Color = KnobFill;
        knob.BottomColor = KnobFillBottom;
        knob.OutlineWidth = KnobOutline;
        knob.OutlineColor = KnobEdge;
        knob.ShadowColor = KnobShadow;
        knob.ShadowOffset = new(0f, -6f);
        knob.ShadowSoftness = 12f;
        return knob.RectTransform;
    }
}
