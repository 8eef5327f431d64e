using System.Numerics;
using Tundrels.Content.Gallery;
using Tundrels.Engine;
using Tundrels.Engine.Cameras;
using Tundrels.Engine.Mathematics;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;

namespace Tundrels.Content.Camp;

/// <summary>
/// Every camp building at every level and look on a meadow: one block per kind, a row per level with
/// its looks side by side (kinds that add up show each level with all below it). The view moves on to
/// the next kind every two seconds; along the bottom, the icons of each kind's top level.
/// </summary>
public static class CampBuildingsGalleryScene
{
    public const string Name = "camp-buildings";

    private const float Column = 5.2f;
    private const float Row = 5.6f;
    private const float BlockGap = 30f;

    public static void Build(Scene scene)
    {
        World.Current.Rendering.Settings.AmbientColor = new Color(0.5f, 0.5f, 0.56f);
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Rotations.Euler(48f, -30f, 0f);
        sun.AddComponent<DirectionalLight>().Intensity = 1.1f;
        SceneShapes.Add("Meadow", Primitives.Plane(400f, 400f), "#5DB84A", new Vector3(0f, -0.02f, 0f));

        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().ClearColor = Color.FromHex("#8FD3F4");
        camera.AddComponent<CameraBrain>().DefaultBlend = new CameraBlend(CameraBlendStyle.Cut, 0f);
        var cycle = camera.AddComponent<GalleryCameraCycle>();
        cycle.secondsPerView = 2f;

        var material = new Material("Camp Buildings");
        for (var k = 0; k < CampModels.Kinds.Count; k++)
        {
            var kind = CampModels.Kinds[k];
            var origin = new Vector3(k * BlockGap, 0f, 0f);
            var levels = CampModels.LevelCount(kind);
            for (var level = 0; level < levels; level++)
            {
                for (var look = 0; look < (level == 0 ? 1 : CampPalette.Looks); look++)
                {
                    var at = origin + new Vector3((level == 0 ? 0f : look - 1) * Column, 0f, -level * Row);
                    var stages = CampModels.Additive(kind) ? Enumerable.Range(0, level + 1) : [level];
                    foreach (var stage in stages)
                    {
                        SceneShapes.Add($"{kind} {level}.{look} stage {stage}", CampModels.Stage(kind, stage, look), material, at);
                    }
                }
            }

            var middle = origin + new Vector3(0f, 1.2f, -(levels - 1) * Row * 0.5f);
            // Aimed short of the block's middle, which lifts it clear of the icons along the bottom.
            cycle.cameras.Add(View(kind, middle + new Vector3(0f, 19f, 24f), middle + new Vector3(0f, 0f, 5f)));
            OverlayText.Add(kind, new Vector2(0.5f, 0.95f), 80f).SceneObject.AddComponent<KindCaption>().Show(k, cycle.secondsPerView, CampModels.Kinds.Count);
        }

        Icons();
    }

    private static VirtualCamera View(string kind, Vector3 position, Vector3 lookAt)
    {
        var target = new SceneObject($"{kind} View Target");
        target.Transform.Position = lookAt;
        var obj = new SceneObject($"{kind} View");
        obj.Transform.Position = position;
        var camera = obj.AddComponent<VirtualCamera>();
        camera.LookAt = target.Transform;
        camera.FieldOfView = 45f;
        return camera;
    }

    // Each kind's top level in every look, on tiles like the look choices'.
    private static void Icons()
    {
        var canvas = new SceneObject("Icons").AddComponent<Canvas>();
        const float tile = 150f;
        for (var k = 0; k < CampModels.Kinds.Count; k++)
        {
            var kind = CampModels.Kinds[k];
            for (var look = 0; look < CampPalette.Looks; look++)
            {
                var rect = canvas.RectTransform.CreateChild($"{kind} icon {look}");
                rect.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
                rect.SizeDelta = new Vector2(tile, tile);
                rect.AnchoredPosition = new Vector2((k - 2.5f) * (tile + 6f), 40f + (tile / 2f) + ((CampPalette.Looks - 1 - look) * (tile + 6f)));
                var back = rect.SceneObject.AddComponent<Image>();
                back.Color = Color.FromHex("#FFF1D6");
                back.CornerRadius = 20f;
                var icon = rect.CreateChild("Picture");
                icon.FillParent(4f);
                icon.SceneObject.AddComponent<Image>().Sprite = CampIcons.Icon(CampModels.Stage(kind, CampModels.LevelCount(kind) - 1, look));
            }
        }
    }

    /// <summary>Shows a kind's name only while the view is on it.</summary>
    private sealed class KindCaption : Component
    {
        private int index;
        private float seconds = 1f;
        private int count = 1;

        public KindCaption Show(int index, float seconds, int count)
        {
            this.index = index;
            this.seconds = seconds;
            this.count = count;
            return this;
        }

        protected override void Update()
        {
            var label = GetComponent<Label>();
            if (label is not null)
            {
                label.Enabled = (int)(Time.TimeSinceStart / seconds) % count == index;
            }
        }
    }
}
