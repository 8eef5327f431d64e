/*
 * Checks that calls on the static analytics facade reach each adapter passed to Initialize, in
 * argument order. Two Recorder instances append to one shared list, so its order shows how calls
 * interleave between adapters as well as what each received.
 */
using MiraboltSDK;
using Tundrels.Tests.Framework;
using SdkAnalytics = MiraboltSDK.Analytics;

namespace Tundrels.Tests.Services.Analytics;

public sealed class PublisherAnalyticsTests : HostedWorld
{
    private readonly List<string> calls = [];

    [Fact]
    public void EveryCallReachesEachAdapterInTurn()
    {
        // Initialize itself makes each adapter report install and then session, finishing with "a"
        // before it turns to "b". The later calls go to both adapters one call at a time.
        SdkAnalytics.Initialize(new Recorder("a", calls), new Recorder("b", calls));
        SdkAnalytics.CustomEvent("Shop:Enter");
        SdkAnalytics.CustomEvent("Tycoon:GoToCampCoin", 5f);
        var level = SdkAnalytics.GetLevel(7);
        level.ProgressionStart();
        level.ProgressionFailed();

        Assert.Equal(
        [
            "a installed", "a session", "b installed", "b session",
            "a Shop:Enter", "b Shop:Enter", "a Tycoon:GoToCampCoin=5", "b Tycoon:GoToCampCoin=5",
            "a 7 ProgressionStart", "b 7 ProgressionStart", "a 7 ProgressionFailed", "b 7 ProgressionFailed",
        ], calls);
    }

    private sealed class Recorder(string name, List<string> calls) : IAnalyticsAdapter, ILevel
    {
        private int levelNumber;

        public void ApplicationInstalled() => calls.Add($"{name} installed");

        public void ApplicationSession() => calls.Add($"{name} session");

        public void CustomEvent(string eventName) => calls.Add($"{name} {eventName}");

        public void CustomEvent(string eventName, float value) => calls.Add($"{name} {eventName}={value}");

        /// <summary>
        /// Returns the recorder itself as the level, so level calls land in the same list. Only the
        /// latest number is kept, so a second GetLevel would also relabel calls made through an
        /// earlier handle.
        /// </summary>
        public ILevel GetLevel(int number)
        {
            levelNumber = number;
            return this;
        }

        public void ProgressionStart() => Level();

        public void ProgressionComplete() => Level();

        public void ProgressionFailed() => Level();

        public void PostTime() => Level();

        public void Score(int score) => Level();

        public void Progression(float percentage) => Level();

        public void EarnMoney(int earnedValue, int totalValue) => Level();

        public void Reset() => Level();

        public void Skip() => Level();

        /// <summary>
        /// The compiler fills call with the name of the calling member, so ProgressionStart after
        /// GetLevel(7) on "a" adds "a 7 ProgressionStart".
        /// </summary>
        private void Level([System.Runtime.CompilerServices.CallerMemberName] string call = "") =>
            calls.Add($"{name} {levelNumber} {call}");
    }
}
