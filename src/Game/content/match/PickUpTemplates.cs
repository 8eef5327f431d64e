/*
 * Builds the coin and token templates and registers them with a level's `CollectibleManager`.
 * `Coin` and `Token` differ only in their id and in a callback that adds shapes; `PickUp` makes
 * the shared frame, runs the callback on the `Loop` child and wires the parts into a
 * `CollectibleDefault`. Shapes and sparks hang from `Loop`, while the trigger and shadow hang from
 * the outer object, so moving `Loop` leaves them in place. Each call builds a new template, but
 * the materials are shared.
 */
using System.Numerics;
using Fraymark.Players;
using Tundrels.Collectibles;
using Tundrels.Content.Kit;
using Tundrels.Engine;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Physics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Content.Match;

/// <summary>The coin and the token ("Key") a match drops: spinning, bobbing, easy to spot from the play camera.</summary>
public static class PickUpTemplates
{
    /// <summary>The layer of pick-up trigger volumes, which collectors look on.</summary>
    public const int Layer = 11;

    private static readonly Material Gold = new("Coin Gold", Color.FromHex("#FFC83D"));
    private static readonly Material GoldRim = new("Coin Rim", Color.FromHex("#E39B17"));
    private static readonly Material KeyMetal = new("Key Metal", Color.FromHex("#52D6F4"));
    private static readonly Material KeyShade = new("Key Shade", Color.FromHex("#2A9BC7"));
    private static readonly Material Shadow = new("Pick-up Shadow", Color.FromHex("#3B4A3A")) { Unlit = true };

    /// <summary>Gives a match level its drops: one kind of coin and one kind of token, evenly weighted.</summary>
    public static CollectibleManager AddDrops(SceneObject level)
    {
        ArgumentNullException.ThrowIfNull(level);
        var manager = level.AddComponent<CollectibleManager>();
        manager.collectibleCoins = [new CollectibleManager.CollectibleData { collectible = Coin() }];
        manager.collectibleTokens = [new CollectibleManager.CollectibleData { collectible = Token() }];
        return manager;
    }

    public static CollectibleDefault Coin() => PickUp(PlayerController.CoinId, loop =>
    {
        // The face is narrower than the rim but thicker, 0.11 against 0.08, so it stands 0.015
        // proud on both sides; equal thicknesses would make the surfaces flicker. The mark, 0.13
        // deep, rises another 0.01.
        Disc(loop, "Rim", 0.34f, 0.08f, GoldRim, Vector3.Zero);
        Disc(loop, "Face", 0.27f, 0.11f, Gold, Vector3.Zero);
        SceneShapes.Part(loop.Transform, "Mark", Primitives.Cube(1f), GoldRim, Vector3.Zero).Transform.LocalScale = new Vector3(0.08f, 0.2f, 0.13f);
    });

    public static CollectibleDefault Token() => PickUp(PlayerController.KeyId, loop =>
    {
        // The bow spans y 0.02 to 0.42 and the shaft -0.37 to 0.13, so they overlap and read as
        // one piece. The hole is a darker, thicker disc showing on both faces, not an opening.
        Disc(loop, "Bow", 0.2f, 0.09f, KeyMetal, new Vector3(0f, 0.22f, 0f));
        Disc(loop, "Hole", 0.08f, 0.12f, KeyShade, new Vector3(0f, 0.22f, 0f));
        SceneShapes.Part(loop.Transform, "Shaft", Primitives.Cube(1f), KeyMetal, new Vector3(0f, -0.12f, 0f)).Transform.LocalScale = new Vector3(0.09f, 0.5f, 0.09f);
        SceneShapes.Part(loop.Transform, "Bit A", Primitives.Cube(1f), KeyShade, new Vector3(0.09f, -0.26f, 0f)).Transform.LocalScale = new Vector3(0.12f, 0.08f, 0.09f);
        SceneShapes.Part(loop.Transform, "Bit B", Primitives.Cube(1f), KeyShade, new Vector3(0.09f, -0.12f, 0f)).Transform.LocalScale = new Vector3(0.12f, 0.08f, 0.09f);
    });

    private static CollectibleDefault PickUp(string id, Action<SceneObject> model)
    {
        var obj = SceneObject.CreateTemplate(id);
        var pickUp = obj.AddComponent<CollectibleDefault>();
        pickUp.id = id;

        var root = SceneObject.CreateTemplate("Root", obj.Transform);
        var loop = SceneObject.CreateTemplate("Loop", root.Transform);
        // Shapes are laid out round this point: the coin's lowest edge is at 0.55 - 0.34 = 0.21,
        // the token's at 0.18.
        loop.Transform.LocalPosition = new Vector3(0f, 0.55f, 0f);

        model(loop);
        pickUp.rootTransform = root.Transform;
        pickUp.loopTransform = loop.Transform;
        pickUp.loopYMove = 0.3f;

        var trigger = SceneObject.CreateTemplate("Trigger", obj.Transform);
        // On its own child so only the volume takes this layer. `PlayerTemplates.Controller`
        // builds its collector's mask from the same constant, so the two must stay matched.
        trigger.Layer = Layer;
        trigger.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        var volume = trigger.AddComponent<SphereCollider>();
        volume.IsTrigger = true;
        volume.Radius = 0.45f;
        pickUp.colliderObject = trigger;

        // The disc is 0.01 thick and centred at 0.02, which keeps its underside 0.015 above the
        // template's base.
        pickUp.shadowProjector = SceneShapes.Part(obj.Transform, "Shadow", Primitives.Cylinder(0.3f, 0.01f, 16), Shadow, new Vector3(0f, 0.02f, 0f));
        var sparks = SceneObject.CreateTemplate("Sparks", loop.Transform);
        pickUp.collectParticleSystem = Effects.CoinSparks(sparks);
        return pickUp;
    }

    // Stood on edge, facing along z, so the spin shows the face and then the rim.
    private static void Disc(SceneObject parent, string name, float radius, float thickness, Material material, Vector3 position) =>
        SceneShapes.Part(parent.Transform, name, Primitives.Cylinder(radius, thickness, 20), material, position).Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
}
