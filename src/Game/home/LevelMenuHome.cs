/*
 * On load, this scene snaps its progression points to the spline, sorts them by distance along it,
 * clones a module onto each from the computed layout, builds the island mesh and hands itself to
 * the camera as the home path. Steps then go through MovePlayer, which picks the target by list
 * index and leaves the walk, the exit and the enter to the walker. The per-world session counters
 * tie visits together: steps change the index, and the next load uses it to lay out modules around
 * the character. Placing or moving the walker needs the points collected first.
 */
using System.Numerics;
using MiraboltTools.EasyQuorAdvertisements;
using SmartCameras;
using SmartGame.Games;
using SmartGame.Levels.LevelScenes;
using SmartKiln.RemoteConfigs;
using Tundrels.Cameras;
using Tundrels.Engine;
using Tundrels.Engine.Splines;
using Tundrels.Levels.MenuHomes;
using Tundrels.Levels.MenuHomes.ProgressionPointModules;

namespace Tundrels.Levels;

/// <summary>
/// The home island: a closed path of progression points round an island, the walker that carries
/// the character from point to point, and the island cameras. At load every point gets its module
/// and the island its mesh; the game module then places the walker.
/// </summary>
public sealed class LevelMenuHome : LevelScene<LevelMenuHome>, IHomePath
{
    public const string AutoAdsPlacement = "MenuHome";

    /// <summary>
    /// When true, the coin test is waived in the shop check, leaving only the level spacing.
    /// </summary>
    [RemoteConfig(RemoteConfigKeys.ShopNoCoin, RemoteConfigKeys.ShopNoCoinDescription)]
    private static bool shopNoCoin = false;

    /// <summary>
    /// Levels that must pass after the last shop: with 3 and a last shop at level 6, the next is
    /// due from level 9.
    /// </summary>
    [RemoteConfig(RemoteConfigKeys.ShopEvery, RemoteConfigKeys.ShopEveryDescription, Min = 1, Max = 1000)]
    private static int shopEvery = 3;

    /// <summary>
    /// Also the coin balance from which a shop stop can appear on the path, unless shopNoCoin
    /// waives it.
    /// </summary>
    [RemoteConfig(RemoteConfigKeys.ShopPriceA, RemoteConfigKeys.ShopPriceADescription, Min = 1, Max = 1_000_000)]
    private static int shopPriceA = 100;

    [RemoteConfig(RemoteConfigKeys.ShopPriceB, RemoteConfigKeys.ShopPriceBDescription, Min = 1, Max = 1_000_000)]
    private static int shopPriceB = 500;

    public SplineComponent? spline;
    public ProgressionController? progressionController;
    public CameraMenuHome? cameraMenuHome;
    public CameraCamp? cameraCamp;
    public List<ProgressionPoint> progressionPoints = [];
    public Island? island;
    public ProgressionPointModule? progressionPointModuleLevel;
    public ProgressionPointModule? progressionPointModuleShop;
    public ProgressionPointModule? progressionPointModuleCashmachine;
    public MiraboltTools.Tycoons.Camp? camp;
    /// <summary>
    /// Only the two step methods without a callback check this; the overloads taking one walk
    /// regardless.
    /// </summary>
    public bool lockMovement;

    /// <summary>
    /// Kept per world rather than per island, so the values outlast a reload of the scene.
    /// </summary>
    private static readonly WorldLocal<int> SessionPointIndexPerWorld = new(static () => 0);
    private static readonly WorldLocal<int> SessionPointCurrentLevelPerWorld = new(static () => 0);

#pragma warning disable IDE1006 // the session counters keep the names of the fields they were
    /// <summary>Points walked this run (forward +1, back −1); never saved.</summary>
    public static int sessionPointIndex
    {
        get => SessionPointIndexPerWorld.Value;
        set => SessionPointIndexPerWorld.Value = value;
    }

    /// <summary>Level of the point the character stands on when the island loads; set by the game module before each load.</summary>
    public static int sessionPointCurrentLevel
    {
        get => SessionPointCurrentLevelPerWorld.Value;
        set => SessionPointCurrentLevelPerWorld.Value = value;
    }
#pragma warning restore IDE1006

    public static bool ShopNoCoin => shopNoCoin;

    public static int ShopEvery => shopEvery;

    public static int ShopPriceA => shopPriceA;

    public static int ShopPriceB => shopPriceB;

    public Spline Spline => (spline ?? throw new InvalidOperationException($"Home island '{Name}' has no path.")).Spline;

    public ProgressionController ProgressionController => progressionController
        ?? throw new InvalidOperationException($"Home island '{Name}' has no walker.");

    public CameraMenuHome? CameraMenuHome => cameraMenuHome;

    public CameraCamp? CameraCamp => cameraCamp;

    public Island? Island => island;

    public MiraboltTools.Tycoons.Camp? Camp => camp;

    public IReadOnlyList<ProgressionPoint> ProgressionPoints => progressionPoints;

    float IHomePath.Length => Spline.Length;

    /// <summary>
    /// The session index is a running count that can be negative or exceed the list, so it relies
    /// on the wrapping done there.
    /// </summary>
    public void SetProgressionControllerAtAutoPointIndex() => SetProgressionControllerAtPointIndex(sessionPointIndex);

    /// <summary>Places the walker on the point at <paramref name="index"/> (wrapped to the list) without entering it.</summary>
    public void SetProgressionControllerAtPointIndex(int index)
    {
        var count = progressionPoints.Count;
        if (count == 0)
        {
            throw new InvalidOperationException($"Home island '{Name}' has no progression points to stand on.");
        }

        // The double modulo keeps negative indexes in range: with 5 points, -1 gives -1, then 4,
        // the last point; 7 gives 2.
        SetProgressionControllerAtPoint(progressionPoints[((index % count) + count) % count]);
    }

    /// <summary>
    /// Sets the walker's point directly, so the module's OnEnter does not run. The camera is moved
    /// too, because no walk is there to report distances to it.
    /// </summary>
    public void SetProgressionControllerAtPoint(ProgressionPoint point)
    {
        ArgumentNullException.ThrowIfNull(point);
        var walker = ProgressionController;
        walker.UpdatePosition(point.DistanceOnSpline);
        walker.SetProgressionPoint(point);
        cameraMenuHome?.UpdatePosition(point.DistanceOnSpline);
    }

    /// <summary>One point forward, refused while another step-by-step walk is on its way.</summary>
    public void MovePlayerNext() => MoveLocked(1);

    public void MovePlayerPrevious() => MoveLocked(-1);

    public void MovePlayerNext(Action? callback) => MovePlayer(1, callback);

    public void MovePlayerPrevious(Action? callback) => MovePlayer(-1, callback);

    /// <summary>
    /// Walks <paramref name="increment"/> points along the path; <paramref name="callback"/> runs once the
    /// new point was entered. On a one-point island there is nowhere to go and nothing runs.
    /// </summary>
    public bool MovePlayer(int increment, Action? callback)
    {
        // Counted before the target is known. If the step leads back to the same point, the index
        // has changed by a multiple of the count and still wraps to that point.
        sessionPointIndex += increment;
        var count = progressionPoints.Count;
        var walker = ProgressionController;
        // The walker has no point during a walk, which gives -1 here; MoveTo then throws instead
        // of starting a second walk.
        var current = walker.ProgressionPoint is { } point ? progressionPoints.IndexOf(point) : -1;
        // Wraps both ways round the closed path: with 5 points, 4 + 1 gives 0 and 0 - 1 gives 4.
        var target = progressionPoints[(((current + increment) % count) + count) % count];
        if (ReferenceEquals(target, walker.ProgressionPoint))
        {
            return false;
        }

        walker.MoveTo(target, callback, distance => cameraMenuHome?.UpdatePosition(distance));
        return true;
    }

    public void GetPositionAndTangeantOnSpline(float distance, out Vector3 position, out Vector3 tangent) =>
        Spline.GetPointAtDistance(distance, out position, out tangent);

    void IHomePath.Evaluate(float distance, out Vector3 position, out Vector3 tangent) =>
        GetPositionAndTangeantOnSpline(distance, out position, out tangent);

    /// <summary>
    /// Points must be collected before modules are given, since the layout is matched to them by
    /// sorted index.
    /// </summary>
    protected override void OnLoaded()
    {
        CollectPoints();
        GiveModules();
        island?.Generate();
        if (cameraMenuHome is { } camera)
        {
            camera.homePath = this;
            camera.SwitchToCamera(0f);
        }

        EasyQuorAdvertisement.Instance?.SetAutoAds(true, AutoAdsPlacement);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        EasyQuorAdvertisement.Instance?.SetAutoAds(false, EasyQuorAdvertisement.Undefined);
    }

    private void MoveLocked(int increment)
    {
        // MovePlayer's result becomes the lock, and the walk's callback releases it after the
        // target has been entered.
        if (lockMovement)
        {
            return;
        }

        // Set before the walk: on a one-point island nothing moves and the lock must not stay on.
        lockMovement = MovePlayer(increment, () => lockMovement = false);
    }

    private void CollectPoints()
    {
        var found = new List<ProgressionPoint>();
        // Inactive points are included, so they take up a slot in the layout as well.
        SceneObject.GetComponentsInChildren(found, includeInactive: true);
        foreach (var point in found)
        {
            // The sort below reads the distance that this call stores, so every point has to be
            // snapped first.
            point.SetOnSpline(Spline);
        }

        progressionPoints = [.. found.OrderBy(point => point.DistanceOnSpline)];
    }

    private void GiveModules()
    {
        var progress = Game.Instance!.PlayerProgress;
        var shopDue = ProgressionPointLayout.IsShopDue(progress.Coin, progress.Level, progress.LastShopAt, shopPriceA, shopNoCoin, shopEvery);
        // A held token takes precedence over a due shop. For example, 5 points, index 1, level 7
        // and a shop due give levels 6, 7, shop, 8, 5 in list order. An empty path throws here.
        var plan = ProgressionPointLayout.Plan(progressionPoints.Count, sessionPointIndex, sessionPointCurrentLevel, progress.HasToken, shopDue);
        for (var i = 0; i < plan.Length; i++)
        {
            var point = progressionPoints[i];
            switch (plan[i].Kind)
            {
                case ProgressionPointLayout.Kinds.Cashmachine:
                    point.CloneModule(Template(progressionPointModuleCashmachine, "cash machine"));
                    break;
                case ProgressionPointLayout.Kinds.Shop:
                    point.CloneModule(Template(progressionPointModuleShop, "shop"));
                    break;
                // Only level slots carry a number to pass on, and the level template must be a
                // ProgressionPointModuleLevel or the cast throws.
                default:
                    ((ProgressionPointModuleLevel)point.CloneModule(Template(progressionPointModuleLevel, "level"))).Initialize(plan[i].Level);
                    break;
            }
        }
    }

    /// <summary>
    /// Checked only when the plan uses that kind, so an island without a shop template still loads
    /// until a shop is due.
    /// </summary>
    private ProgressionPointModule Template(ProgressionPointModule? template, string kind) =>
        template ?? throw new InvalidOperationException($"Home island '{Name}' has no {kind} module template.");
}
