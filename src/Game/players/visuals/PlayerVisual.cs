using System.Numerics;
using CharacterGenerators;
using Menus.Floatings;
using MiraboltTools.Menus;
using SmartCameras;
using SmartKiln;
using Tundrels.Engine;
using Tundrels.Engine.Rendering;
using Tundrels.Levels;

namespace Fraymark.Players;

/// <summary>
/// A participant's look. It holds no game logic: it fans every visual event out to the modules
/// below it, applies the skin and keeps the floating name label.
/// </summary>
public class PlayerVisual : Component
{
    private const string HumanLabel = "YOU";
    private const int HumanLabelSize = 60;
    private const int OpponentLabelSize = 30;
    private const float OpponentLabelSeconds = 2f;
    private const float ArrowFadeIn = 0.25f;
    private const float LabelTextFadeOut = 0.5f;

    /// <summary>The object holding the model; shown and hidden as a whole.</summary>
    public SceneObject? root;

    /// <summary>Where the name label is pinned.</summary>
    public Transform? floatingNameTransform;

    public CharacterGenerator? characterGenerator;

    private readonly List<PlayerVisualModule> playerVisualModules = [];
    private readonly List<Renderer> renderers = [];
    private readonly List<PlayerSkinSetter> playerSkinSetters = [];
    private Player? player;
    private FloatingName? floatingName;
    private int? layer;

    public Player? Player => player;

    public Transform? FloatingNameTransform => floatingNameTransform;

    public FloatingName? FloatingName => floatingName;

    public IReadOnlyList<PlayerVisualModule> PlayerVisualModules => playerVisualModules;

    public IReadOnlyList<Renderer> Renderers => renderers;

    public virtual void SetLayer(int value)
    {
        layer = value;
        foreach (var renderer in renderers)
        {
            renderer.SceneObject.Layer = value;
        }
    }

    /// <summary>Applies the colour skin, then builds the generated look of <paramref name="seed"/> (a random one when none).</summary>
    public virtual void SetSkin(PlayerSkin skin, string? seed)
    {
        ArgumentNullException.ThrowIfNull(skin);
        foreach (var setter in playerSkinSetters)
        {
            setter.SetSkin(skin);
        }

        var generator = characterGenerator;
        generator?.Generate(seed, () =>
        {
            if (generator.SkinnedMeshRendererGenerated is { } merged)
            {
                renderers.Add(merged);

                // The look arrives a frame or more after the layer was set: it joins that layer too.
                if (layer is { } value)
                {
                    merged.SceneObject.Layer = value;
                }
            }
        });
    }

    public virtual void Set(Player owner)
    {
        player = owner;
        SceneObject.GetComponentsInChildren(playerVisualModules, includeInactive: true);
        SceneObject.GetComponentsInChildren(renderers, includeInactive: true);
        SceneObject.GetComponentsInChildren(playerSkinSetters, includeInactive: true);
        foreach (var module in playerVisualModules)
        {
            module.Set(this);
        }

        Signals.Get<LevelSceneBase.OnPlayStart>().AddListener(OnPlayStart);
        Signals.Get<LevelSceneBase.OnPlayEnd>().AddListener(OnPlayEnd);
        if (root is not null)
        {
            root.Transform.LocalScale = Vector3.One;
        }
    }

    public virtual void Unset()
    {
        World.Destroy(SceneObject);
        foreach (var module in playerVisualModules)
        {
            module.Unset();
        }

        RemoveListeners();
    }

    public virtual void OnPlayStart() => ForEachModule(static m => m.OnPlayStart());

    public virtual void OnPlayEnd()
    {
        HidePlayerName();
        ForEachModule(static m => m.OnPlayEnd());
    }

    public virtual void Show()
    {
        root?.SetActive(true);
        ForEachModule(static m => m.Show());
    }

    public virtual void Hide()
    {
        root?.SetActive(false);
        ForEachModule(static m => m.Hide());
    }

    public virtual void Spawn() => ForEachModule(static m => m.Spawn());

    public virtual void SetSpeed(float speed)
    {
        foreach (var module in playerVisualModules)
        {
            module.SetSpeed(speed);
        }
    }

    public virtual void ActionTrigger() => ForEachModule(static m => m.ActionTrigger());

    public virtual void ActionToggle(bool value)
    {
        foreach (var module in playerVisualModules)
        {
            module.ActionToggle(value);
        }
    }

    public virtual void Kill() => ForEachModule(static m => m.Kill());

    public virtual void Win() => ForEachModule(static m => m.Win());

    /// <summary>"YOU" over the human, kept; the nickname over an opponent, gone by itself after two seconds.</summary>
    public virtual void ShowPlayerName()
    {
        if (player is null || player.Profile.Type == Profile.Types.None || floatingNameTransform is null)
        {
            return;
        }

        var floating = MenuManager.Instance?.MenuList.floating;
        var camera = SmartCamera.Instance?.camera;
        if (floating is null || camera is null)
        {
            return;
        }

        // A label still up would be left behind on screen; one player, one label.
        HidePlayerName();
        var label = floating.GetFloatingName();
        floatingName = label;
        label.Returned += () => Forget(label);
        if (player.Profile.Type == Profile.Types.Human)
        {
            label.Initialize(HumanLabel, HumanLabelSize, floatingNameTransform, camera, null, null);
            label.PopAnimation(null);
        }
        else
        {
            label.Initialize(player.Profile.Nickname, OpponentLabelSize, floatingNameTransform, camera, null, null);
            label.PopAnimation(OpponentLabelSeconds);
        }
    }

    public virtual void HidePlayerName() => floatingName?.HideAnimation();

    public virtual void ShowArrow()
    {
        if (floatingName is null)
        {
            return;
        }

        floatingName.ShowArrow(ArrowFadeIn);
        floatingName.HideText(LabelTextFadeOut, 0f);
    }

    protected override void OnDestroy()
    {
        RemoveListeners();
        HidePlayerName();
    }

    // A label back in the pool may already serve another player: stop steering it.
    private void Forget(FloatingName label)
    {
        if (ReferenceEquals(floatingName, label))
        {
            floatingName = null;
        }
    }

    private void RemoveListeners()
    {
        Signals.Get<LevelSceneBase.OnPlayStart>().RemoveListener(OnPlayStart);
        Signals.Get<LevelSceneBase.OnPlayEnd>().RemoveListener(OnPlayEnd);
    }

    private void ForEachModule(Action<PlayerVisualModule> call)
    {
        foreach (var module in playerVisualModules)
        {
            call(module);
        }
    }
}
