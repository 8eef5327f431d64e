using System.Numerics;
using Menus;
using SmartCameras;
using Tundrels.Engine;
using Tundrels.Engine.Animation;
using Tundrels.Engine.Cameras;
using Tundrels.Engine.Rendering;
using Tundrels.Levels.MenuHomes.ProgressionPointModules;
using Tundrels.Levels.MenuHomes.ProgressionPointModules.Cashmachines;

namespace Tundrels.Content.HomePoints;

/// <summary>
/// What the home path's points carry: a level's disc with its flag showing the level's kind, a red cash machine and a
/// striped shop stand, the stalls each with the camera view that frames them from the path. The cash
/// machine spins the reel of its screen, so its template is tied to that screen.
/// </summary>
public static class HomePointTemplates
{
    /// <summary>The reel's prizes in reel order: the offered look first, then coins, bigger ones rarer.</summary>
    public static List<ItemSetup> CashmachinePrizes() =>
    [
        new() { itemType = Item.ItemTypes.Skin, weight = 0.5f },
        new() { itemType = Item.ItemTypes.Money, value = 50, weight = 3f },
        new() { itemType = Item.ItemTypes.Money, value = 100, weight = 2f },
        new() { itemType = Item.ItemTypes.Money, value = 150, weight = 1.5f },
        new() { itemType = Item.ItemTypes.Money, value = 250, weight = 1f },
        new() { itemType = Item.ItemTypes.Money, value = 500, weight = 0.5f },
    ];

    /// <summary>
    /// The screen must already have come from CashmachineBuilder.Build, because its fields are read
    /// here once. A null screen throws before anything is created.
    /// </summary>
    public static ProgressionPointModuleCashmachine Cashmachine(Cashmachine screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        var root = SceneObject.CreateTemplate("Cash Machine Point");
        var module = root.AddComponent<ProgressionPointModuleCashmachine>();
        // A new list on each call, so changing one template's prizes leaves the others alone.
        module.itemSetups = CashmachinePrizes();
        // These four belong to the screen and not to the template, so the stall in the world
        // drives the reel and prize picture of the menu.
        module.slotMachine = screen.slotMachine;
        module.rawImage = screen.prizeImage;
        module.characterGenerator = screen.prizeGenerator;
        module.layerMenu = screen.prizeLayer;

        // The cabinet is 1.8 high with its centre at 0.9, so it stands on the ground. The parts
        // below are its children and are placed in its scaled space, where the faces lie at 0.5:
        // the screen at -0.52 just breaks the front face, and the crown, 0.12 thick at 0.56, rests
        // on the top.
        var stall = SceneShapes.Part(root.Transform, "Cabinet", Primitives.Cube(1f), "#E84A5F", new Vector3(1.6f, 0.9f, 0f), new Vector3(1f, 1.8f, 0.8f));
        SceneShapes.Part(stall.Transform, "Screen", Primitives.Cube(1f), "#FFF8E7", new Vector3(0f, 0.1f, -0.52f), new Vector3(0.7f, 0.25f, 0.05f));
        SceneShapes.Part(stall.Transform, "Crown", Primitives.Cube(1f), "#FFC93C", new Vector3(0f, 0.56f, 0f), new Vector3(1.1f, 0.12f, 1.1f));
        SceneShapes.Part(stall.Transform, "Knob", Primitives.Sphere(0.14f), "#FF6B6B", new Vector3(0.62f, 0.3f, 0f), Vector3.One);
        // Sits on the stall and not on the root, so animating it carries the screen, crown and
        // knob along but leaves the camera view still.
        module.cashMachineAnimator = stall.AddComponent<Animator>();
        module.cashmashineCamera = View(root.Transform, "Cash Machine View", new Vector3(0.6f, 1.6f, -3.4f), new Vector3(1.6f, 1.1f, 0f));
        return module;
    }

    /// <summary>A level stop: a flat disc the character stands on and a flag at its edge, out of the walk.</summary>
    public static ProgressionPointModuleLevel Level()
    {
        var root = SceneObject.CreateTemplate("Level Point");
        var module = root.AddComponent<ProgressionPointModuleLevel>();
        SceneShapes.Part(root.Transform, "Disc", Primitives.Cylinder(0.7f, 0.08f, 28), "#FFF8E7", new Vector3(0f, 0.15f, 0f), Vector3.One);
        SceneShapes.Part(root.Transform, "Rim", Primitives.Cylinder(0.82f, 0.06f, 28), "#FF8A3D", new Vector3(0f, 0.13f, 0f), Vector3.One);
        SceneShapes.Part(root.Transform, "Pole", Primitives.Cylinder(0.04f, 1.5f, 8), "#1B3A4B", new Vector3(0.95f, 0.75f, 0f), Vector3.One);


        // A square banner flying from the pole's top, turned to the camera, showing the level's kind; the level sets its emblem.
        var pivot = SceneObject.CreateTemplate("Flag Pivot", root.Transform);
        pivot.Transform.LocalPosition = new Vector3(0.95f, 1.18f, 0f);
        pivot.AddComponent<TurnToCamera>();
        var flag = SceneShapes.Part(pivot.Transform, "Flag", Primitives.Cube(1f), "#FF5E5B", new Vector3(0.4f, 0f, 0f), new Vector3(0.76f, 0.66f, 0.03f));
        foreach (var side in new[] { -1f, 1f })
        {
            var face = SceneShapes.Part(flag.Transform, "Emblem", Primitives.Plane(1f, 1f), "#FFFFFF", new Vector3(0f, 0f, side * 0.51f), Vector3.One);
            face.Transform.LocalRotation = Tundrels.Engine.Mathematics.Rotations.Euler(side * -90f, side < 0f ? 0f : 180f, 0f);
            face.SetActive(false);
            module.emblemFaces.Add(face.GetComponent<MeshRenderer>()!);
        }

        return module;
    }

    public static ProgressionPointModuleShop Shop()
    {
        var root = SceneObject.CreateTemplate("Shop Point");
        var module = root.AddComponent<ProgressionPointModuleShop>();
        // Unlike the cabinet, the counter is 1 high, so its children's heights are in plain units,
        // while their x is stretched by 1.8.
        var stall = SceneShapes.Part(root.Transform, "Counter", Primitives.Cube(1f), "#FFF8E7", new Vector3(1.8f, 0.5f, 0f), new Vector3(1.8f, 1f, 0.9f));
        SceneShapes.Part(stall.Transform, "Awning", Primitives.Cube(1f), "#3FA7F5", new Vector3(0f, 1.5f, -0.1f), new Vector3(1.1f, 0.15f, 1.3f));
        foreach (var x in new[] { -0.5f, 0.5f })
        {
            // Each post runs from 0.5, the counter's top, to 1.5, inside the awning; x of 0.5
            // lands on the counter's side edge.
            SceneShapes.Part(stall.Transform, "Post", Primitives.Cube(1f), "#1B3A4B", new Vector3(x, 1f, -0.4f), new Vector3(0.05f, 1f, 0.05f));
        }

        module.shopAnimator = stall.AddComponent<Animator>();
        module.shopCamera = View(root.Transform, "Shop View", new Vector3(0.8f, 1.8f, -3.8f), new Vector3(1.8f, 0.9f, 0f));
        return module;
    }

    /// <summary>
    /// Makes a camera as a child of the stop, so it travels with each instance.
    /// </summary>
    private static ManagedVirtualCamera View(Transform parent, string name, Vector3 position, Vector3 lookAt)
    {
        var obj = SceneObject.CreateTemplate(name, parent);
        obj.Transform.LocalPosition = position;
        // Has to follow the position, as the turn is worked out from where the object stands. The
        // target is given in the stop's own coordinates, which match the world's only while the
        // root is at the origin and unturned.
        obj.Transform.LookAt(lookAt);
        var view = obj.AddComponent<VirtualCamera>();
        view.FieldOfView = 45f;
        var managed = obj.AddComponent<ManagedVirtualCamera>();
        managed.virtualCamera = view;
        return managed;
    }
}
