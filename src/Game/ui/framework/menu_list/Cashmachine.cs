using CharacterGenerators;
using MiraboltTools.Menus;
using MiraboltTools.Menus.Foundations;
using SmartGame.Games;
using SmartKiln.Analytics;
using SmartKiln.Tasks;
using Tundrels.Engine.Animation;
using Tundrels.Engine.UI;

namespace Menus;

/// <summary>
/// The cash machine's screen: its reel, the prize character on the marquee, one spin button (free
/// with the token, else for an advert) and "continue". The spin button hides while the reel turns
/// and comes back only once the prize was paid, so a spin cannot start over a running one.
/// </summary>
public class Cashmachine : Menu
{
    private const float FadeSeconds = 0.25f;

    public CanvasGroup? buttonToken;
    public CanvasGroup? buttonNoToken;
    public Action? exitCashmashineCallback;
    public Action<bool, Action>? spinCashmashineCallback;
    public int spinCount;

    // The reel and the prize preview belong to the screen; the cash-machine point fills them.
    public SlotMachine? slotMachine;
    public RawImage? prizeImage;
    public CharacterGenerator? prizeGenerator;
    public int prizeLayer;

    public void SetExitCashmashineCallback(Action? callback) => exitCashmashineCallback = callback;

    public void SetSpinCashmashineCallback(Action<bool, Action>? callback) => spinCashmashineCallback = callback;

    public void ButtonSpinDefault() => Spin(false);

    /// <summary>The advert's answer: a spin only when it was watched to the end.</summary>
    public void ButtonSpinRewarded(bool value)
    {
        if (value)
        {
            Spin(true);
        }
    }

    public void ButtonContinue()
    {
        var exit = exitCashmashineCallback;
        exitCashmashineCallback = null;
        exit?.Invoke();
    }

    protected override void OnShowStart()
    {
        base.OnShowStart();
        MiraboltSDK.Analytics.CustomEvent("Cashmachine:Enter");
        EasyAnalytics.NewEvent("SlotMachine").AddParameter("Type", "Enter").Send();
        spinCount = 0;
        DisplaySpinButtons();
    }

    protected override void OnHideStart()
    {
        base.OnHideStart();
        MiraboltSDK.Analytics.CustomEvent("Cashmachine:Exit");
        EasyAnalytics.NewEvent("SlotMachine").AddParameter("Type", "Exit").AddParameter("SpinCount", spinCount).Send();
    }

    // The screen outlives the island whose machine it shows: gone, it lets go of that machine.
    protected override void OnHideEnd()
    {
        base.OnHideEnd();
        spinCashmashineCallback = null;
    }

    private void Spin(bool rewarded)
    {
        spinCount++;
        MiraboltSDK.Analytics.CustomEvent("Cashmachine:Spin:" + spinCount);
        var queue = new TaskQueue();
        queue.AddTaskCondition(step =>
        {
            FadeOut(buttonToken, step.Condition());
            FadeOut(buttonNoToken, step.Condition());
            spinCashmashineCallback?.Invoke(rewarded, step.Condition());
        });
        queue.AddTask(DisplaySpinButtons);
        queue.Start();
    }

    private void DisplaySpinButtons()
    {
        var hasToken = Game.Instance?.PlayerProgress.HasToken ?? false;
        buttonToken?.SceneObject.SetActive(hasToken);
        buttonNoToken?.SceneObject.SetActive(!hasToken);
        (hasToken ? buttonToken : buttonNoToken)?.TweenFade(0f, 1f, FadeSeconds);
    }

    private static void FadeOut(CanvasGroup? button, Action done)
    {
        if (button is null || !button.SceneObject.ActiveSelf)
        {
            done();
            return;
        }

        button.TweenFade(0f, FadeSeconds).OnComplete(() =>
        {
            button.SceneObject.SetActive(false);
            done();
        });
    }
}
