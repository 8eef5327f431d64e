using Tundrels.Engine;
using Tundrels.Engine.Serialization;

namespace Fraymark.Players;

/// <summary>
/// One participant of a match: who it is (profile), how it moves and lives (controller) and how it looks
/// (visual). The controller's object holds the player's object, which holds the visual's.
/// </summary>
public sealed class Player : Component
{
    [SerializeField] private Profile profile = new();
    private PlayerVisual? playerVisual;
    private PlayerController? playerController;

    public Profile Profile => profile;

    public PlayerVisual? PlayerVisual => playerVisual;

    public PlayerController? PlayerController => playerController;

    public void SetProfile(Profile value)
    {
        ArgumentNullException.ThrowIfNull(value);
        profile = value;
    }

    /// <summary>
    /// Replaces the controller with a copy of <paramref name="template"/> (none just removes it): the copy
    /// takes the player's place and the player moves under it, so moving the controller moves the player.
    /// </summary>
    public void SetPlayerController(PlayerController? template)
    {
        if (playerController is not null)
        {
            Transform.SetParent(playerController.Transform.Parent, worldPositionStays: false);
            playerController.Unset();
            playerController = null;
        }

        if (template is null)
        {
            return;
        }

        var controller = World.Instantiate(template, Transform.Parent);
        controller.Transform.LocalPosition = Transform.LocalPosition;
        controller.Transform.LocalRotation = Transform.LocalRotation;
        controller.Transform.LocalScale = Transform.LocalScale;
        Transform.SetParent(controller.Transform, worldPositionStays: false);
        Transform.LocalPosition = System.Numerics.Vector3.Zero;
        Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        Transform.LocalScale = System.Numerics.Vector3.One;
        playerController = controller;
        controller.Set(this);
    }

    /// <summary>Replaces the look with a copy of <paramref name="template"/> (none just removes it).</summary>
    public void SetPlayerVisual(PlayerVisual? template)
    {
        playerVisual?.Unset();
        playerVisual = null;
        if (template is null)
        {
            return;
        }

        var visual = World.Instantiate(template, Transform);
        visual.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        visual.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        visual.Transform.LocalScale = System.Numerics.Vector3.One;
        playerVisual = visual;
        visual.Set(this);
    }

    /// <summary>The controller as the mode's kind; none without a controller. Asking for another mode's kind is a bug.</summary>
    public T? PlayerControllerHas<T>()
        where T : PlayerController => playerController switch
        {
            null => null,
            T typed => typed,
            _ => throw new InvalidOperationException($"{Name} has a {playerController.GetType().Name}, not a {typeof(T).Name}."),
        };

    protected override void OnDestroy()
    {
        playerVisual?.Unset();
        playerController?.Unset();
    }
}
