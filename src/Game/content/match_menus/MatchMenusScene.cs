/*
 * Sets up a bare game, services, a small 3D backdrop and all the match menus, then starts one
 * coroutine that drives the menus from stage to stage. Stages wait either for a fixed time or for
 * a local flag that a menu's callback sets, so a callback that never comes holds the timeline at
 * that point. The stages share the menus and depend on their order: the counters leave the pick-up
 * display open for the first end screen, and the cover opened at the start is closed again at the
 * end.
 */
using System.Collections;
using System.Numerics;
using Menus;
using Menus.Match;
using MiraboltTools.Menus;
using SmartGame.Games;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Assets;
using Tundrels.Engine.Diagnostics;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.Scheduling;
using Tundrels.Levels;

namespace Tundrels.Content.MatchMenus;

/// <summary>
/// The match screens at work over a little ice floe, on a fixed timeline so any frame can be looked
/// at again: the splash cover opening, the title card counting down, the counters with coins and the
/// token flying in, a won end screen paying into the wallet, a lost one, the vehicle offer turned
/// down, and the cover closing on the player. Each stage is logged with its start time.
/// </summary>
public static class MatchMenusScene
{
    public const string Name = "match-menus";

    public static void Build(Scene scene)
    {
        // The game comes first because the backdrop reads the menu layer from its setting, and the
        // backdrop makes the main camera that ScreenPoint later needs.
        var game = BareGame();
        ServicesBuilder.Build();
        var human = Backdrop(game.Setting.LayerRenderMenu);

        var manager = MenuBuilder.CreateManager();
        MatchMenusBuilder.Build(manager);
        World.Current.Routines.Start(Timeline(manager.menuList, human));
    }

    /// <summary>The game object with its records and tuning but no modules: the screens need those, not the game's own flow.</summary>
    private static Game BareGame()
    {
        var obj = new SceneObject("Game");
        // Kept inactive until the setting is assigned, so whatever activation starts finds it
        // filled in.
        obj.SetActive(false);
        var game = obj.AddComponent<Game>();
        game.setting = AssetDatabase.Default.Load<Setting>(Setting.AssetName);
        obj.SetActive(true);
        return game;
    }

    private static IEnumerator Timeline(MenuList menus, Transform human)
    {
        // The menus register on the first frame.
        yield return null;
        var clock = World.Current.Time;
        // Name is the scene's constant and name the stage, so a line reads like "[match-menus]
        // 1.25 s: title card".
        void Stage(string name) => Log.Info($"[{Name}] {clock.Time:0.00} s: {name}");

        Stage("splash cover");
        var cover = menus.Background;
        cover.ShowImmediately();
        cover.SetBackgroundShown();
        yield return new WaitForSeconds(1.2f);
        var opened = false;
        // Hide is called from the icon animation's callback, so the cover clears only after the
        // emblem has finished, and opened turns true only after that.
        cover.AnimateHideIcon(ScreenPoint(human), 0.8f, () => cover.Hide(() => opened = true));
        yield return new WaitUntil(() => opened);

        Stage("title card");
        var card = menus.PrepareForAction;
        var counted = false;
        card.SetText("Floe frenzy");
        // Set before Show, so the count cannot end without a listener.
        card.SetCallback(() => counted = true);
        card.Show();
        yield return new WaitUntil(() => counted);

        Stage("counters");
        yield return Counters(menus);

        Stage("end screen, won");
        // First place with 7 coins, the number the counters stage has just collected. The choice
        // passed in is the plain refusal, so no advert is played.
        yield return EndScreen(menus, new PreviewMatch(LevelSceneDefault.EndTypes.Win, 1, 7), choose: end => end.ButtonNo());

        Stage("end screen, lost");
        // With no choice the screen is only held for a while and then hidden, without a button
        // being pressed.
        yield return EndScreen(menus, new PreviewMatch(LevelSceneDefault.EndTypes.Lose, 3, 4), choose: null);

        Stage("vehicle offer");
        yield return Offer(menus);

        Stage("cover closing on the player");
        cover.Show();
        cover.SetBackgroundHidden();
        // Nothing follows, so no callback is needed, and the cover stays closed when the coroutine
        // ends.
        cover.AnimateShowIcon(ScreenPoint(human), 0.8f, null);
    }

    private static Vector2 ScreenPoint(Transform target)
    {
        // The depth in Z is dropped; only the pixel position is of use to the cover. Needs a main
        // camera to exist.
        var spot = Camera.Main!.WorldToScreenPoint(target.Position);
        return new Vector2(spot.X, spot.Y);
    }

    private static IEnumerator Counters(MenuList menus)
    {
        var players = menus.InGame;
        var pickUps = menus.InGameCollectible;
        players.Show();
        pickUps.Show();
        players.UpdateDisplayValue(12, false);
        menus.Tuto.Show();
        menus.Tuto.Set(0.2f);

        var random = World.Current.Random;
        var screen = World.Current.Screen;
        // Seven coins, 0.45 s apart, from random points in the middle of the screen. The coin's
        // number is passed as the running total. Every second coin also takes a player off: coins
        // 2, 4 and 6 bring 12 down to 11, 10 and 9.
        for (var coin = 1; coin <= 7; coin++)
        {
            yield return new WaitForSeconds(0.45f);
            var from = new Vector2(screen.Width * random.Range(0.3f, 0.7f), screen.Height * random.Range(0.3f, 0.55f));
            pickUps.CollectCoin(coin, from);
            if (coin % 2 == 0)
            {
                players.UpdateDisplayValue(12 - (coin / 2), true);
            }

            if (coin == 3)
            {
                menus.Tuto.Validated();
            }

            if (coin == 5)
            {
                pickUps.CollectKey(new Vector2(screen.Width * 0.4f, screen.Height * 0.45f));
            }
        }

        yield return new WaitForSeconds(0.8f);
        // Only the players' counter goes; the pick-up display is left for the end screen.
        players.Hide();
    }

    private static IEnumerator EndScreen(MenuList menus, PreviewMatch match, Action<EndGame>? choose)
    {
        var end = menus.EndGame;
        var carryOn = false;
        // The match and the callback must be in place before Show, since the screen reads its
        // result from the match.
        end.Match = match;
        end.SetContinueCallback(() => carryOn = true);
        // Still open after the counters, but the first end screen hides it on its way out, so the
        // second run has to bring it back.
        if (!menus.InGameCollectible.IsDisplayed)
        {
            menus.InGameCollectible.ShowImmediately();
        }

        end.Show();
        yield return new WaitForSeconds(3.4f);
        if (choose is null)
        {
            // Adds up to 4 s on screen in all. carryOn is not waited for here, as no button will
            // set it.
            yield return new WaitForSeconds(0.6f);
        }
        else
        {
            choose(end);
            yield return new WaitUntil(() => carryOn);
        }

        var hidden = false;
        end.Hide(() => hidden = true);
        // The wallet and pick-ups close alongside the end screen, but only the end screen's own
        // hiding is waited for.
        menus.WalletCoin.Hide();
        menus.InGameCollectible.Hide();
        yield return new WaitUntil(() => hidden);
    }

    private static IEnumerator Offer(MenuList menus)
    {
        var offer = menus.RewardedVehicule;
        var characters = AssetDatabase.Default.Load<CharacterGeneratorContent>(CharacterGeneratorContent.AssetName).Build();
        // Built on the offer's camera layer, so that the offer's own camera can show it.
        var template = PreviewOfferScene.CreateTemplate(characters, offer.cameraLayer);
        var answered = false;
        // The answer itself is ignored; the timeline only needs to know that one was given.
        offer.SetupMenu("Quad bike", template, _ => answered = true);
        offer.Show();
        yield return new WaitForSeconds(2.2f);
        offer.ButtonLoseIt();
        yield return new WaitUntil(() => answered);
        var hidden = false;
        offer.Hide(() => hidden = true);
        yield return new WaitUntil(() => hidden);
    }

    /// <summary>Sea, an ice floe and a few blocks for players; the player's own block is on the menu layer, so the end screen keeps it.</summary>
    private static Transform Backdrop(int menuLayer)
    {
        var world = World.Current;
        world.Rendering.Settings.AmbientColor = new Color(0.42f, 0.46f, 0.56f);
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 6f, -7.5f);
        cameraObject.Transform.LookAt(new Vector3(0f, 0.4f, 1.5f));
        cameraObject.AddComponent<Camera>().ClearColor = Color.FromHex("#8FD3F4");

        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Rotations.Euler(50f, -30f, 0f);
        sun.AddComponent<DirectionalLight>();
        SceneShapes.Add("Sea", Primitives.Plane(80f, 80f), "#3FA7D6", new Vector3(0f, -0.2f, 20f));
        SceneShapes.Add("Floe", Primitives.Cylinder(5f, 0.4f), "#E8F6FF", new Vector3(0f, -0.2f, 2f));
        var colours = new[] { "#6C5CE7", "#2EC4B6", "#FF9F1C", "#FF8FC7", "#5CCB5F" };
        for (var i = 0; i < colours.Length; i++)
        {
            // Spaces the five blocks 72 degrees apart on an ellipse around (0, 2): block 0 stands
            // at x 3, z 2 and block 1 at about x 0.93, z 4.47. A height of 0.35 is half the cube's
            // side, which rests it on y 0.
            var angle = i * MathF.Tau / colours.Length;
            var block = SceneShapes.Add($"Player {i}", Primitives.Cube(0.7f), colours[i], new Vector3(3f * MathF.Cos(angle), 0.35f, 2f + (2.6f * MathF.Sin(angle))));
            // Bobs up 0.25 and back for ever. The durations run from 0.5 to 0.78 s, so the blocks
            // drift out of step.
            block.Transform.TweenPosition(block.Transform.Position + new Vector3(0f, 0.25f, 0f), 0.5f + (i * 0.07f)).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }

        var human = SceneShapes.Add("You", Primitives.Capsule(0.4f, 1.3f), "#E4572E", new Vector3(0f, 0.65f, 0.6f));
        human.Layer = menuLayer;
        return human.Transform;
    }


    /// <summary>A match that ended the way the timeline wants, for the end screen to read.</summary>
    private sealed class PreviewMatch(LevelSceneDefault.EndTypes endType, int position, int coins) : IFinishedMatch
    {
        public LevelSceneDefault.EndTypes EndType => endType;

        public int EndPosition => position;

        public int CollectedCoin => coins;

        /// <summary>
        /// Empty like the one below: the interface requires both, and this preview has no level
        /// that should react.
        /// </summary>
        public void EndMenuShowWin()
        {
        }

        public void EndMenuShowDefeat()
        {
        }
    }
}
