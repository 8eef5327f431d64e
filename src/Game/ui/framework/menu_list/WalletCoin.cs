using System.Numerics;
using MiraboltTools.Menus;
using MiraboltTools.Menus.Foundations;
using SmartGame.Games;
using Tundrels.Engine.Animation;
using Tundrels.Engine.UI;

namespace Menus;

/// <summary>
/// The player's coins. The amount shown lags the saved one on purpose: a reward is saved first and
/// the number catches up when its coins land (or a second after the wallet comes back on screen).
/// </summary>
public class WalletCoin : Menu
{
    private const float LateUpdateSeconds = 1f;

    public Label? counterCoinText;
    public int counterCoin = -1;
    public UiParticles? particleSystem;
    public bool autoUpdateAtShow = true;
    public Collect? collect;

    private Tween? lateUpdate;

    private static int SavedCoins => Game.Instance?.PlayerProgress.Coin ?? 0;

    /// <summary>Shows <paramref name="value"/> with a sparkle and a pulse; nothing when it is already shown.</summary>
    public void UpdateCoinDisplay(int value)
    {
        if (value == counterCoin)
        {
            return;
        }

        counterCoin = value;
        ShowCount();
        particleSystem?.Play();
        counterCoinText?.RectTransform.TweenUniformScale(1.5f, 1f, 0.25f).SetEase(Ease.OutQuad);
    }

    /// <summary>
    /// Bursts coins from the screen point <paramref name="collectFrom"/> into the amount, which then
    /// shows the saved coins; <paramref name="callback"/> follows. Add the coins to the progress first.
    /// </summary>
    /// <summary>Canvas units: the coins spring round where they come from, clear of the buttons below and the face above.</summary>
    public const float BurstRadius = 180f;

    public void CollectAnimation(Vector2 collectFrom, Action? callback)
    {
        void Landed()
        {
            UpdateCoinDisplay(SavedCoins);
            callback?.Invoke();
        }

        if (collect is null || counterCoinText is null)
        {
            Landed();
            return;
        }

        collect.PlayAnimation(
            collectFrom,
            counterCoinText.RectTransform.ScreenPosition(),
            radius: BurstRadius,
            orientationStart: 0f,
            orientationStartRandom: 0f,
            orientationEnd: 0f,
            orientationEndRandom: 0f,
            scaleSpawn: 1f,
            scaleSpawnRandom: 0f,
            scaleEnd: 0.5f,
            scaleEndRandom: 0f,
            durationStart: 0.1f,
            durationSpawn: 0.5f,
            durationDelay: 0.1f,
            durationMovement: 0.75f,
            durationRandom: 0.1f,
            numberOfBill: 25,
            Landed);
    }

    /// <summary>The next show keeps the amount it had, for a caller that animates the change itself.</summary>
    public void DisableAutoUpdateAtShow() => autoUpdateAtShow = false;

    protected override void OnShowStart()
    {
        base.OnShowStart();
        var coins = SavedCoins;
        if (counterCoin < 0)
        {
            counterCoin = coins;
        }
        else if (autoUpdateAtShow && counterCoin != coins)
        {
            lateUpdate?.Kill();
            lateUpdate = World.Tweens.DelayedCall(LateUpdateSeconds, () => UpdateCoinDisplay(SavedCoins), unscaled: true).SetTarget(this);
        }

        ShowCount();
        autoUpdateAtShow = true;
    }

    private void ShowCount()
    {
        if (counterCoinText is not null)
        {
            counterCoinText.Text = counterCoin.ToString();
        }
    }
}
