/*
 * Handles a visit to the shop on the home path. OnEnter records the visit, then queues the camera
 * move, a short wait and the opening of stall and menu. ExitShop only asks the level to move the
 * player on; the closing work is in OnExit.
 */
using SmartCameras;
using SmartGame.Games;
using SmartKiln.Tasks;
using Tundrels.Engine.Animation;

namespace Tundrels.Levels.MenuHomes.ProgressionPointModules;

/// <summary>The shop stall: arriving turns the camera to it and opens the shop; leaving the shop walks on.</summary>
public sealed class ProgressionPointModuleShop : ProgressionPointModule
{
    public const string OpenTrigger = "Open";
    public const string CloseTrigger = "Close";

    private const float BlendSeconds = 0.5f;
    private const float SettleSeconds = 0.25f;

    public ManagedCamera? shopCamera;
    public Animator? shopAnimator;

    public override void OnEnter()
    {
        var progress = Game.Instance!.PlayerProgress;
        // Stored on arrival, before the shop opens, so the visit counts even when nothing is
        // bought.
        progress.SetLastShopAt(progress.Level);
        progress.Save();

        var queue = new TaskQueue();
        queue.AddTask(() => shopCamera?.SwitchToCamera(BlendSeconds));
        queue.AddWait(SettleSeconds);
        queue.AddTaskCondition(step =>
        {
            shopAnimator?.SetTrigger(OpenTrigger);
            var shop = HomeIsland.Menus?.shop;
            shop?.Show(step.Condition());
            shop?.SetExitShopCallback(ExitShop);
        });
        queue.Start();
    }

    public void ExitShop() => HomeIsland.Level?.MovePlayerNext(null);

    public override void OnExit()
    {
        var queue = new TaskQueue();
        queue.AddTaskCondition(step =>
        {
            // Menu, camera and stall are started in one step, so they close together rather than
            // one after another.
            HomeIsland.Menus?.shop?.Hide(step.Condition());
            HomeIsland.Level?.CameraMenuHome?.SwitchToCamera(BlendSeconds);
            shopAnimator?.SetTrigger(CloseTrigger);
        });
        queue.Start();
    }
}
