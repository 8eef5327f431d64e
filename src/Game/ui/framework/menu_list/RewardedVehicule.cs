using System.Numerics;
using Menus.RewardedVehicules;
using MiraboltTools.Menus;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.UI;

namespace Menus;

/// <summary>
/// The offer of a vehicle for the next match, for watching an advert: a little scene of the player
/// beside it, "use it" (the advert) and "lose it". Either choice plays its reaction, holds every
/// touch for <see cref="delayCallback"/> seconds and then tells the caller whether it was taken.
/// </summary>
public class RewardedVehicule : Menu
{
    private const float AcceptDelay = 0.25f;

    public Transform? sceneRoot;
    public OfferScene? offerSceneInstance;
    public float delayCallback = 2f;
    public Action<bool>? callback;
    public Label? titleText;
    public CanvasGroup? buttonsCanvasGroup;
    public int cameraLayer;

    /// <summary>Titles the offer and places a copy of <paramref name="offerScene"/> for the offer camera to film.</summary>
    public void SetupMenu(string title, OfferScene offerScene, Action<bool>? onChosen)
    {
        ArgumentNullException.ThrowIfNull(title);
        ArgumentNullException.ThrowIfNull(offerScene);
        if (titleText is not null)
        {
            titleText.Text = title.ToUpperInvariant();
        }

        callback = onChosen;
        var placed = World.Instantiate(offerScene, sceneRoot);
        placed.Transform.LocalPosition = Vector3.Zero;
        placed.Transform.LocalRotation = Quaternion.Identity;
        placed.Transform.LocalScale = Vector3.One;
        SetLayer(placed.Transform, cameraLayer);
        offerSceneInstance = placed;
    }

    /// <summary>The advert's answer: taken only when it was watched to the end.</summary>
    public void ButtonUseIt(bool value)
    {
        if (!value)
        {
            return;
        }

        Choose(true);
        World.Tweens.DelayedCall(AcceptDelay, () => offerSceneInstance?.AnimateAccept(), unscaled: true).SetTarget(this);
    }

    public void ButtonLoseIt()
    {
        Choose(false);
        offerSceneInstance?.AnimateRefuse();
    }

    protected override void OnHideEnd()
    {
        base.OnHideEnd();
        if (buttonsCanvasGroup is not null)
        {
            buttonsCanvasGroup.Alpha = 1f;
        }

        if (offerSceneInstance is not null)
        {
            World.Destroy(offerSceneInstance.SceneObject);
            offerSceneInstance = null;
        }
    }

    private static void SetLayer(Transform root, int layer)
    {
        root.SceneObject.Layer = layer;
        foreach (var child in root.Children)
        {
            SetLayer(child, layer);
        }
    }

    private void Choose(bool taken)
    {
        if (buttonsCanvasGroup is not null)
        {
            buttonsCanvasGroup.Alpha = 0f;
        }

        var manager = MenuManager.Instance;
        manager?.Block();
        var wait = taken ? AcceptDelay + delayCallback : delayCallback;
        World.Tweens.DelayedCall(wait, () =>
        {
            manager?.Unblock(false);
            callback?.Invoke(taken);
        }, unscaled: true).SetTarget(this);
    }
}
