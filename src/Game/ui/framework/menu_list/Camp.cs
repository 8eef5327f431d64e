using Menus.Camps;
using MiraboltTools.Menus;
using MiraboltTools.Tycoons;
using SmartGame.Games;
using SmartKiln.Analytics;
using SmartKiln.Tasks;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.UI;
using Tundrels.Levels;

namespace Menus;

/// <summary>
/// The camp screen: a price tag over every building, and, once one is tapped, the looks of its next
/// level to try on the building before buying one (the last look after an advert). Back returns home.
/// </summary>
public class Camp : Menu, IBackHandler
{
    private const float CampBlendSeconds = 0.5f;
    private const float HomeBlendSeconds = 1f;
    private const float ButtonsBackAfterBuy = 2f;
    private const float ButtonsBackAfterClose = 0.25f;

    public CanvasGroup? tycoonButtonCanvasGroup;
    public TycoonButton? tycoonButton;
    public SceneObject? buttonBack;
    public CanvasGroup? choiceButtonsCanvasGroup;
    public ChoiceButton? choiceButton;
    public SceneObject? choiceTitle;
    public SceneObject? choiceButtonDefault;
    public SceneObject? choiceButtonRewarded;
    public Action? choiceButtonCallback;
    public List<ChoiceButton> choiceButtons = [];
    public TycoonElement? tycoonElement;
    public bool previewShown;

    /// <summary>How far apart the look tiles stand, centred as a row.</summary>
    public float choiceButtonSpacing = 300f;

    private static MiraboltTools.Tycoons.Camp? IslandCamp => LevelMenuHome.Instance?.Camp;

    /// <summary>Opens the looks of <paramref name="element"/>'s next level; the last one is the advert's.</summary>
    public void ShowChoiceButtons(TycoonElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        previewShown = false;
        tycoonElement = element;
        var sprites = element.ChoiceButtonSpriteChoices();
        SetShown(choiceButtonsCanvasGroup?.SceneObject, true);
        SetShown(choiceTitle, true);
        SetShown(tycoonButtonCanvasGroup?.SceneObject, false);
        SetShown(buttonBack, false);
        HideConfirmButtons();
        if (choiceButton is null)
        {
            return;
        }

        for (var i = 0; i < sprites.Count; i++)
        {
            var index = i;
            var clone = choiceButton.Clone();
            clone.Transform.SetAsLastSibling();
            var tile = RectTransform.Of(clone.SceneObject);
            tile.AnchoredPosition = tile.AnchoredPosition with { X = (i - ((sprites.Count - 1) / 2f)) * choiceButtonSpacing };
            choiceButtons.Add(clone);
            clone.Initialize(sprites[i], i == sprites.Count - 1, () => Select(index));
        }
    }

    /// <summary>The panel's close button: back to the camp view, and the building as it was before any preview.</summary>
    public void CloseChoicePanel()
    {
        var element = tycoonElement;
        var tried = previewShown;
        EndChoice();
        LevelMenuHome.Instance?.CameraCamp?.SwitchToCamera(CampBlendSeconds);
        ShowCampButtonsAfter(ButtonsBackAfterClose);
        if (tried)
        {
            element?.ChoiceButtonResetPreview();
        }
    }

    public void ButtonChoiceDefault() => choiceButtonCallback?.Invoke();

    /// <summary>The advert look's confirm: buys only when the advert was watched to the end.</summary>
    public void ButtonChoiceRewarded(bool value)
    {
        if (value)
        {
            choiceButtonCallback?.Invoke();
        }
    }

    /// <summary>The back button: home camera, then the home screen.</summary>
    public void ButtonCamp()
    {
        EasyAnalytics.NewEvent("Tycoon").AddParameter("Type", "Exit").Send();
        var queue = new TaskQueue();
        queue.AddTaskCondition(step =>
        {
            if (LevelMenuHome.Instance?.CameraMenuHome is { } home)
            {
                home.SwitchToCamera(HomeBlendSeconds, callback: step.Condition());
            }

            Hide(step.Condition());
        });
        queue.AddTaskCondition(step =>
        {
            if (MenuManager.Instance?.MenuList.home is { } home)
            {
                home.Show(step.Condition());
            }
            else
            {
                step.CheckCondition();
            }
        });
        queue.Start();
    }

    /// <summary>Esc closes the looks panel first, then leaves the camp; while a purchase settles it waits.</summary>
    public bool OnBack()
    {
        if (tycoonElement is not null)
        {
            CloseChoicePanel();
        }
        else if (buttonBack is { ActiveSelf: true })
        {
            ButtonCamp();
        }

        return true;
    }

    protected override void OnShowStart()
    {
        base.OnShowStart();
        SetShown(choiceButtonsCanvasGroup?.SceneObject, false);
        SetShown(choiceTitle, false);
        HideConfirmButtons();
        SetShown(tycoonButtonCanvasGroup?.SceneObject, true);
        SetShown(buttonBack, true);
        if (IslandCamp is not { } camp || tycoonButton is null)
        {
            return;
        }

        foreach (var element in camp.TycoonElements)
        {
            element.InitializeButton(tycoonButton.Clone());
        }
    }

    protected override void OnHideEnd()
    {
        base.OnHideEnd();
        if (IslandCamp is { } camp)
        {
            foreach (var element in camp.TycoonElements)
            {
                element.DestroyButton();
            }
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        World.Tweens.Kill(this);
    }

    private static void SetShown(SceneObject? obj, bool shown) => obj?.SetActive(shown);

    // The player taps a look: it goes on the building, and the confirm button that fits it comes up.
    private void Select(int index)
    {
        if (tycoonElement is not { } element)
        {
            return;
        }

        element.ChoiceButtonPreview(index);
        previewShown = true;
        for (var i = 0; i < choiceButtons.Count; i++)
        {
            choiceButtons[i].SetSelected(i == index);
        }

        SetShown(choiceTitle, false);
        var rewarded = index == choiceButtons.Count - 1;
        SetShown(choiceButtonRewarded, rewarded);
        SetShown(choiceButtonDefault, !rewarded);
        choiceButtonCallback = () => Confirm(index);
    }

    private void Confirm(int index)
    {
        if (tycoonElement is not { } element || !element.IsUnlockable())
        {
            // The coins no longer reach the price (spent elsewhere meanwhile): nothing is bought, the panel just closes.
            CloseChoicePanel();
            return;
        }

        var progress = Game.Instance!.PlayerProgress;
        var price = element.DataElement.UnlockNextLevelAt();
        // Saved with the level it buys, in ChoiceButtonSelect: the two go to disk together or not at all.
        progress.IncrementCoin(-price);
        MenuManager.Instance?.MenuList.walletCoin?.UpdateCoinDisplay(progress.Coin);

        EasyAnalytics.NewEvent("Tycoon")
            .AddParameter("Type", "Buy")
            .AddParameter("Element", element.SceneObject.Name)
            .AddParameter("Level", element.DataElement.Level + 1)
            .AddParameter("Choice", index)
            .Send();
        EasyAnalytics.SendEconomy("Spend", price, progress.Coin, "TycoonUpgrade");

        if (IslandCamp is { } camp)
        {
            foreach (var building in camp.TycoonElements)
            {
                if (building.TycoonButton is { } button)
                {
                    building.InitializeButton(button);
                }
            }
        }

        MiraboltSDK.Analytics.CustomEvent("Tycoon:ChooseAnEvolution");
        MiraboltSDK.Analytics.CustomEvent("Tycoon:ChooseAnEvolutionNumber", index);

        EndChoice();
        element.ChoiceButtonSelect(index);
        ShowCampButtonsAfter(ButtonsBackAfterBuy);
    }

    private void HideConfirmButtons()
    {
        SetShown(choiceButtonDefault, false);
        SetShown(choiceButtonRewarded, false);
    }

    // The panel goes with its tiles, its confirm buttons and the look being decided on.
    private void EndChoice()
    {
        SetShown(choiceButtonsCanvasGroup?.SceneObject, false);
        SetShown(choiceTitle, false);
        HideConfirmButtons();
        foreach (var button in choiceButtons)
        {
            button.Unclone();
        }

        choiceButtons.Clear();
        choiceButtonCallback = null;
        previewShown = false;
        tycoonElement = null;
    }

    private void ShowCampButtonsAfter(float seconds) =>
        World.Tweens.DelayedCall(seconds, () =>
        {
            SetShown(tycoonButtonCanvasGroup?.SceneObject, true);
            SetShown(buttonBack, true);
        }, unscaled: true).SetTarget(this);
}
