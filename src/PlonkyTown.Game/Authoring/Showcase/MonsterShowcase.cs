/*
 * Lays the roster's entries out as a grid squared up to the game camera's heading and views it
 * through one orthographic camera. Registering only ties the builder to the scene's name; the
 * builder then makes camera, sun, ground, monsters and name texts in a single pass. Each text gets
 * a label component that holds the camera and its monster's ground point, and works out its place
 * on the canvas again every frame.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Engine.UI;
using PlonkyTown.Engine.UI.Fonts;
using PlonkyTown.Game.Authoring.GameScene;
using PlonkyTown.Game.Authoring.Monster;

namespace PlonkyTown.Game.Authoring.Showcase;

/// <summary>
/// "Showcase.Monsters": every monster of the roster on one sheet, seen from the game camera's angle, each turned
/// three-quarters to the camera, its name under it. The contact sheet that proves no two look alike.
/// </summary>
public static class MonsterShowcase
{
    public const string Monsters = "Showcase.Monsters";
    public const int Columns = 11;
    public const float Spacing = 29f;
    public const float RowSpacing = 46f;

    private static readonly Color Sky = new(0.62f, 0.8f, 0.96f);

    public static void Register(SceneManager scenes) => scenes.Register(Monsters, Build);

    private static void Build(Scene scene)
    {
        // The camera stands 600 units off, so distance fog left on in these static settings could
        // swallow the whole sheet.
        RenderSettings.Fog = false;
        var view = Transform.FromEuler(GameSceneWorld.CameraPitch, GameSceneWorld.CameraYaw, 0f);
        var right = Vector3.Transform(Vector3.UnitX, view);
        // The view's right axis turned a quarter in the ground plane, pointing away from the
        // camera; higher rows therefore stand farther off and appear higher in the picture.
        var back = Vector3.Normalize(new Vector3(-right.Z, 0f, right.X));
        var entries = RosterTable.Entries;
        // Rounds up so a part-filled last row still counts: 23 entries give (23 + 10) / 11 = 3
        // rows.
        var rows = (entries.Length + Columns - 1) / Columns;
        var centre = Vector3.Zero;
        var canvas = Widgets.Canvas("Names");
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Orthographic = true;
        // Depth along the ground is foreshortened by the sine of the pitch. At a pitch of 30
        // degrees, three rows would need 3 * 46 * 0.5 * 0.5 = 34.5, plus 8 as a margin for the
        // figures' height.
        camera.OrthographicSize = (rows * RowSpacing * 0.5f * MathF.Sin(GameSceneWorld.CameraPitch * MathF.PI / 180f)) + 8f;
        camera.BackgroundColor = Sky;
        camera.NearClipPlane = 1f;
        camera.FarClipPlane = 2000f;
        camera.Transform.LocalRotation = view;
        camera.Transform.Position = Vector3.Transform(new Vector3(0f, 8f, -600f), view);

        var light = new SceneObject("Sun").AddComponent<Light>();
        light.Transform.EulerAngles = GameSceneWorld.LightRotation;
        light.Color = new Color(1f, 0.97f, 0.9f);
        light.Shadows = LightShadows.Soft;

        var ground = new Material(Shaders.DiffuseTint, "SheetGround") { Color = new Color(0.55f, 0.72f, 0.45f) };
        var floor = new SceneObject("Ground").AddComponent<MeshRenderer>();
        floor.Mesh = Meshes.Plane(new Vector2(1200f, 1200f));
        floor.SharedMaterial = ground;

        for (var i = 0; i < entries.Length; i++)
        {
            var column = i % Columns;
            var row = i / Columns;
            // Both offsets are centred on zero: columns 0 to 10 run from -145 to 145, and three
            // rows lie at -46, 0 and 46.
            var at = centre + (right * ((column - ((Columns - 1) * 0.5f)) * Spacing)) + (back * ((row - ((rows - 1) * 0.5f)) * RowSpacing));
            var template = RosterTemplates.Build(entries[i]);
            // Yaw plus 180 would face the camera squarely; the extra 25 gives the three-quarter
            // turn.
            var monster = SceneObject.Instantiate(template.SceneObject, at, Transform.FromEuler(0f, GameSceneWorld.CameraYaw + 180f + 25f, 0f));
            monster.Name = entries[i].Name;
            var label = Widgets.Text(canvas.Transform, entries[i].Name, entries[i].Name, 22f, Color.White, Alignment.MiddleCenter, FontStyle.Bold);
            label.OutlineColor = new Color(0.1f, 0.12f, 0.2f);
            label.RaycastTarget = false;
            label.SceneObject.AddComponent<SheetLabel>().Follow(camera, at);
        }
    }

    /// <summary>Keeps a name under its monster on the screen.</summary>
    private sealed class SheetLabel : Component, IUpdatable
    {
        private const float LabelWidth = 260f;

        private Camera? camera;
        private Vector3 at;

        public void Follow(Camera view, Vector3 point)
        {
            camera = view;
            at = point;
        }

        public void Update()
        {
            if (camera is null)
            {
                return;
            }

            var viewport = camera.WorldToViewportPoint(at);
            var rect = RectTransform.Of(SceneObject);
            rect.Place(AnchorPreset.BottomLeft, Vector2.Zero, new Vector2(LabelWidth, 40f));
            var canvas = SceneObject.GetComponentInParent<Canvas>();
            var size = canvas?.ReferenceResolution ?? new Vector2(1920f, 1080f);
            // Viewport fractions become canvas units, then half the box width comes off to centre
            // the text: 0.5 across 1920 gives 960 - 130 = 830.
            rect.AnchoredPosition = new Vector2((viewport.X * size.X) - (LabelWidth * 0.5f), (viewport.Y * size.Y) - 34f);
        }
    }
}
