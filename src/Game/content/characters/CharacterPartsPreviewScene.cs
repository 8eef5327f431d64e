/*
 * Fills a scene with a camera, a sun and a grid of characters for looking over the parts. Looks
 * first makes the list of part sets and sample colours, because its length sets the number of rows
 * and so the camera's distance. Build then places each look in its cell, and Character turns its
 * pieces into renderers. Colours come from the look's own dictionary first and from
 * CharacterParts.FixedMaterials for the remaining slots.
 */
using System.Numerics;
using Tundrels.Engine;
using Tundrels.Engine.Assets;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Content.Characters;

/// <summary>
/// A shop window of characters on shelves: mixed heads, bodies and legs in sample colours, then every
/// premium model. Parts are assembled statically, one renderer per piece on the character's root.
/// </summary>
public static class CharacterPartsPreviewScene
{
    public const string Name = "character-parts";

    private const int Columns = 3;
    /// <summary>
    /// The target for mixed looks and premiums together. Premiums are not cut, so more than 12 of
    /// them make the grid longer.
    /// </summary>
    private const int Shown = 12;
    private const float ColumnSpacing = 1.55f;
    private const float RowSpacing = 2.35f;

    public static void Build(Scene scene)
    {
        var world = World.Current;
        world.Rendering.Settings.AmbientColor = new Color(0.5f, 0.5f, 0.58f);
        var looks = Looks();
        // Rounds up so that a part-filled row counts: 12 looks give 4 rows, 13 give 5.
        var rows = (looks.Count + Columns - 1) / Columns;
        var centre = new Vector3(0f, (rows - 1) * RowSpacing * 0.5f + 0.9f, 0f);

        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };

        // Far enough back for the whole window at this field of view, a little above eye level.
        camera.Transform.Position = centre + new Vector3(0f, 1.2f, (rows * RowSpacing) + 4.5f);
        camera.Transform.LookAt(centre);
        var view = camera.AddComponent<Camera>();
        view.FieldOfView = 42f;
        view.ClearColor = Color.FromHex("#FFE9C7");

        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Rotations.Euler(40f, 150f, 0f);
        sun.AddComponent<DirectionalLight>().Intensity = 0.9f;

        var shelf = new Material("Shelf", Color.FromHex("#C98B5A"));
        for (var i = 0; i < looks.Count; i++)
        {
            var (column, row) = (i % Columns, i / Columns);
            // Column 0 gets the largest x, which is on the left for a camera looking back along z.
            // Row 0 is the top shelf and the last row stands at y 0.
            var feet = new Vector3((((Columns - 1) * 0.5f) - column) * ColumnSpacing, (rows - 1 - row) * RowSpacing, 0f);
            Character(looks[i], feet);
            if (column == 0)
            {
                var board = new SceneObject("Shelf").AddComponent<MeshRenderer>();
                // The board is 0.12 thick and centred 0.06 below the feet, so its top is level
                // with them.
                board.Transform.Position = new Vector3(0f, feet.Y - 0.06f, 0f);
                board.Transform.LocalScale = new Vector3(Columns * ColumnSpacing, 0.12f, 1f);
                board.Mesh = Primitives.Cube();
                board.Material = shelf;
            }
        }
    }

    private static void Character((IReadOnlyList<CharacterPartModel> Parts, IReadOnlyDictionary<string, Material> Colours) look, Vector3 feet)
    {
        var root = new SceneObject(string.Join(" + ", look.Parts.Select(part => part.Name)));
        root.Transform.Position = feet;
        root.Transform.Rotation = Rotations.Euler(0f, -15f, 0f);
        CharacterSkeleton.Build(root);
        foreach (var piece in look.Parts.SelectMany(part => part.Pieces))
        {
            // The meshes are already in rest-pose space relative to the root, so they hang on the
            // root itself. Under a bone, that bone's offset would be added a second time.
            var renderer = new SceneObject($"{piece.BonePath} {piece.Slot}", root.Transform).AddComponent<MeshRenderer>();
            renderer.Mesh = piece.Mesh;
            // A slot found in neither dictionary throws here. Premium looks supply only Skin, so a
            // premium piece in the Hair or Body slot would need a fixed material.
            renderer.Material = look.Colours.TryGetValue(piece.Slot, out var sample) ? sample : CharacterParts.FixedMaterials[piece.Slot];
        }
    }

    /// <summary>Mixed looks first, each part and colour cycling at its own pace, then the premiums.</summary>
    private static List<(IReadOnlyList<CharacterPartModel>, IReadOnlyDictionary<string, Material>)> Looks()
    {
        var palette = AssetDatabase.Default.Load<CharacterGeneratorContent>(CharacterGeneratorContent.AssetName);
        // The index wraps round the list, so any non-negative index works, but an empty colour
        // list throws.
        Material Sample(string slot, List<string> colours, int index) => new(slot, Color.FromHex(colours[index % colours.Count]));
        var looks = new List<(IReadOnlyList<CharacterPartModel>, IReadOnlyDictionary<string, Material>)>();
        var heads = CharacterParts.Heads;
        // With 5 premiums there are 7 mixed looks; with 12 or more there are none.
        var mixes = Math.Max(0, Shown - CharacterParts.Premiums.Count);
        for (var i = 0; i < mixes; i++)
        {
            IReadOnlyList<CharacterPartModel> parts = [heads[i % heads.Count], CharacterParts.Bodies[i % CharacterParts.Bodies.Count], CharacterParts.Legs[i % CharacterParts.Legs.Count]];
            looks.Add((parts, new Dictionary<string, Material>
            {
                [CharacterSlots.Skin] = Sample(CharacterSlots.Skin, palette.skinColors, i),
                [CharacterSlots.Hair] = Sample(CharacterSlots.Hair, palette.hairColors, i * 3),
                [CharacterSlots.Body] = Sample(CharacterSlots.Body, palette.bodyColors, i * 5),
            }));
        }

        for (var i = 0; i < CharacterParts.Premiums.Count; i++)
        {
            looks.Add(([CharacterParts.Premiums[i]], new Dictionary<string, Material> { [CharacterSlots.Skin] = Sample(CharacterSlots.Skin, palette.skinColors, i + 1) }));
        }

        return looks;
    }
}
