using MiraboltTools.Menus;
using MiraboltTools.Menus.Foundations;
using SmartGame.Games;
using Tundrels.Engine.Animation;
using Tundrels.Engine.UI;

namespace Menus;

/// <summary>
/// The counter of saved characters (matches won). Like the coin wallet, it takes the saved number
/// at its first show and, at a later show with a different number, catches up a second later.
/// </summary>
public class Wallet : Menu
{
    private const float LateUpdateSeconds = 1f;

    public Label? counterCharacterText;
    public int counterCharacter = -1;
    public UiParticles? particleSystem;

    private Tween? lateUpdate;

    private static int Saved => Game.Instance?.PlayerProgress.NumberOfCharacterSaved ?? 0;

    protected override void OnShowStart()
    {
        base.OnShowStart();
        if (counterCharacter < 0)
        {
            counterCharacter = Saved;
        }
        else if (counterCharacter != Saved)
        {
            lateUpdate?.Kill();
            lateUpdate = World.Tweens.DelayedCall(LateUpdateSeconds, UpdateCount, unscaled: true).SetTarget(this);
        }

        ShowCount();
    }

    private void UpdateCount()
    {
        if (counterCharacter == Saved)
        {
            return;
        }

        counterCharacter = Saved;
        ShowCount();
        particleSystem?.Play();
        counterCharacterText?.RectTransform.TweenUniformScale(1.5f, 1f, 0.25f).SetEase(Ease.OutQuad);
    }

    private void ShowCount()
    {
        if (counterCharacterText is not null)
        {
            counterCharacterText.Text = counterCharacter.ToString();
        }
    }
}
