/*
 * Checks the modules that give a look its effects: particles at spawn and during play, the crushed
 * horse, and the skin applied to a generated character. Each test builds the objects a module
 * needs, hands them over through its public fields and only then calls SetUp, so the module is
 * complete when the look is set. After that the test drives the look through Visual or a play
 * signal and inspects the particle systems, transforms or renderers themselves.
 */
using System.Numerics;
using CharacterGenerators;
using Fraymark.Players;
using Fraymark.Players.PlayerVisualModules;
using SmartKiln;
using Tundrels.Engine;
using Tundrels.Engine.Particles;
using Tundrels.Engine.Rendering;
using Tundrels.Levels;

namespace Tundrels.Tests.Players;

public sealed class VisualModuleTests : VisualWorld
{
    /// <summary>
    /// Each row names a case, the profile to play it with and whether the particles should be
    /// running after Spawn. The text also selects the module in the switch below, so a new row
    /// needs a matching case or it is tested with RunParticle.
    /// </summary>
    public static TheoryData<string, Profile.Types, bool> Particles => new()
    {
        { "spawn pop at spawn", Profile.Types.AI, true },
        { "human ring at spawn", Profile.Types.Human, true },
        { "no ring under an opponent", Profile.Types.AI, false },
        { "ride dust at spawn", Profile.Types.AI, true },
        { "no run dust before play", Profile.Types.AI, false },
    };

    [Theory]
    [MemberData(nameof(Particles))]
    public void SpawnStartsTheParticlesMeantForIt(string what, Profile.Types type, bool playing)
    {
        var system = new SceneObject("Particles", Model.Transform).AddComponent<ParticleSystem>();
        switch (what)
        {
            case "spawn pop at spawn":
                AddModule<SpawnParticle>().popParticleSystem = system;
                break;
            // Both rows use the same module and differ only in the profile, which decides whether
            // the ring plays.
            case "human ring at spawn" or "no ring under an opponent":
                AddModule<PlayerIndicator>().playerIndicatorParticleSystem = system;
                break;
            case "ride dust at spawn":
                AddModule<RunAutoParticle>().runParticleSystem = system;
                break;
            // Serves the "no run dust before play" row: this module waits for the play start
            // signal, so Spawn alone must leave it silent, unlike RunAutoParticle above.
            default:
                AddModule<RunParticle>().runParticleSystem = system;
                break;
        }

        SetUp(type);
        Visual.Spawn();

        Assert.Equal(playing, system.IsPlaying);
    }

    [Fact]
    public void RunDustLastsFromPlayStartToPlayEnd()
    {
        var system = new SceneObject("Dust", Model.Transform).AddComponent<ParticleSystem>();
        AddModule<RunParticle>().runParticleSystem = system;
        SetUp(Profile.Types.AI);

        // No Spawn is called, which shows that the two play signals alone switch the dust on and
        // off.
        Signals.Get<LevelSceneBase.OnPlayStart>().Dispatch();
        Assert.True(system.IsPlaying);
        Signals.Get<LevelSceneBase.OnPlayEnd>().Dispatch();

        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void AKilledHorseIsCrushedFlatAndStopsGalloping()
    {
        var horse = AddModule<Horse>();
        var ride = new SceneObject("Horse Model", horse.Transform).Transform;
        var rider = new SceneObject("Rider", horse.Transform).Transform;
        // Seated 1.2 above the horse's origin, so that ending at zero shows the rider was brought
        // down to the ground.
        rider.LocalPosition = new Vector3(0f, 1.2f, 0f);
        horse.rootTransform = ride;
        horse.playerTransform = rider;
        horse.animator = ride.SceneObject.AddComponent<Tundrels.Engine.Animation.Animator>();
        horse.scrushParticleSystem = ride.SceneObject.AddComponent<ParticleSystem>();
        SetUp(Profile.Types.AI);

        Visual.Kill();
        // Half a second lets the flattening finish: the ride's height goes from full scale to 0.1.
        Run(0.5f);

        Assert.Equal(0.1f, ride.LocalScale.Y, 3);
        Assert.Equal(Vector3.Zero, rider.LocalPosition);
        Assert.False(horse.animator.Enabled);
        Assert.True(horse.scrushParticleSystem.IsPlaying);
    }

    [Fact]
    public void TheSkinColoursTheClothesOfTheGeneratedLookWhichJoinsTheLayer()
    {
        var body = new Material("player body");
        var generator = Model.AddComponent<CharacterGenerators.CharacterGenerator>();
        generator.CharacterGeneratorData = TinyGenerator();
        AddModule<PlayerDefault>();
        var setter = Model.AddComponent<PlayerSkinSetter>();
        setter.type = PlayerSkinSetter.Types.PlayerMaterial;
        setter.playerCharacterGenerator = generator;
        // The look needs the generator as well as the skin setter does: the setter changes its
        // clothes material, and the look takes in the renderer it produces.
        Visual.characterGenerator = generator;
        SetUp(Profile.Types.AI);
        // The layer is set before the skin on purpose. The merged renderer is fetched only after
        // the skin is applied, and must still end up on layer 5.
        Visual.SetLayer(5);

        Visual.SetSkin(new PlayerSkin { playerBodyMaterial = body }, null);
        // One frame passes before the generated renderer is read.
        Host.Step();

        var merged = generator.SkinnedMeshRendererGenerated!;
        Assert.Contains(merged, Visual.Renderers);
        Assert.Equal(5, merged.SceneObject.Layer);
        // The skin's body material has to reach the generator's data, not just the finished mesh.
        Assert.Same(body, ((CharacterGeneratorDataDefault)generator.CharacterGeneratorData!).bodySetMaterial);
    }

    /// <summary>
    /// The smallest data a character can be built from here: one block serves as head, body and
    /// legs. With a single entry in each list, whichever one is picked gives the same look.
    /// </summary>
    private static CharacterGeneratorDataDefault TinyGenerator()
    {
        var part = new SkinnedMeshData { name = "Block", mesh = Primitives.Cube(0.2f).Clone(), materials = [new Material("Body_1")] };
        return new CharacterGeneratorDataDefault
        {
            material = new Material("Character"),
            heads = [part],
            bodys = [part],
            legs = [part],
            skinMaterials = [new Material("skin")],
            hairMaterials = [new Material("hair")],
            bodyMaterials = [new Material("body")],
        };
    }
}
