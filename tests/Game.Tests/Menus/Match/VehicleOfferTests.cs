/*
 * Checks the rewarded vehicle offer: placing its scene, the choice buttons and the answer it
 * reports. The constructor builds a small template scene, passes it to SetupMenu with a callback
 * that collects answers, and then shows the menu. The tests press the buttons through their
 * methods, and use the manager's block and the collected answers to see when a choice is finished.
 */
using System.Numerics;
using Menus;
using Menus.RewardedVehicules;
using MiraboltTools.Menus;
using Tundrels.Content.MatchMenus;
using Tundrels.Engine;

namespace Tundrels.Tests.Menus.Match;

public sealed class VehicleOfferTests : MatchScreensWorld
{
    private readonly List<bool> answers = [];

    public VehicleOfferTests()
    {
        var template = SceneObject.CreateTemplate("Offer");
        var scene = template.AddComponent<OfferScene>();
        scene.vehiculeRootTransform = SceneObject.CreateTemplate("Vehicle", template.Transform).Transform;
        // The wheel puts a second level below the vehicle root, so the layer check covers more
        // than direct children.
        SceneObject.CreateTemplate("Wheel", scene.vehiculeRootTransform);
        // The template sits away from the origin, so the zero position expected later proves that
        // placing the scene resets it.
        template.Transform.LocalPosition = new Vector3(4f, 5f, 6f);
        Screens.RewardedVehicule.SetupMenu("Quad bike", scene, answers.Add);
        Screens.RewardedVehicule.ShowImmediately();
    }

    private RewardedVehicule Offer => Screens.RewardedVehicule;

    [Fact]
    public void TheOfferPlacesItsSceneOnTheOfferLayerAndDropsItWhenHidden()
    {
        var placed = Offer.offerSceneInstance!;
        Assert.Equal("QUAD BIKE", Offer.titleText!.Text);
        Assert.Same(Offer.sceneRoot, placed.Transform.Parent);
        Assert.Equal(Vector3.Zero, placed.Transform.LocalPosition);
        Assert.All(Hierarchy(placed.SceneObject), obj => Assert.Equal(VehicleOfferBuilder.CameraLayer, obj.Layer));

        Offer.ButtonLoseIt();
        // Losing the offer takes 2 s to play out, so 2.1 s lets it finish before the menu is
        // hidden.
        Host.RunSeconds(2.1f);
        Offer.HideImmediately();
        Host.Step();
        Assert.True(placed.SceneObject.IsDestroyed);
        Assert.Null(Offer.offerSceneInstance);
        // The choice had faded the buttons out; after hiding they must be visible again for the
        // next offer.
        Assert.Equal(1f, Offer.buttonsCanvasGroup!.Alpha);
    }

    [Theory]
    [InlineData("use it, watched", true, 2.25f)]
    [InlineData("lose it", false, 2f)]
    public void AChoiceHoldsEveryTouchUntilItsReactionIsOverThenAnswers(string choice, bool taken, float seconds)
    {
        if (taken)
        {
            Offer.ButtonUseIt(true);
        }
        else
        {
            Offer.ButtonLoseIt();
        }

        Assert.Equal(0f, Offer.buttonsCanvasGroup!.Alpha);
        Assert.True(Manager.IsBlocked, choice);
        // The answer must fall within 0.05 s of the stated time: for a watched advert, none at 2.2
        // s and one at 2.3 s.
        Host.RunSeconds(seconds - 0.05f);
        Assert.Empty(answers);
        Assert.True(Manager.IsBlocked);

        Host.RunSeconds(0.1f);
        Assert.Equal([taken], answers);
        Assert.False(Manager.IsBlocked);
    }

    [Fact]
    public void AnAdvertNotWatchedLeavesTheOfferOpen()
    {
        Offer.ButtonUseIt(false);
        Host.RunSeconds(3f);

        // An unwatched advert gives no answer at all, not a false one, so the player can still
        // choose.
        Assert.Empty(answers);
        Assert.False(Manager.IsBlocked);
        Assert.Equal(1f, Offer.buttonsCanvasGroup!.Alpha);
    }

    /// <summary>
    /// Yields the root first and then its descendants, depth first, so the placed object's own
    /// layer is checked too.
    /// </summary>
    private static IEnumerable<SceneObject> Hierarchy(SceneObject root) =>
        root.Transform.Children.SelectMany(child => Hierarchy(child.SceneObject)).Prepend(root);
}
