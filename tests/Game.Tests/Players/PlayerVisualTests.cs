/*
 * Checks how a player's look passes calls and play signals to its modules, and how it handles the
 * floating name label, the model's scale and its layer. A test first adds its modules, then calls
 * SetUp, which gives the player a profile and sets the look; a module added later would miss that
 * Set. Play start and end arrive as dispatched signals, the other calls directly on Visual. Tests
 * with labels or animations then run game time and look at what is left.
 */
using System.Numerics;
using Fraymark.Players;
using Fraymark.Players.PlayerVisualModules;
using SmartKiln;
using Tundrels.Levels;

namespace Tundrels.Tests.Players;

public sealed class PlayerVisualTests : VisualWorld
{
    [Fact]
    public void EveryCallReachesEveryModuleInOrderIncludingInactiveOnes()
    {
        // One active and one inactive module must record the same list, which shows that being
        // switched off does not exclude a module. "Set" comes first because SetUp triggers it.
        var first = AddModule<RecordingModule>();
        var second = AddModule<RecordingModule>(active: false);
        SetUp(Profile.Types.AI);

        Visual.Spawn();
        Visual.SetSpeed(0.5f);
        Visual.ActionTrigger();
        Visual.ActionToggle(true);
        Visual.Win();
        Visual.Kill();
        Signals.Get<LevelSceneBase.OnPlayStart>().Dispatch();
        Signals.Get<LevelSceneBase.OnPlayEnd>().Dispatch();

        string[] expected = ["Set", "Spawn", "SetSpeed 0.5", "ActionTrigger", "ActionToggle True", "Win", "Kill", "OnPlayStart", "OnPlayEnd"];
        Assert.Equal(expected, first.Calls);
        Assert.Equal(expected, second.Calls);
        Assert.Same(Visual, first.PlayerVisual);
    }

    [Fact]
    public void UnsetDestroysTheLookAndStopsListeningToPlay()
    {
        var module = AddModule<RecordingModule>();
        SetUp(Profile.Types.AI);

        Visual.Unset();
        Host.Step();
        // The signal goes out after Unset, so a look that was still subscribed would add
        // "OnPlayStart" to the list.
        Signals.Get<LevelSceneBase.OnPlayStart>().Dispatch();

        Assert.Equal(["Set", "Unset"], module.Calls);
        Assert.False(Visual.SceneObject.IsAlive);
    }

    [Fact]
    public void ALookWithoutModulesStillShowsHidesAndLabels()
    {
        SetUp(Profile.Types.Human);

        // Hide and Show work on the object given as the look's root, which is Model here.
        Visual.Hide();
        Assert.False(Model.ActiveSelf);
        Visual.Show();
        Assert.True(Model.ActiveSelf);
        Visual.ShowPlayerName();

        Assert.Equal("YOU", Visual.FloatingName!.nameText!.Text);
    }

    /// <summary>
    /// The human's label reads "YOU" although the nickname is "Ada" for both rows; only the
    /// opponent's label shows the nickname, at half the size.
    /// </summary>
    [Theory]
    [InlineData(Profile.Types.Human, "YOU", 60f, true)]
    [InlineData(Profile.Types.AI, "Ada", 30f, false)]
    public void TheHumansLabelStaysAndAnOpponentsGoesByItself(Profile.Types type, string text, float size, bool stays)
    {
        SetUp(type);

        Visual.ShowPlayerName();
        // Kept in a local because the look drops its own reference once an opponent's label has
        // gone, and the label object is still needed for the check.
        var label = Visual.FloatingName!;
        Assert.Equal((text, size), (label.nameText!.Text, label.nameText.FontSize));
        // Long enough for an opponent's label to run out, while the human's has to outlast it.
        Run(3.5f);

        Assert.Equal(stays, label.SceneObject.ActiveSelf);
        Assert.Equal(stays, Visual.FloatingName is not null);
    }

    [Fact]
    public void NoLabelForAnUnknownProfileAndNoArrowBeforeALabel()
    {
        SetUp(Profile.Types.None);

        // Asking for an arrow with no label present must pass quietly.
        Visual.ShowArrow();
        Visual.ShowPlayerName();

        Assert.Null(Visual.FloatingName);
    }

    /// <summary>
    /// Labels are reused. After 3.5 s the opponent's label is free again and is handed out for
    /// "Bea", so the first look must have forgotten it: neither HidePlayerName nor the end of play
    /// may take it from its new user.
    /// </summary>
    [Fact]
    public void AnOpponentsLabelGoneByItselfIsNotHiddenAgainWhenItServesSomeoneElse()
    {
        SetUp(Profile.Types.AI);
        Visual.ShowPlayerName();
        var label = Visual.FloatingName!;
        Run(3.5f);

        var reused = Floating.GetFloatingName();
        reused.Initialize("Bea", 30f, Target, Camera);
        reused.PopAnimation();
        Visual.HidePlayerName();
        Signals.Get<LevelSceneBase.OnPlayEnd>().Dispatch();
        // Gives a wrongly started hide time to finish; the same second is enough to take down the
        // human's label in the play end test.
        Run(1f);

        // Guards the premise: with a different label object the last check would prove nothing.
        Assert.Same(label, reused);
        Assert.True(reused.SceneObject.ActiveSelf);
    }

    [Fact]
    public void PlayEndTakesTheHumansLabelDown()
    {
        SetUp(Profile.Types.Human);
        Visual.ShowPlayerName();
        var label = Visual.FloatingName!;

        Signals.Get<LevelSceneBase.OnPlayEnd>().Dispatch();
        Run(1f);

        Assert.False(label.SceneObject.ActiveSelf);
        Assert.Null(Visual.FloatingName);
    }

    [Theory]
    [InlineData(Profile.Types.Human, false, 1f)]
    [InlineData(Profile.Types.Human, true, 0f)]
    [InlineData(Profile.Types.AI, false, 0f)]
    public void KilledHideShrinksOpponentsAwayAndTheHumanOnlyWhenAsked(Profile.Types type, bool killHuman, float scaleAfter)
    {
        var hide = AddModule<KilledHide>();
        hide.rootTransform = Model.Transform;
        hide.delay = 0.5f;
        hide.killHuman = killHuman;
        SetUp(type);

        // The delay is 0.5 s, so at 0.4 s the model still has full scale. By 1.4 s the shrink is
        // over, and the scale is 0 or, for a human without killHuman, still 1.
        Visual.Kill();
        Run(0.4f);
        Assert.Equal(1f, Model.Transform.LocalScale.X, 3);
        Run(1f);

        Assert.Equal(scaleAfter, Model.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void SetGivesTheModelUnitScaleAndSetLayerReachesEveryRenderer()
    {
        // Starts at zero so that a scale of one afterwards can only come from setting the look up.
        Model.Transform.LocalScale = Vector3.Zero;
        var part = new Tundrels.Engine.SceneObject("Part", Model.Transform).AddComponent<Tundrels.Engine.Rendering.MeshRenderer>();
        SetUp(Profile.Types.AI);

        Visual.SetLayer(7);

        Assert.Equal(Vector3.One, Model.Transform.LocalScale);
        Assert.Equal(7, part.SceneObject.Layer);
    }

    /// <summary>
    /// Writes each call with its argument into a list, so order and values can be compared in one
    /// go. A new call on the look needs an override here before the tests can see it.
    /// </summary>
    private sealed class RecordingModule : PlayerVisualModule
    {
        public List<string> Calls { get; } = [];

        public override void Set(PlayerVisual visual)
        {
            // The base call is kept so that PlayerVisual refers to the look, which the first test
            // checks.
            base.Set(visual);
            Calls.Add("Set");
        }

        public override void Unset() => Calls.Add("Unset");

        public override void OnPlayStart() => Calls.Add("OnPlayStart");

        public override void OnPlayEnd() => Calls.Add("OnPlayEnd");

        public override void Spawn() => Calls.Add("Spawn");

        public override void SetSpeed(float speed) => Calls.Add($"SetSpeed {speed}");

        public override void ActionTrigger() => Calls.Add("ActionTrigger");

        public override void ActionToggle(bool value) => Calls.Add($"ActionToggle {value}");

        public override void Kill() => Calls.Add("Kill");

        public override void Win() => Calls.Add("Win");
    }
}
