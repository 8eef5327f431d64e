/*
 * Plays menu transitions and checks the poses they start and end in, their timing and their single
 * callback. Most tests take a menu from ShownMenu, which is already at rest, and call Play on a
 * transition directly, so nothing else moves the body meanwhile. Simulated time is then run to
 * points before and after the expected end. The pause test goes through Menu.Show instead.
 */
using System.Numerics;
using MiraboltTools.Menus;
using MiraboltTools.Menus.Transitions;
using Tundrels.Engine;
using Tundrels.Engine.Animation;

namespace Tundrels.Tests.Menus;

public sealed class TransitionTests : MenuWorld
{
    // The body covers the 1080×1920 screen; a pose is its anchored position, uniform scale and opacity.
    // It starts at rest at half opacity, so what a transition leaves alone shows too.
    public static TheoryData<string, Vector2, float, float, Vector2, float, float> Poses => new()
    {
        { "fade in", Vector2.Zero, 1f, 0f, Vector2.Zero, 1f, 1f },
        { "fade out", Vector2.Zero, 1f, 1f, Vector2.Zero, 1f, 0f },
        { "slide in from the right", new Vector2(1080f, 0f), 1f, 0f, Vector2.Zero, 1f, 1f },
        { "slide out downwards", Vector2.Zero, 1f, 1f, new Vector2(0f, -1920f), 1f, 0f },
        { "pop in", Vector2.Zero, 0f, 0f, Vector2.Zero, 1f, 1f },
        { "pop out", Vector2.Zero, 1f, 1f, Vector2.Zero, 0f, 0f },
        { "wait", Vector2.Zero, 1f, 0.5f, Vector2.Zero, 1f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void PlayStartsInTheFromPoseAndEndsInTheToPose(
        string name, Vector2 fromPlace, float fromScale, float fromAlpha, Vector2 toPlace, float toScale, float toAlpha)
    {
        var transition = Create(name);
        var menu = ShownMenu();
        var body = menu.Body;
        // Set after the menu has started, so registration cannot overwrite it; the "wait" row
        // expects to find this value untouched at both ends.
        body.CanvasGroup.Alpha = 0.5f;
        var calls = 0;

        transition.Play(menu, () => calls++);
        // Checked before any frame runs: Play itself has to put the body in its from pose, or the
        // menu would be seen for a frame in the wrong place.
        AssertPose(body, fromPlace, fromScale, fromAlpha);
        Host.RunSeconds(0.1f);
        Assert.Equal(0, calls);
        Host.RunSeconds(0.2f);

        Assert.Equal(1, calls);
        AssertPose(body, toPlace, toScale, toAlpha);
        // The two setters must reach the same poses without any time passing. They are called once
        // the transition is over, so no running animation can overwrite them.
        transition.SetToFrom(menu);
        AssertPose(body, fromPlace, fromScale, fromAlpha);
        transition.SetToTo(menu);
        AssertPose(body, toPlace, toScale, toAlpha);
    }

    [Fact]
    public void TheFadeBesideAMoveRunsInFractionsOfTheDuration()
    {
        // The fade starts at 0.5 × 1 s and lasts 0.25 × 1 s, so it ends at 0.75 s. The samples
        // fall at 0.45 s, before it starts, at 0.8 s, when it is over but the move is not, and at
        // 1.05 s, when everything has ended.
        var transition = new MoveFade { duration = 1f, moveFrom = Vector2.Zero, fadeDelay = 0.5f, fadeDuration = 0.25f };
        var menu = ShownMenu();
        var group = menu.Body.CanvasGroup;
        var done = false;

        transition.Play(menu, () => done = true);
        Host.RunSeconds(0.45f);
        Assert.Equal(0f, group.Alpha);
        Host.RunSeconds(0.35f);
        Assert.Equal(1f, group.Alpha);
        Assert.False(done);
        Host.RunSeconds(0.25f);
        Assert.True(done);
    }

    [Theory]
    [InlineData(AnimatorTransition.ParameterTypes.Float, "float open 0.5")]
    [InlineData(AnimatorTransition.ParameterTypes.Int, "int open 3")]
    [InlineData(AnimatorTransition.ParameterTypes.Bool, "bool open False")]
    [InlineData(AnimatorTransition.ParameterTypes.Trigger, "trigger open")]
    public void AnAnimatorTransitionSetsTheFirstAnimatorsParameterThenWaits(AnimatorTransition.ParameterTypes type, string expected)
    {
        // All three values are filled in for each row, so a transition that reads the wrong one,
        // or makes more than one call, shows up in the recorded list.
        var transition = new AnimatorTransition
        {
            duration = 0.5f,
            parameterType = type,
            parameterName = "open",
            parameterValueFloat = 0.5f,
            parameterValueInt = 3,
            parameterValueBool = false,
        };
        var menu = ShownMenu();
        var animator = menu.Body.SceneObject.AddComponent<FakeAnimator>();
        var done = false;

        transition.Play(menu, () => done = true);
        Assert.Equal([expected], animator.Calls);
        // The samples at 0.4 s and 0.55 s lie on either side of the 0.5 s duration: the parameter
        // is set at once, but the callback waits.
        Host.RunSeconds(0.4f);
        Assert.False(done);
        Host.RunSeconds(0.15f);
        Assert.True(done);
    }

    [Fact]
    public void MenusAnimateWhileTheGameIsPaused()
    {
        var menu = AddMenu("menu");
        Start();
        // A time scale of zero stops scaled time, so the show can only finish if transitions run
        // on unscaled time.
        World.Time.TimeScale = 0f;

        menu.Show();
        Host.RunSeconds(0.3f);

        Assert.Equal(Menu.States.Shown, menu.State);
    }

    /// <summary>
    /// Moves are given in screen sizes: moveTo (0, -1) on the 1080×1920 screen ends at (0, -1920).
    /// "wait" has no arm of its own and falls to the last one, as would a misspelt name.
    /// </summary>
    private static Transition Create(string name) => name switch
    {
        "fade in" => MenuTransitions.FadeIn(),
        "fade out" => MenuTransitions.FadeOut(),
        "slide in from the right" => new MoveFade(),
        "slide out downwards" => new MoveFade { moveFrom = Vector2.Zero, moveTo = new Vector2(0f, -1f), moveEase = Ease.InBack, fadeFrom = 1f, fadeTo = 0f },
        "pop in" => MenuTransitions.PopIn(),
        "pop out" => MenuTransitions.PopOut(),
        _ => new Wait(),
    };

    private static void AssertPose(Body body, Vector2 place, float scale, float alpha)
    {
        AssertNear(place, body.RectTransform.AnchoredPosition);
        AssertNear(new Vector2(scale), body.RectTransform.Scale);
        AssertNear(alpha, body.CanvasGroup.Alpha);
    }

    /// <summary>
    /// With showAtInit the menu is Shown after the single frame of Start, so no show transition is
    /// left running on the body.
    /// </summary>
    private Menu ShownMenu()
    {
        var menu = AddMenu("menu", showAtInit: true);
        Start();
        return menu;
    }

    /// <summary>
    /// Has to be a component, as the transition looks for its animator on the menu's objects. Each
    /// call is kept as text with its kind, name and value, such as "int open 3", so one comparison
    /// checks the method chosen, its arguments and the number of calls.
    /// </summary>
    private sealed class FakeAnimator : Component, IAnimatorParameters
    {
        public List<string> Calls { get; } = [];

        public void SetFloat(string name, float value) => Calls.Add($"float {name} {value}");

        public void SetInteger(string name, int value) => Calls.Add($"int {name} {value}");

        public void SetBool(string name, bool value) => Calls.Add($"bool {name} {value}");

        public void SetTrigger(string name) => Calls.Add($"trigger {name}");
    }
}
