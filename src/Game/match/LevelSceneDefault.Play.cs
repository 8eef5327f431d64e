using SmartGame.Games;
using SmartKiln;

namespace Tundrels.Levels;

public partial class LevelSceneDefault
{
    protected override void Play_Update()
    {
        // Hazards act on the signal first; the match then counts who is left.
        base.Play_Update();
        var setting = Game.Instance!.Setting;
        playTime += SmartTime.Delta;
        playTimePercent = Math.Clamp(playTime / playTimeMax, 0f, 1f);
        LowerAILevels(setting);
        CountInLifePlayers();
        DecideEnd();
    }

    /// <summary>Every whole period of play lowers every participant's AI level once, however many periods one frame crossed.</summary>
    private void LowerAILevels(Setting setting)
    {
        var periods = (int)MathF.Floor(playTime / setting.decreaseAILevelEvery);
        bDecreaseLevelAICount = periods;
        if (periods <= decreaseLevelAICount)
        {
            return;
        }

        decreaseLevelAICount = periods;
        foreach (var player in players)
        {
            player.PlayerController?.DecreaseAiLevel(setting.decreaseAILevelBy);
        }
    }

    private void CountInLifePlayers()
    {
        inLifePlayers.Clear();
        foreach (var player in players)
        {
            if (player.PlayerController?.IsInLifeOrDying == true)
            {
                inLifePlayers.Add(player);
            }
        }
    }

    /// <summary>The human's fall is checked first: out in the same frame as the last opponent is still a loss.</summary>
    private void DecideEnd()
    {
        if (Human?.PlayerController?.IsInLifeOrDying != true)
        {
            endType = EndTypes.Lose;
        }
        else if (inLifePlayers.Count < 2)
        {
            endType = EndTypes.Win;
        }

        if (endType != EndTypes.Undefined)
        {
            StateMachine!.State = States.Outro;
        }
    }
}
