/*
 * Gives rendering tests a World with a screen size, one material and one draw list. A test adds
 * cameras and cubes, calls Build, then reads Frame directly or through DrawsOf.
 */
using System.Numerics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Engine.Tests.Rendering;

/// <summary>A world with a screen size and helpers to place cameras and meshes in it.</summary>
internal sealed class RenderFixture
{
    public RenderFixture(int width = 800, int height = 600)
    {
        World = new World { RethrowExceptions = true };
        World.Screen.SetSize(width, height);
    }

    public World World { get; }

    public Material Material { get; } = new("Test");

    /// <summary>
    /// Refilled by each Build, so a reference kept from an earlier call shows the latest frame.
    /// </summary>
    public FrameDrawList Frame { get; } = new();

    public Camera AddCamera(Vector3 position, Vector3 lookAt, string name = "Camera")
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        // Comes after the position, because the direction to the target depends on where the
        // camera stands.
        obj.Transform.LookAt(lookAt);
        return obj.AddComponent<Camera>();
    }

    public MeshRenderer AddCube(Vector3 position, string name = "Cube", int layer = 0)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = position;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Cube();
        renderer.Material = Material;
        return renderer;
    }

    public FrameDrawList Build()
    {
        World.Rendering.BuildFrame(Frame);
        return Frame;
    }

    /// <summary>How many times the frame draws something at <paramref name="renderer"/>'s place for camera 0.</summary>
    public int DrawsOf(MeshRenderer renderer)
    {
        // Matches by matrix and mesh, and AddCube's cubes share a mesh, so two at the same place
        // would be counted for each other.
        var count = 0;
        foreach (var item in Frame.ItemsFor(0))
        {
            if (item.LocalToWorld == renderer.Transform.LocalToWorldMatrix && ReferenceEquals(item.Mesh, renderer.Mesh))
            {
                count++;
            }
        }

        return count;
    }
}
