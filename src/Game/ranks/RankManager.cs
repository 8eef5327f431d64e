using MiraboltTools.Menus;
using SmartKiln.DesignPatterns;
using SmartKiln.Tasks;
using Tundrels.Engine.Assets;

namespace Fraymark.Ranks;

/// <summary>
/// Turns experience into ranks: it keeps the player's place on the authored ladder, saved as "DefaultRank",
/// saves every gain at once and plays it on the rank bar when the bar is up.
/// </summary>
public sealed class RankManager : Singleton<RankManager>
{
    private static readonly Rank Unranked = new("Rookie", 0);

    private const float FillSeconds = 0.25f;
    private const float BubbleSeconds = 0.5f;
    private const float SettleSeconds = 0.25f;

    public List<Rank> ranks = [];

    private Save? save;

    public Save Save => save ?? throw new InvalidOperationException("The rank manager has not started.");

    /// <summary>The row at <paramref name="index"/>, clamped to the ladder.</summary>
    public Rank GetRank(int index) => ranks.Count == 0 ? Unranked : ranks[Math.Clamp(index, 0, ranks.Count - 1)];

    /// <summary>
    /// Adds <paramref name="value"/> experience and saves it before anything else. With the rank bar up,
    /// the gain then plays on it (a new-rank screen for every rank climbed) before <paramref name="callback"/>
    /// runs; otherwise the callback runs at once. Nothing but the callback for a value of zero or less.
    /// </summary>
    /// <returns>The ranks the gain climbed.</returns>
    public int AddXP(int value, Action? callback = null)
    {
        if (value <= 0)
        {
            callback?.Invoke();
            return 0;
        }

        var startIndex = Save.RankIndex;
        var gained = Save.IncrementRankProgress(value);
        Save.Save();
        if (MenuManager.Instance?.MenuList is not { rank: { IsDisplayed: true } bar } menus)
        {
            callback?.Invoke();
            return gained;
        }

        PlayGain(bar, menus.newRank, value, startIndex, gained, callback);
        return gained;
    }

    private void PlayGain(Menus.Rank bar, Menus.NewRank? newRank, int value, int startIndex, int gained, Action? callback)
    {
        bar.IsAnimating = true;
        var queue = new TaskQueue();
        queue.AddTaskCondition(step => bar.PlayXPPointAnimation(value, step.Condition()));
        for (var k = 1; k <= gained; k++)
        {
            var row = GetRank(startIndex + k);
            queue.AddTaskCondition(step => bar.AnimateRankProgress(1f, FillSeconds, step.Condition()));
            queue.AddTask(() => bar.ExplodeBubble(BubbleSeconds));
            queue.AddWait(BubbleSeconds);
            if (newRank is not null)
            {
                queue.AddTaskCondition(step =>
                {
                    newRank.Show();
                    newRank.SetRank(row);
                    newRank.SetCallback(step.Condition());
                });
                queue.AddTaskCondition(step => newRank.Hide(step.Condition()));
            }

            queue.AddWait(SettleSeconds);
            queue.AddTask(() =>
            {
                bar.SetRank(row);
                bar.SetRankProgress(0f);
            });
            queue.AddWait(SettleSeconds);
        }

        queue.AddTaskCondition(step => bar.AnimateRankProgress(Save.RankProgress01, FillSeconds, step.Condition()));
        queue.AddTask(() =>
        {
            bar.IsAnimating = false;
            callback?.Invoke();
        });
        queue.Start();
    }

    protected override void Awake()
    {
        base.Awake();
        if (ranks.Count == 0)
        {
            ranks = [.. AssetDatabase.Default.Load<RankTable>(RankTable.AssetName).ranks];
        }

        save = Save.Create(Save.RecordName);
        save.SetRanks(GetRank);
        save.Load();
    }
}
