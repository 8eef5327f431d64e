/*
 * Builds the vehicle offer's widgets and the small 3D stage seen in its window, and ties both to a
 * RewardedVehicule menu. Build lays out the card and makes one render texture, which the window's
 * picture shows and the stage's camera draws into. Stage, called last, hangs a floor and that
 * camera under the menu and returns an empty root, which the menu receives as sceneRoot. Menu,
 * floor and camera mask take their layer from the one CameraLayer constant and must agree.
 */
using System.Numerics;
using Menus;
using MiraboltTools.Menus;
using MiraboltTools.Menus.Navigation;
using Tundrels.Engine;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;
using static Tundrels.Content.MatchMenus.MatchMenuLook;

namespace Tundrels.Content.MatchMenus;

/// <summary>
/// The vehicle offer: a cream card with the vehicle's name on a ribbon, a window onto a little
/// stage where the player stands beside it, "USE IT" for an advert and "NO THANKS" under the card.
/// The stage hangs far below the world under the menu, filmed into the window by a camera of its
/// own that sees only the offer's layer; it exists only while the offer is up.
/// </summary>
internal static class VehicleOfferBuilder
{
    public const string Placement = "RewardedVehicule";
    public const int CameraLayer = 6;

    private static readonly Vector3 StagePosition = new(0f, -500f, 0f);

    public static RewardedVehicule Build(RectTransform root)
    {
        var menu = MenuBuilder.CreateMenu<RewardedVehicule>(root, "RewardedVehicule");
        menu.cameraLayer = CameraLayer;
        var body = menu.Body.RectTransform;
        Fill(body, "Dim").SceneObject.AddComponent<Image>().Color = Ink.WithAlpha(0.6f);

        var safe = HudBuilder.SafeLayer(body);
        var card = Pin(safe, "Card", new Vector2(0.5f, 0.57f), new Vector2(940f, 1200f));
        Face(card, Cream, 70f, extrusion: 24f, outline: 8f).HighlightColor = Color.Clear;

        var window = Pin(card, "Window", new Vector2(0.5f, 0.5f), new Vector2(820f, 820f), new Vector2(0f, -70f));
        Face(window, Color.FromHex("#BDE6FF"), 30f, outline: 8f).HighlightColor = Color.Clear;
        var picture = Fill(window, "Picture");
        picture.FillParent(14f);
        // Square like the picture it fills, so the camera's view is not stretched.
        var texture = new RenderTexture(512, 512, "Vehicle Offer");
        picture.SceneObject.AddComponent<RawImage>().Texture = texture;

        var ribbon = Pin(card, "Ribbon", new Vector2(0.5f, 1f), new Vector2(880f, 170f), new Vector2(0f, -20f));
        Face(ribbon, Purple, 50f, extrusion: 18f, outline: 8f);
        var title = Fill(ribbon, "Title");
        // The bottom margin of 18 equals the ribbon's extrusion; with only 4 off the top, the text
        // sits 7 units above the ribbon's middle.
        title.OffsetMin = new Vector2(40f, 18f);
        title.OffsetMax = new Vector2(-40f, -4f);
        menu.titleText = Text(title, "VEHICLE", 92f, Color.White);
        var subtitle = Pin(card, "Subtitle", new Vector2(0.5f, 1f), new Vector2(820f, 80f), new Vector2(0f, -175f));
        Text(subtitle, "RIDE IT IN THE NEXT MATCH!", 50f, Ink);

        var buttons = Fill(safe, "Buttons");
        menu.buttonsCanvasGroup = buttons.SceneObject.AddComponent<CanvasGroup>();
        var useIt = Button(buttons, "Use It", "USE IT", Green, new Vector2(0.5f, 0.155f), new Vector2(620f, 176f), 86f);
        // The offer is taken only once the advert has paid out, not on the click itself; refusing
        // below needs no advert.
        AdvertButtons.Make(useIt, Placement, 96f, new Vector2(72f, 8f)).OnClickAfterRewarded += menu.ButtonUseIt;
        var loseIt = TextButton(buttons, "Lose It", "NO THANKS", new Vector2(0.5f, 0.06f), new Vector2(520f, 110f), 60f);
        loseIt.Click += menu.ButtonLoseIt;
        loseIt.SceneObject.AddComponent<MainButton>();
        loseIt.SceneObject.AddComponent<BackButton>();

        menu.sceneRoot = Stage(menu, texture).Transform;
        return menu;
    }

    private static SceneObject Stage(RewardedVehicule menu, RenderTexture picture)
    {
        var stage = new SceneObject("Offer Stage", menu.Transform);
        stage.Transform.LocalPosition = StagePosition;
        var floor = new SceneObject("Floor", stage.Transform) { Layer = CameraLayer };
        // The disc is 1 high scaled to 0.2, so lowering its centre by 0.1 puts its top at the
        // stage's zero, level with the scene root.
        floor.Transform.LocalPosition = new Vector3(0f, -0.1f, 0f);
        floor.Transform.LocalScale = new Vector3(1f, 0.2f, 1f);
        var disc = floor.AddComponent<MeshRenderer>();
        disc.Mesh = Primitives.Cylinder(2.4f, 1f);
        disc.Material = new Material("Offer Floor", Color.FromHex("#FFFFFF"));

        var camera = new SceneObject("Offer Camera", stage.Transform);
        camera.Transform.LocalPosition = new Vector3(0f, 2.1f, 5.6f);
        // LookAt takes a world point, so the stage must already be in its place when this runs.
        camera.Transform.LookAt(stage.Transform.Position + new Vector3(0f, 0.75f, 0f));
        var view = camera.AddComponent<Camera>();
        // A mask has one bit per layer: layer 6 gives 64. Anything under the scene root on another
        // layer stays out of the picture.
        view.CullingMask = 1 << CameraLayer;
        // The same blue as the window's face, so the picture's edge does not show.
        view.ClearColor = Color.FromHex("#BDE6FF");
        view.FieldOfView = 38f;
        view.TargetTexture = picture;

        return new SceneObject("Scene Root", stage.Transform);
    }
}
