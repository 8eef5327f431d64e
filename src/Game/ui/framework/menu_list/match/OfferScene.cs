/*
 * Start dresses a generated character in the player's colour and saved skin, then moves the
 * finished body to the menu layer. AnimateAccept and AnimateRefuse are the two outcomes, each
 * firing an animator trigger and its own particles. Every scene reference is optional and skipped
 * when unset.
 */
using CharacterGenerators;
using Fraymark.Games;
using Fraymark.Players;
using SmartGame.Games;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Particles;

namespace Menus.RewardedVehicules;

/// <summary>
/// The little 3D scene of a vehicle offer: the player's own character, in their own colours, beside
/// the vehicle, cheering when the offer is taken and sulking as the vehicle shrinks away when not.
/// </summary>
public sealed class OfferScene : Component
{
    public const string AcceptTrigger = "Accept";
    public const string RefuseTrigger = "Refuse";

    public CharacterGenerator? characterGenerator;
    public Animator? characterAnimator;
    public ParticleSystem? acceptParticleSystem;
    public ParticleSystem? refuseParticleSystem;
    public Transform? vehiculeRootTransform;
    public int layerMenu;

    public void AnimateAccept()
    {
        characterAnimator?.SetTrigger(AcceptTrigger);
        acceptParticleSystem?.Play();
    }

    public void AnimateRefuse()
    {
        characterAnimator?.SetTrigger(RefuseTrigger);
        refuseParticleSystem?.Play();
        // InBack makes the vehicle swell slightly before it shrinks to nothing over half a second.
        vehiculeRootTransform?.TweenScale(0f, 0.5f).SetEase(Ease.InBack);
    }

    protected override void Start()
    {
        if (characterGenerator is not { } generator)
        {
            return;
        }

        (generator.CharacterGeneratorData as CharacterGeneratorDataDefault)?.SetBodyMaterial(PlayerColourSkin()?.playerBodyMaterial);
        generator.Generate(Game.Instance?.PlayerProgress.Skin, () =>
        {
            // The layer is set in the callback because the body renderer is there to be found only
            // once generation has produced it.
            if (generator.SkinnedMeshRendererGenerated is { } body)
            {
                body.SceneObject.Layer = layerMenu;
            }
        });
    }

    private static PlayerSkin? PlayerColourSkin()
    {
        var skins = FraymarkGameModule.Instance?.PlayerSkins;
        var index = Game.Instance?.PlayerSetting.Profile?.PlayerSkinIndex ?? 0;
        // Clamping keeps a stale index usable: with 4 skins, 7 gives the last and -1 the first. A
        // missing or empty list gives null, and so a null body material.
        return skins is { Count: > 0 } ? skins[Math.Clamp(index, 0, skins.Count - 1)] : null;
    }
}
