using System.Collections;
using System.Numerics;
using MiraboltTools.Menus;
using SmartGame.Games;
using Tundrels.Content.HomePoints;
using Tundrels.Content.MatchMenus;
using Tundrels.Engine;
using Tundrels.Engine.Assets;
using Tundrels.Engine.Diagnostics;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.Scheduling;
using Tundrels.Engine.UI;
using Tundrels.Games;

namespace Tundrels.Content.HomeMenus;

/// <summary>
/// The shop and the cash machine over a grassy backdrop, on a fixed timeline: the shop opens with
/// three offers and the first is bought, then the cash machine spins with the token and once more
/// after an advert. Each stage is logged with its start time.
/// </summary>
public static class HomeMenusScene
{
    public const string Name = "home-menus";

    public static void Build(Scene scene)
    {
        var obj = new SceneObject("Game");
        obj.SetActive(false);
        var game = obj.AddComponent<Game>();
        game.setting = AssetDatabase.Default.Load<Setting>(Setting.AssetName);
        obj.SetActive(true);

        // The module stands apart from the game object so the game does not start its flow.
        var characters = AssetDatabase.Default.Load<CharacterGeneratorContent>(CharacterGeneratorContent.AssetName).Build();
        var module = new SceneObject("Tundrels Module").AddComponent<TundrelGameModule>();
        module.characterGeneratorData = characters;
        module.GameInitialize();
        ServicesBuilder.Build();
        Backdrop();

        var manager = MenuBuilder.CreateManager();
        var root = manager.GetComponent<Canvas>()!.RectTransform;
        HomeMenusBuilder.Build(manager, characters);
        manager.menuList.walletCoin = WalletCoinBuilder.Build(root);
        World.Current.Routines.Start(Timeline(manager.menuList));
    }

    private static IEnumerator Timeline(MenuList menus)
    {
        yield return null;
        var clock = World.Current.Time;
        void Stage(string name) => Log.Info($"[{Name}] {clock.Time:0.00} s: {name}");
        var progress = Game.Instance!.PlayerProgress;
        progress.ResetCoin(180);
        menus.WalletCoin.ShowImmediately();

        Stage("shop");
        menus.Shop.Show();
        yield return new WaitForSeconds(2.5f);
        Stage("buying the first look");
        menus.Shop.buySkinButtons[0].OnClickButton();
        yield return new WaitForSeconds(1.5f);
        var hidden = false;
        menus.Shop.Hide(() => hidden = true);
        yield return new WaitUntil(() => hidden);

        Stage("cash machine");
        progress.SetHasToken();
        var machine = World.Current.Instantiate(HomePointTemplates.Cashmachine(menus.Cashmachine), null);
        // No camera manager over this backdrop: the machine stays where it is.
        machine.cashmashineCamera = null;
        machine.OnEnter();
        yield return new WaitForSeconds(1.6f);
        Stage("free spin");
        menus.Cashmachine.ButtonSpinDefault();
        yield return new WaitForSeconds(5.5f);
        Stage("advert spin");
        menus.Cashmachine.ButtonSpinRewarded(true);
    }

    private static void Backdrop()
    {
        var world = World.Current;
        world.Rendering.Settings.AmbientColor = new Color(0.45f, 0.48f, 0.55f);
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 5f, -8f);
        cameraObject.Transform.LookAt(new Vector3(0f, 0.5f, 2f));
        cameraObject.AddComponent<Camera>().ClearColor = Color.FromHex("#8FD3F4");
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Rotations.Euler(50f, -30f, 0f);
        sun.AddComponent<DirectionalLight>();
        SceneShapes.Add("Sea", Primitives.Plane(80f, 80f), "#3FA7D6", new Vector3(0f, -0.3f, 20f));
        SceneShapes.Add("Island", Primitives.Cylinder(7f, 0.6f), "#7BD26B", new Vector3(0f, -0.3f, 3f));
    }
}
