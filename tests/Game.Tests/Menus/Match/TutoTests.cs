/*
 * Covers the tutorial hint, which appears only after Set has armed it with a delay and leaves on
 * Validated. The three tests call Validated on a hint that was never armed, on one that is
 * visible, and on one whose menu is still in its show transition.
 */
using Menus;
using MiraboltTools.Menus;

namespace Tundrels.Tests.Menus.Match;

public sealed class TutoTests : MatchScreensWorld
{
    private Tuto Hint => Screens.Tuto;

    [Fact]
    public void AHintNeverArmedIgnoresTheMatchEnd()
    {
        ShowAndWait(Hint);
        Hint.Validated();
        Host.RunSeconds(1f);

        Assert.Equal(Menu.States.Shown, Hint.State);
        Assert.Equal(0f, Hint.tutoCanvasGroup!.Alpha);
    }

    [Fact]
    public void AnArmedHintComesUpAfterItsDelayAndGoesOnceValidated()
    {
        ShowAndWait(Hint);
        Hint.Set(0.5f);
        // The hint is checked at 0.45 s, just short of its 0.5 s delay, and at 0.8 s, when its
        // fade must be over.
        Host.RunSeconds(0.45f);
        Assert.Equal(0f, Hint.tutoCanvasGroup!.Alpha);
        Host.RunSeconds(0.35f);
        Assert.Equal(1f, Hint.tutoCanvasGroup.Alpha);

        Hint.Validated();
        Assert.True(Host.RunUntil(() => Hint.State == Menu.States.Hidden, 60));
        Assert.Equal(0f, Hint.tutoCanvasGroup.Alpha);
    }

    [Fact]
    public void AHintValidatedWhileStillComingOnHidesOnceItIsShown()
    {
        Hint.Show();
        Hint.Set(0f);
        Hint.Validated();
        // Validating does not cut the show transition short: the state is still Show here, and the
        // hide follows later.
        Assert.Equal(Menu.States.Show, Hint.State);

        Assert.True(Host.RunUntil(() => Hint.State == Menu.States.Hidden, 60));
    }
}
