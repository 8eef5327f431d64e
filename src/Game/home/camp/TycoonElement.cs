using System.Numerics;
using Menus.Camps;
using MiraboltTools.EasyAudios;
using MiraboltTools.Menus;
using SmartCameras;
using SmartGame.Games;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Particles;
using Tundrels.Engine.UI;
using Tundrels.Levels;

namespace MiraboltTools.Tycoons;

/// <summary>
/// A building of the camp: shows the stage of its level in the looks the player chose, floats a buy
/// button while the camp screen is up, and climbs one level when a look is picked for the next one.
/// </summary>
public sealed class TycoonElement : Component
{
    private const float PopSeconds = 0.5f;
    private const float ElementBlendSeconds = 0.5f;
    private const float CampBlendSeconds = 0.5f;
    private const float BackToCampDelay = 1f;

    public DataElement? dataElement;
    public EvolutionTypes evolutionType;
    public List<LevelStage> levelStages = [];
    public TycoonButton? tycoonButton;
    public Transform? tycoonButtonTransform;
    public ParticleSystem? unlockParticleSystem;
    public ManagedCamera? cameraTycoonElement;

    public enum EvolutionTypes
    {
        /// <summary>Only the current level's stage stands.</summary>
        Current = 0,

        /// <summary>Every stage up to the current level stands, each in its chosen look.</summary>
        CurrentAndPrevious = 1,
    }

    public DataElement DataElement => dataElement
        ?? throw new InvalidOperationException($"Camp building '{SceneObject.Name}' has no saved state.");

    public TycoonButton? TycoonButton => tycoonButton;

    private static int Coins => Game.Instance?.PlayerProgress.Coin ?? 0;

    public bool IsUnlockable() => DataElement.CanUnlockNextLevelWith(Coins);

    /// <summary>Takes <paramref name="button"/> as this building's buy button and shows the next level's price on it.</summary>
    public void InitializeButton(TycoonButton button)
    {
        ArgumentNullException.ThrowIfNull(button);
        tycoonButton = button;
        button.Initialize(IsUnlockable(), DataElement.UnlockNextLevelAt(), tycoonButtonTransform, UnlockNextLevel);
        if (button.nameText is not null)
        {
            button.nameText.Text = SceneObject.Name.ToUpperInvariant();
        }
    }

    public void DestroyButton()
    {
        tycoonButton?.Unclone();
        tycoonButton = null;
    }

    /// <summary>Opens the looks of the next level and frames the building; nothing when the coins do not reach its price.</summary>
    public void UnlockNextLevel()
    {
        if (!IsUnlockable())
        {
            return;
        }

        MenuManager.Instance?.MenuList.camp?.ShowChoiceButtons(this);
        cameraTycoonElement?.SwitchToCamera(ElementBlendSeconds);
    }

    /// <summary>The icons of the looks offered for the level that would be bought.</summary>
    public IReadOnlyList<Sprite> ChoiceButtonSpriteChoices() =>
        levelStages.Count == 0 ? [] : levelStages[NextStageIndex].SpriteChoices;

    /// <summary>Buys the next level in look <paramref name="index"/>, saves the camp and shows the new stage popping in.</summary>
    public void ChoiceButtonSelect(int index)
    {
        var data = DataElement;
        data.IncrementLevel(1);
        data.SetChosenEvolution(index);
        TycoonManager.Instance?.SaveDataWithProgress(Game.Instance!.PlayerProgress);
        PopIn(SetLevelStage());
        EasyAudio.Instance?.Play(nameof(AudioLibrary.Build));
        LevelMenuHome.Instance?.Camp?.Celebrate();
        if (tycoonButton is { } button)
        {
            InitializeButton(button);
        }

        World.Tweens.DelayedCall(BackToCampDelay, () => LevelMenuHome.Instance?.CameraCamp?.SwitchToCamera(CampBlendSeconds), unscaled: true)
            .SetTarget(this);
    }

    /// <summary>Shows the next level in look <paramref name="index"/> without buying it.</summary>
    public void ChoiceButtonPreview(int index)
    {
        PopIn(SetLevelStage(NextStageIndex, index));
        EasyAudio.Instance?.Play(nameof(AudioLibrary.Sparkle));
    }

    /// <summary>Puts the building back as it is saved after a preview.</summary>
    public void ChoiceButtonResetPreview() => PopIn(SetLevelStage());

    public SceneObject? SetLevelStage()
    {
        var data = DataElement;
        var level = data.Level;
        return SetLevelStage(level, level < data.ChosenEvolutions.Count ? data.ChosenEvolutions[level] : 0);
    }

    /// <summary>Shows the stage of <paramref name="level"/> in look <paramref name="evolution"/>; returns that stage's object, if there is one.</summary>
    public SceneObject? SetLevelStage(int level, int evolution)
    {
        var chosen = DataElement.ChosenEvolutions;
        SceneObject? shown = null;
        for (var i = 0; i < levelStages.Count; i++)
        {
            var stage = levelStages[i];
            if (i == level)
            {
                stage.Show(evolution);
                shown = stage.stageObject;
            }
            else if (evolutionType == EvolutionTypes.CurrentAndPrevious && i < level)
            {
                stage.Show(i < chosen.Count ? chosen[i] : 0);
            }
            else
            {
                stage.Hide();
            }
        }

        return shown;
    }

    protected override void Start()
    {
        if (dataElement is { } data)
        {
            data.AfterInitialization(() => SetLevelStage());
        }
    }

    protected override void OnDestroy() => World.Tweens.Kill(this);

    // The stage bought or previewed: the index wraps so a building at its top previews nothing new.
    private int NextStageIndex => (DataElement.Level + 1) % levelStages.Count;

    private void PopIn(SceneObject? stage)
    {
        if (stage is not null)
        {
            stage.Transform.LocalScale = Vector3.Zero;
            stage.Transform.TweenScale(Vector3.One, PopSeconds).SetEase(Ease.OutBack).SetTarget(this);
        }

        unlockParticleSystem?.Play();
    }

    /// <summary>One level's stage and its looks, with an icon per look for the choice panel.</summary>
    [Serializable]
    public sealed class LevelStage
    {
        public SceneObject? stageObject;
        public List<SceneObject> lookObjects = [];
        public List<Sprite> spriteChoices = [];

        /// <summary>Draws the icons the first time they are asked for, so a camp that is never opened never pays for them.</summary>
        public Func<IEnumerable<Sprite>>? drawSpriteChoices;

        public IReadOnlyList<Sprite> SpriteChoices
        {
            get
            {
                if (spriteChoices.Count == 0 && drawSpriteChoices is { } draw)
                {
                    spriteChoices.AddRange(draw());
                    drawSpriteChoices = null;
                }

                return spriteChoices;
            }
        }

        public void Show(int look)
        {
            stageObject?.SetActive(true);
            if (lookObjects.Count == 0)
            {
                return;
            }

            var shown = ((look % lookObjects.Count) + lookObjects.Count) % lookObjects.Count;
            for (var i = 0; i < lookObjects.Count; i++)
            {
                lookObjects[i].SetActive(i == shown);
            }
        }

        public void Hide() => stageObject?.SetActive(false);
    }
}
