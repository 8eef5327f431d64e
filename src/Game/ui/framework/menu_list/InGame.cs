using System.Numerics;
using MiraboltTools.Menus;
using MiraboltTools.Menus.Foundations;
using MiraboltTools.Menus.Utils;
using SmartGame.Games;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.UI;
using Tundrels.Levels;

namespace Menus;

/// <summary>
/// The in-match counter of players still in play. It follows the match every frame and pulses each
/// time the number changes, so a player dropping out catches the eye.
/// </summary>
public class InGame : Menu
{
    public Label? countText;
    public int countDisplayed = -1;
    public SceneObject? levelNumberObject;
    public Label? levelNumberText;
    private TweenRef scaleTween;

    /// <summary>Shows <paramref name="value"/>, pulsing when <paramref name="anim"/>; nothing when it is shown already.</summary>
    public void UpdateDisplayValue(int value, bool anim)
    {
        if (value == countDisplayed)
        {
            return;
        }

        countDisplayed = value;
        if (countText is null)
        {
            return;
        }

        countText.Text = NumberTexts.Plain.Of(value);
        if (anim)
        {
            scaleTween.Kill();
            scaleTween = countText.RectTransform.TweenUniformScale(1.25f, 1f, 0.25f).SetEase(Ease.OutBack).Remember();
        }
    }

    protected override void OnShowStart()
    {
        base.OnShowStart();
        levelNumberObject?.SetActive(false);
        if (levelNumberText is not null)
        {
            levelNumberText.Text = ((Game.Instance?.PlayerProgress.Level ?? 0) + 1).ToString();
        }

        FollowMatch(anim: false);
    }

    protected override void Update() => FollowMatch(anim: true);

    protected override void OnHideEnd()
    {
        base.OnHideEnd();
        scaleTween.Kill();
        scaleTween = default;
        if (countText is not null)
        {
            countText.RectTransform.Scale = Vector2.One;
        }
    }

    private void FollowMatch(bool anim)
    {
        if (PlayersInPlay() is { } count)
        {
            UpdateDisplayValue(count, anim);
        }
    }

    private static int? PlayersInPlay() => LevelSceneDefault.Instance?.InLifePlayers.Count;
}
