using SmartCameras;
using Tundrels.Engine;
using Tundrels.Engine.Animation;

namespace Tundrels.Levels.MenuHomes.Characters;

/// <summary>Turns the home character's head toward the home camera, or lets it look ahead.</summary>
public sealed class CharacterAnimator : Component
{
    public Animator? animator;
    public LookAtTypes lookAtType;

    public enum LookAtTypes
    {
        None = 0,
        LookProgressionCamera = 1,
    }

    // The animator poses the head in its own late pass; the target set here is what it aims at then.
    protected override void LateUpdate()
    {
        if (animator is null)
        {
            return;
        }

        var camera = SmartCamera.Instance?.Camera;
        if (lookAtType == LookAtTypes.LookProgressionCamera && camera is not null)
        {
            animator.SetLookAtPosition(camera.Transform.Position);
            animator.SetLookAtWeight(1f);
        }
        else
        {
            animator.SetLookAtWeight(0f);
        }
    }
}
