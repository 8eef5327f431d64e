/*
 * Keeps a character's body, visibility, facing and animation mode for the home island. Start
 * builds the body through the generator, and the finished body takes its visibility from the
 * displayed flag, so Show and Hide may be called before it exists. The Look methods only store a
 * target and a smooth time; Update then turns the Transform a little each frame, while
 * CharacterAnimator handles the head. The mode methods write animator parameters and leave
 * visibility and facing alone.
 */
using System.Numerics;
using CharacterGenerators;
using SmartGame.Games;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Particles;
using Tundrels.Engine.Rendering;

namespace Tundrels.Levels.MenuHomes.Characters;

/// <summary>
/// The player's own character on the home island: built from the saved skin, shown and hidden,
/// popped in at spawn, turned smoothly toward the camera or ahead, and put into its animation modes.
/// </summary>
public sealed class CharacterVisual : Component
{
    public const string ModeTrigger = "ModeTrigger";
    public const string Mode = "Mode";
    public const string RandomIdle = "RandomIdle";
    public const string LocomotionSpeed = "LocomotionSpeed";

    public const int ModeHello = 0;
    public const int ModeLocomotion = 2;
    public const int ModeYoupi = 3;

    public bool displayed;
    public SceneObject? root;
    public Animator? animator;
    public Transform? bubblePositionTransform;
    public SceneObject? particleRoot;
    public ParticleSystem? spawnParticleSystem;
    public CharacterAnimator? characterAnimator;
    public CharacterGenerator? characterGenerator;
    public Transform? lookTarget;
    /// <summary>
    /// Smoothing state for each Euler axis, carried from frame to frame by Update and cleared by
    /// Look.
    /// </summary>
    public Vector3 orientationVelocity;
    public float orientationSmoothTime;

    public Transform? BubblePositionTransform => bubblePositionTransform;

    public bool IsDisplayed => displayed;

    /// <summary>Builds the body from the saved skin in the chosen colour skin, replacing any body it wore.</summary>
    public void GenerateCharacter()
    {
        if (characterGenerator is not { } generator)
        {
            return;
        }

        generator.Ungenerate();
        // Dressing has to come before Generate, since the material set here is worn by the next
        // body generated.
        ChosenColourSkin.DressNext(generator);
        generator.Generate(Game.Instance!.PlayerProgress.Skin, () => SetBodyVisible(displayed));
    }

    public void Show() => SetDisplayed(true);

    public void Hide() => SetDisplayed(false);

    /// <summary>Pops the character in: a quick overshooting grow while it drops onto its point with a bounce.</summary>
    public void Spawn()
    {
        if (root is { } body)
        {
            // Growing from a quarter to full size takes 0.1 seconds and the drop from one unit up
            // takes 0.5, so the character has its full size for most of the fall.
            body.Transform.LocalScale = new Vector3(0.25f);
            body.Transform.TweenScale(1f, 0.1f).SetEase(Ease.OutBack);
            body.Transform.LocalPosition = Vector3.UnitY;
            body.Transform.TweenLocalPosition(Vector3.Zero, 0.5f).SetEase(Ease.OutBounce);
        }

        spawnParticleSystem?.Play();
    }

    /// <summary>
    /// The camera is looked up once per call; when none has the tag, the target is null and the
    /// body turns ahead.
    /// </summary>
    public void LookCamera(float smoothTime) =>
        Look(CharacterAnimator.LookAtTypes.LookProgressionCamera, World.FindWithTag(Camera.MainCameraTag)?.Transform, smoothTime);

    public void LookNone(float smoothTime) => Look(CharacterAnimator.LookAtTypes.None, null, smoothTime);

    public void SetHelloMode() => SetMode(ModeHello);

    public void SetRunMode() => SetMode(ModeLocomotion);

    /// <summary>
    /// Idle shares the locomotion mode with running and adds a random RandomIdle value.
    /// LocomotionSpeed keeps its last value until SetLocomotionSpeed changes it.
    /// </summary>
    public void SetIdleMode()
    {
        SetMode(ModeLocomotion);
        animator?.SetFloat(RandomIdle, World.Random.NextFloat());
    }

    public void SetYoupiMode() => SetMode(ModeYoupi);

    public void SetLocomotionSpeed(float value) => animator?.SetFloat(LocomotionSpeed, value);

    protected override void Start() => GenerateCharacter();

    protected override void Update()
    {
        var target = Quaternion.Identity;
        if (lookTarget is { } look)
        {
            var direction = (look.Position - Transform.Position).Flattened();
            // Closer than 0.001 units there is no usable direction, so the target stays at
            // identity, as when looking ahead.
            if (direction.LengthSquared() > 1e-6f)
            {
                target = Rotations.LookRotation(direction, Vector3.UnitY);
                if (Transform.Parent is { } parent)
                {
                    // The rotation smoothed below is local, so the parent's turn is taken out:
                    // under a parent turned 90 degrees about Y, a world heading of 90 becomes a
                    // local 0.
                    target = Quaternion.Inverse(parent.Rotation) * target;
                }
            }
        }

        var current = Rotations.ToEuler(Transform.LocalRotation);
        var wanted = Rotations.ToEuler(target);
        var delta = Time.DeltaTime;
        var x = MathX.SmoothDampAngle(current.X, wanted.X, ref orientationVelocity.X, orientationSmoothTime, delta);
        var y = MathX.SmoothDampAngle(current.Y, wanted.Y, ref orientationVelocity.Y, orientationSmoothTime, delta);
        var z = MathX.SmoothDampAngle(current.Z, wanted.Z, ref orientationVelocity.Z, orientationSmoothTime, delta);
        Transform.LocalRotation = Rotations.Euler(x, y, z);
    }

    private void Look(CharacterAnimator.LookAtTypes type, Transform? target, float smoothTime)
    {
        if (characterAnimator is not null)
        {
            characterAnimator.lookAtType = type;
        }

        lookTarget = target;
        orientationSmoothTime = smoothTime;
        // Without this reset the new turn would start with the speed left over from the previous
        // one.
        orientationVelocity = Vector3.Zero;
    }

    private void SetMode(int mode)
    {
        // The mode is written before the trigger, so the new number is in place when the trigger
        // is acted on.
        animator?.SetInt(Mode, mode);
        animator?.SetTrigger(ModeTrigger);
    }

    private void SetDisplayed(bool value)
    {
        displayed = value;
        particleRoot?.SetActive(value);
        SetBodyVisible(value);
    }

    private void SetBodyVisible(bool value)
    {
        if (characterGenerator?.SkinnedMeshRendererGenerated is { } body)
        {
            body.Enabled = value;
        }
    }
}
