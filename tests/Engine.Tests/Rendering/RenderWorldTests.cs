using System.Numerics;
using Tundrels.Engine.Rendering;

namespace Tundrels.Engine.Tests.Rendering;

public class RenderWorldTests
{
    private readonly RenderFixture fixture = new();

    [Theory]
    [InlineData(-1, 0, true)]
    [InlineData(-1, 31, true)]
    [InlineData(1 << 3, 3, true)]
    [InlineData(1 << 3, 4, false)]
    [InlineData(~(1 << 5), 5, false)]
    [InlineData(~(1 << 5), 6, true)]
    [InlineData(0, 0, false)]
    public void CullingMaskChoosesTheLayersACameraDraws(int mask, int layer, bool drawn)
    {
        // Bit n of the mask stands for layer n: 1 << 3 draws layer 3 but not 4, ~(1 << 5) draws
        // all but 5, and -1 has all 32 bits set, including the sign bit for layer 31.
        fixture.AddCamera(Vector3.Zero, Vector3.UnitZ).CullingMask = mask;
        var cube = fixture.AddCube(new Vector3(0f, 0f, 5f), layer: layer);

        fixture.Build();

        Assert.Equal(drawn ? 1 : 0, fixture.DrawsOf(cube));
    }

    [Fact]
    public void SeeThroughSurfacesComeAfterTheSolidOnesFarthestFirst()
    {
        fixture.AddCamera(Vector3.Zero, Vector3.UnitZ);
        var glass = new Material("Glass") { Transparent = true };
        var tinted = new Material("Tinted", new Color(1f, 1f, 1f, 0.5f));
        var near = fixture.AddCube(new Vector3(0f, 0f, 4f), "Near Glass");
        var wall = fixture.AddCube(new Vector3(0f, 0f, 20f), "Wall");
        var far = fixture.AddCube(new Vector3(1f, 0f, 12f), "Far Glass");
        var floor = fixture.AddCube(new Vector3(0f, -2f, 6f), "Floor");
        var middle = fixture.AddCube(new Vector3(-1f, 0f, 8f), "Middle Tint");
        (near.Material, far.Material, middle.Material) = (glass, glass, tinted);

        var order = fixture.Build().ItemsFor(0).ToArray().Select(item => Array.FindIndex([near, wall, far, floor, middle], cube => cube.Material == item.Material && cube.Mesh == item.Mesh && item.LocalToWorld.Translation == cube.Transform.Position));
        Assert.Equal([1, 3, 2, 4, 0], order);
    }

    [Theory]
    [InlineData("inactive object")]
    [InlineData("inactive parent")]
    [InlineData("disabled renderer")]
    [InlineData("hidden renderer")]
    [InlineData("no mesh")]
    [InlineData("no material")]
    [InlineData("empty mesh")]
    public void HiddenRenderersAreLeftOutUntilShownAgain(string how)
    {
        fixture.AddCamera(Vector3.Zero, Vector3.UnitZ);
        var cube = fixture.AddCube(new Vector3(0f, 0f, 5f));
        var parent = new SceneObject("Parent");
        cube.Transform.SetParent(parent.Transform);
        // Kept so that the two cases that replace the mesh can put the same one back.
        var mesh = cube.Mesh;
        (Action Hide, Action Show) change = how switch
        {
            "inactive object" => (() => cube.SceneObject.SetActive(false), () => cube.SceneObject.SetActive(true)),
            "inactive parent" => (() => parent.SetActive(false), () => parent.SetActive(true)),
            "disabled renderer" => (() => cube.Enabled = false, () => cube.Enabled = true),
            "hidden renderer" => (() => cube.Visible = false, () => cube.Visible = true),
            "no mesh" => (() => cube.Mesh = null, () => cube.Mesh = mesh),
            "no material" => (() => cube.Material = null, () => cube.Material = fixture.Material),
            "empty mesh" => (() => cube.Mesh = new Mesh("Empty"), () => cube.Mesh = mesh),
            _ => throw new ArgumentException(how),
        };

        change.Hide();
        fixture.Build();
        // Counts the whole frame and does not use DrawsOf, which compares with the renderer's
        // current mesh and so could miss a stale draw of the old one.
        Assert.Equal(0, fixture.Frame.Items.Length);

        change.Show();
        fixture.Build();
        Assert.Equal(1, fixture.DrawsOf(cube));
    }

    [Fact]
    public void RenderersComingAndGoingInAnyOrderAreEachDrawnOnce()
    {
        fixture.AddCamera(Vector3.Zero, Vector3.UnitZ);
        var cubes = new[]
        {
            fixture.AddCube(new Vector3(-1f, 0f, 5f)),
            fixture.AddCube(new Vector3(0f, 0f, 5f)),
            fixture.AddCube(new Vector3(1f, 0f, 5f)),
        };

        // Removing from the middle and the end moves others around inside the registry.
        cubes[1].Enabled = false;
        // With the middle cube already gone, this takes out the last, and the two then return at
        // different moments.
        cubes[2].Enabled = false;
        cubes[1].Enabled = true;
        // Makes the same round trip through the object's active state, not the renderer's own
        // switch.
        cubes[0].SceneObject.SetActive(false);
        cubes[0].SceneObject.SetActive(true);
        cubes[2].Enabled = true;

        // A copy starts out with its original's bookkeeping and must still register itself.
        var copy = fixture.World.Instantiate(cubes[2].SceneObject).GetComponent<MeshRenderer>()!;
        // Moved off its original, since DrawsOf tells renderers with the same mesh apart by matrix
        // alone; in the same place each would count 2.
        copy.Transform.Position = new Vector3(2f, 0f, 5f);

        fixture.Build();

        // The total rules out leftover draws that match none of the four renderers.
        Assert.Equal(4, fixture.Frame.Items.Length);
        foreach (var renderer in cubes.Append(copy))
        {
            Assert.Equal(1, fixture.DrawsOf(renderer));
        }
    }

    [Fact]
    public void TextureCamerasDrawFirstThenTheOthersByDepth()
    {
        var overlay = fixture.AddCamera(Vector3.Zero, Vector3.UnitZ, "Overlay");
        overlay.Depth = 5f;
        var main = fixture.AddCamera(Vector3.Zero, Vector3.UnitZ, "Main");
        main.Depth = -1f;
        var mirror = fixture.AddCamera(Vector3.Zero, Vector3.UnitZ, "Mirror");
        mirror.Depth = 10f;
        // The target texture alone puts this camera first, although its depth of 10 is the
        // highest.
        mirror.TargetTexture = new RenderTexture(64, 64);
        var sameDepth = fixture.AddCamera(Vector3.Zero, Vector3.UnitZ, "Same depth as overlay");
        sameDepth.Depth = 5f;
        // A camera that draws nothing must still appear in the list, with an item count of 0.
        sameDepth.CullingMask = 0;
        fixture.AddCube(new Vector3(0f, 0f, 5f));

        var frame = fixture.Build();

        // Main at -1 comes before the two cameras at depth 5, and those keep the order in which
        // they were added.
        Assert.Equal([mirror, main, overlay, sameDepth], frame.Cameras.ToArray().Select(view => view.Camera));
        for (var c = 0; c < frame.Cameras.Length; c++)
        {
            foreach (var item in frame.ItemsFor(c))
            {
                Assert.Equal(c, item.CameraIndex);
            }
        }

        Assert.Equal([1, 1, 1, 0], frame.Cameras.ToArray().Select(view => view.ItemCount));
    }

    // Camera at the origin looking along +z with a far plane at 100; unit cubes placed around it.
    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(0f, 0f, -10f, false)]
    [InlineData(50f, 0f, 10f, false)]
    [InlineData(0f, -40f, 10f, false)]
    [InlineData(0f, 0f, 150f, false)]
    [InlineData(0f, 0f, 100.4f, true)]
    [InlineData(0f, 0f, 0f, true)]
    public void OnlyCubesReachingIntoTheViewAreDrawn(float x, float y, float z, bool drawn)
    {
        // What counts is the cube's extent, not its centre: at z = 100.4 its near face is at 99.9,
        // inside the far plane, while at 150 it starts at 149.5. At z = 0 the camera sits inside
        // the cube.
        fixture.AddCamera(Vector3.Zero, Vector3.UnitZ).FarClip = 100f;
        var cube = fixture.AddCube(new Vector3(x, y, z));

        fixture.Build();

        Assert.Equal(drawn ? 1 : 0, fixture.DrawsOf(cube));
    }

    [Fact]
    public void BigObjectsAcrossTheEdgeOfTheViewAreStillDrawn()
    {
        fixture.AddCamera(Vector3.Zero, Vector3.UnitZ);

        // Centre well outside the left edge, but it is 30 wide.
        var wall = fixture.AddCube(new Vector3(-20f, 0f, 10f));
        // Stretches the cube to x from -35 to -5, so its right end reaches into the view.
        wall.Transform.LocalScale = new Vector3(30f, 1f, 1f);

        fixture.Build();

        Assert.Equal(1, fixture.DrawsOf(wall));
    }

    [Fact]
    public void TheFirstEnabledLightLightsTheFrame()
    {
        fixture.AddCamera(Vector3.Zero, Vector3.UnitZ);
        var sun = new SceneObject("Sun").AddComponent<DirectionalLight>();
        // Two units long on purpose: the frame is expected to hold the direction at length 1.
        sun.Transform.Forward = new Vector3(0f, -2f, 0f);
        sun.Intensity = 0.5f;
        var moon = new SceneObject("Moon").AddComponent<DirectionalLight>();
        moon.Transform.Forward = Vector3.UnitX;
        moon.Color = Color.Blue;

        var frame = fixture.Build();
        Assert.True(frame.HasLight);
        Assert.True(Vector3.Distance(-Vector3.UnitY, frame.LightDirection) < 1e-5f, $"Light travels {frame.LightDirection}.");
        // The light's colour arrives already scaled by its intensity.
        Assert.Equal(0.5f, frame.LightColor.R, 5);

        sun.Enabled = false;
        fixture.Build();
        // Reads the new light through the old variable, as Build refills the same list.
        Assert.True(Vector3.Distance(Vector3.UnitX, frame.LightDirection) < 1e-5f, $"Light travels {frame.LightDirection}.");
        Assert.Equal(Color.Blue, frame.LightColor);

        // Switching off the object must count just like disabling the light itself.
        moon.SceneObject.SetActive(false);
        fixture.Build();
        Assert.False(frame.HasLight);
    }

    [Fact]
    public void BuildingAFrameAllocatesNothingOnceWarm()
    {
        fixture.AddCamera(new Vector3(0f, 0f, -60f), new Vector3(0f, 0f, 25f));
        fixture.AddCamera(new Vector3(0f, 80f, 25f), new Vector3(0f, 0f, 25f), "Top").TargetTexture = new RenderTexture(128, 128);
        for (var i = 0; i < 2000; i++)
        {
            // Fills a grid with x from -25 to 24 and z from 5 to 44: cube 1999 lands at x = 49 -
            // 25 = 24 and z = 5 + 39 = 44. Both cameras look at its middle.
            fixture.AddCube(new Vector3((i % 50) - 25f, 0f, 5f + (i / 50)), $"Cube {i}", layer: i % 3);
        }

        // The first builds may grow buffers; only a later one has to be free of allocations.
        fixture.Build();
        fixture.Build();

        // Counts this thread alone, so tests running in parallel do not disturb the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        fixture.Build();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Both cameras draw all 2000 cubes, which shows that the measured build did real work.
        Assert.Equal(4000, fixture.Frame.Items.Length);
    }
}
