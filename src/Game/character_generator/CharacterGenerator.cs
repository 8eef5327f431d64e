using Tundrels.Engine;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.Serialization;

namespace CharacterGenerators;

/// <summary>Builds a character's look from a seed under this object, which holds the skeleton.</summary>
public sealed class CharacterGenerator : Component
{
    [SerializeField] private CharacterGeneratorData? characterGeneratorData;
    [SerializeField] private bool generateAtStart;
    [SerializeField] private List<SceneObject> ignoredObjects = [];
    private bool isGenerated;
    private bool isGenerating;
    private string? seedGenerated;
    private SkinnedMeshRenderer? skinnedMeshRendererGenerated;

    public event Action? OnGenerated;

    public event Action? OnUngenerated;

    /// <summary>This character's own copy of the authored data: setting it stores a copy.</summary>
    public CharacterGeneratorData? CharacterGeneratorData
    {
        get => characterGeneratorData;
        set => characterGeneratorData = value?.CopyForCharacter();
    }

    public bool GenerateAtStart
    {
        get => generateAtStart;
        set => generateAtStart = value;
    }

    /// <summary>Objects under the character the merge leaves out.</summary>
    public List<SceneObject> IgnoredObjects => ignoredObjects;

    public bool IsGenerated => isGenerated;

    /// <summary>The seed text of the current look.</summary>
    public string? SeedGenerated => seedGenerated;

    public SkinnedMeshRenderer? SkinnedMeshRendererGenerated => skinnedMeshRendererGenerated;

    /// <summary>
    /// Builds the look of <paramref name="seed"/>; ignored while a look is built or still merging, so a
    /// character never wears two (<see cref="Ungenerate"/> first).
    /// </summary>
    public void Generate(string? seed, Action? onGenerated)
    {
        if (isGenerated || isGenerating)
        {
            return;
        }

        var data = characterGeneratorData
            ?? throw new InvalidOperationException($"Character generator on '{Name}' has no generator data.");
        data.Generate(this, seed, (seedUsed, merged) =>
        {
            isGenerating = false;
            isGenerated = true;
            seedGenerated = seedUsed;
            skinnedMeshRendererGenerated = merged;
            OnGenerated?.Invoke();
            onGenerated?.Invoke();
            CharacterGeneratorMemoryManager.Instance?.UnloadUnusedAssets();
        });

        // Set after the call: a seed that fails to build leaves the generator free to try again.
        isGenerating = true;
    }

    /// <summary>Builds a look from a fresh normal seed.</summary>
    public void Generate(Action? onGenerated) => Generate(null, onGenerated);

    public string GenerateSeed() => characterGeneratorData?.GenerateSeed()
        ?? throw new InvalidOperationException($"Character generator on '{Name}' has no generator data.");

    public void Ungenerate()
    {
        if (!isGenerated)
        {
            return;
        }

        characterGeneratorData?.Ungenerate();
        isGenerated = false;
        OnUngenerated?.Invoke();
    }

    public void DebugGenerate() => Generate(null, null);

    // Copies of a character share their template's data until here: each keeps its own built objects and clothes colour.
    protected override void Awake() => characterGeneratorData = characterGeneratorData?.CopyForCharacter();

    protected override void Start()
    {
        if (generateAtStart)
        {
            Generate(null, null);
        }
    }

    protected override void OnDestroy() => CharacterGeneratorMemoryManager.Instance?.UnloadUnusedAssets();
}
