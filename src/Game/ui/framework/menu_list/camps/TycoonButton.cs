using System.Globalization;
using MiraboltTools.Core.DesignPatterns;
using MiraboltTools.Menus.Foundations;
using MiraboltTools.Menus.Utils;
using SmartKiln.Analytics;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;

namespace Menus.Camps;

/// <summary>
/// The price tag floating over a camp building: bright when the coins reach it, greyed when not,
/// gone once the building is at its top level. Late in every frame it moves onto its building.
/// </summary>
public sealed class TycoonButton : Prototype<TycoonButton>
{
    public const int TutorialPrice = 75;

    public RectTransform? rootRectTransform;
    public Label? unlockAtText;

    /// <summary>What the tag builds, over its price.</summary>
    public Label? nameText;
    public bool isUnlockable;
    public Action? unlockCallback;
    public States state = States.Close;
    public Color lockedColor = Color.White;
    public Color lockedExtrusionColor = Color.White;
    public Color unlockedColor = Color.White;
    public Color unlockedExtrusionColor = Color.White;

    /// <summary>The rounded face; our images draw their own extrusion, so its colour is set here too.</summary>
    public Image? rectangleBackground;
    public Sequence? openCloseSequence;
    public Transform? target;
    public TouchTuto? touchTuto;

    public enum States
    {
        Open = 0,
        Close = 1,
    }

    public void Initialize(bool isUnlockable, int coinNeeded, Transform? target, Action? unlockCallback)
    {
        this.isUnlockable = isUnlockable;
        this.target = target;
        this.unlockCallback = unlockCallback;
        if (unlockAtText is not null)
        {
            unlockAtText.Text = coinNeeded.ToString(CultureInfo.InvariantCulture);
        }

        touchTuto?.SceneObject.SetActive(false);
        if (rectangleBackground is { } face)
        {
            face.Color = isUnlockable ? unlockedColor : lockedColor;
            face.ExtrusionColor = isUnlockable ? unlockedExtrusionColor : lockedExtrusionColor;
        }

        if (isUnlockable && coinNeeded == TutorialPrice)
        {
            touchTuto?.SceneObject.SetActive(true);
        }

        SceneObject.SetActive(coinNeeded >= 0);
        Follow();
    }

    public void ButtonOnClick()
    {
        if (!isUnlockable)
        {
            if (rootRectTransform is not null)
            {
                NotEnoughCoins.Answer(rootRectTransform);
            }

            return;
        }

        unlockCallback?.Invoke();
        MiraboltSDK.Analytics.CustomEvent("Tycoon:UnlockNewElement");
    }

    protected override void OnClone() => state = States.Close;

    protected override void OnUnclone()
    {
        openCloseSequence?.Kill();
        openCloseSequence = null;
        target = null;
        unlockCallback = null;
    }

    protected override void LateUpdate() => Follow();

    // Over the building's anchor; a building behind the camera would come out mirrored, so the tag waits off it.
    private void Follow()
    {
        if (target is null || rootRectTransform is not { } root || Camera.Main is not { } view)
        {
            return;
        }

        var screen = view.WorldToScreenPoint(target.Position);
        if (screen.Z > 0f)
        {
            root.TrySetScreenPosition(new System.Numerics.Vector2(screen.X, screen.Y));
        }
    }
}
