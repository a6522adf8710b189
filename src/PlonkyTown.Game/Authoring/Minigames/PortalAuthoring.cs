/*
 * Builds the portals of the game scene and connects them to the PortalManager. AddToGameScene is
 * the full path: it has BuildPortals make one portal per entry in its table of kinds, then creates
 * the wipe and hands the manager its references and the list of objects to hide. BuildPortals also
 * works without the game scene, needing just a holder, a manager and a HUD rectangle. The portals
 * share one animator controller and one surface mesh, but each has its own ring mesh, camera, view
 * material and diorama. The diorama methods only place models in local space, so BuildPortal
 * decides where they end up.
 */
using System.Numerics;
using PlonkyTown.Engine.Animation;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Physics;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Engine.UI;
using PlonkyTown.Engine.UI.Painting;
using PlonkyTown.Game.Authoring.GameScene;
using PlonkyTown.Game.Authoring.Icons;
using PlonkyTown.Game.Authoring.Menus;
using PlonkyTown.Game.Menus;
using PlonkyTown.Game.Minigames;
using PlonkyTown.Game.Run;

namespace PlonkyTown.Game.Authoring.Minigames;

/// <summary>
/// The game scene's portals: one standing ring per mini-game under the game root, each with its opening and
/// closing animation, a trigger on the portal layer, an arrow on the HUD, and a little camera filming a diorama of
/// its game (far under the streets) onto the portal's surface; then the wipe, and the manager's wiring.
/// </summary>
public static class PortalAuthoring
{
    /// <summary>
    /// Given to the portal's root, the object that carries the trigger collider.
    /// </summary>
    public const int PortalLayer = 25;

    /// <summary>Ring radius; the monster (about 20 tall) walks through it.</summary>
    public const float RingRadius = 13f;

    /// <summary>Where the dioramas are built, below each portal: each kind at its own depth, out of the others' views.</summary>
    public static readonly Vector3 DioramaOffset = new(0f, -2000f, 0f);

    /// <summary>
    /// Vertical distance between neighbouring dioramas. It must stay well above the portal cameras'
    /// far plane of 200, or one portal would film another's scene.
    /// </summary>
    private const float DioramaSpacing = 400f;

    /// <summary>
    /// One controller serves all the portals; it refers to the ring by its name under the plane and
    /// so holds nothing that belongs to a single portal.
    /// </summary>
    private static readonly Lazy<AnimatorController> PlaneController = new(BuildPlaneController);

    /// <summary>
    /// What sets one portal apart. Name also prefixes its material and its pointer, Add attaches
    /// the concrete Portal component to the root and returns it, and Diorama fills an already
    /// positioned transform.
    /// </summary>
    private sealed record Kind(string Name, Func<SceneObject, Portal> Add, Color Colour, Action<Transform> Diorama);

    /// <summary>
    /// Expects the HUD's panel to exist already, since the arrows are created under it; the camera
    /// holder, the light and the audio loops may be missing.
    /// </summary>
    public static void AddToGameScene(PortalManager manager, GameController controller, SceneObject gameRoot, MenuHUD hud, Canvas hudCanvas, SceneObject? audioLoops)
    {
        var holder = new SceneObject("Portals", gameRoot.Transform).Transform;
        var pointers = Widgets.Group(hud.Panel!.Transform, "PortalPointers");
        var portals = BuildPortals(holder, manager, pointers, hudCanvas.RectTransform);

        // Starts open so that play is visible. The wipe has a canvas of its own, which is not in
        // the list of things to hide, so it can still cover the screen once the HUD is gone.
        var wipe = MinigameScreens.Wipe("PortalWipeCanvas", 30, Color.White, closedAtStart: false, out var iris);
        wipe.PortalShown += manager.PortalEntryComplete;
        manager.portalTransition = wipe;
        // The wipe component sits on a group below its canvas, so the canvas is looked up through
        // the parents.
        manager.portalTransitionCanvas = wipe.SceneObject.GetComponentInParent<Canvas>();
        manager.portalImage = iris;
        manager.portalsToSpawn = portals;
        manager.gc = controller;

        // Only objects that exist are collected, so the manager's array holds no null entries from
        // the optional ones.
        var hidden = new List<SceneObject> { hudCanvas.SceneObject };
        if (controller.cameraHolder is not null)
        {
            hidden.Add(controller.cameraHolder.SceneObject);
        }

        if (controller.gameLight is not null)
        {
            hidden.Add(controller.gameLight.SceneObject);
        }

        if (audioLoops is not null)
        {
            hidden.Add(audioLoops);
        }

        manager.objectsToHideOnPortal = [.. hidden];
    }

    /// <summary>One portal object per mini-game under a holder, their arrows under a HUD rectangle.</summary>
    public static SceneObject[] BuildPortals(Transform holder, PortalManager manager, RectTransform pointers, RectTransform canvasRect)
    {
        // The order here fixes both the order of the returned array and the depth of each diorama;
        // adding a kind at the end leaves the others where they are.
        Kind[] kinds =
        [
            new("PortalBankSmash", o => o.AddComponent<PortalBankSmash>(), MenuPalette.Blue, BankDiorama),
            new("PortalRududivuvu", o => o.AddComponent<PortalRududivuvu>(), MenuPalette.Orange, ShooterDiorama),
            new("PortalVidadeZezor", o => o.AddComponent<PortalVidadeZezor>(), MenuPalette.Teal, FlappyDiorama),
            new("PortalWhackAWorm", o => o.AddComponent<PortalWhackAWorm>(), WhackAWormScene.WipeColor, WormDiorama),
        ];

        var portals = new SceneObject[kinds.Length];
        for (var i = 0; i < kinds.Length; i++)
        {
            // Each index goes 400 further down: the dioramas lie 2000, 2400, 2800 and 3200 below
            // their portals.
            portals[i] = BuildPortal(holder, kinds[i], DioramaOffset - new Vector3(0f, i * DioramaSpacing, 0f), manager, pointers, canvasRect);
        }

        return portals;
    }

    /// <summary>
    /// The root holds the trigger and the portal's components. Under it, Plane carries what the
    /// animation scales, the ring and the surface, while the camera and the diorama hang directly
    /// from the root so that opening and closing never scale the filmed scene. The arrow lives in
    /// the HUD's tree instead, tied to the portal by references only.
    /// </summary>
    private static SceneObject BuildPortal(Transform holder, Kind kind, Vector3 below, PortalManager manager, RectTransform pointers, RectTransform canvasRect)
    {
        var root = new SceneObject(kind.Name, holder) { Layer = PortalLayer };

        // Face the game camera, which looks along yaw −48°.
        root.Transform.LocalEulerAngles = new Vector3(0f, GameSceneWorld.CameraYaw, 0f);
        var portal = kind.Add(root);
        portal.PortalColor = kind.Colour;
        portal.portalManager = manager;
        var trigger = root.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        // With radius 13 the box is 26 wide and 26 tall around a centre at height 14, so it spans
        // heights 1 to 27, and it is 10 deep so that a walker is inside it for some distance.
        trigger.Size = new Vector3(RingRadius * 2f, RingRadius * 2f, 10f);
        trigger.Center = new Vector3(0f, RingRadius + 1f, 0f);
        portal.portalCollider = trigger;

        // Raised to the same centre as the trigger, so the ring grows and shrinks around its own
        // middle and not from the ground.
        var plane = new SceneObject("Plane", root.Transform);
        plane.Transform.LocalPosition = new Vector3(0f, RingRadius + 1f, 0f);
        var animator = plane.AddComponent<Animator>();
        animator.Controller = PlaneController.Value;
        portal.portalPlaneAnim = animator;
        // The open clip turns the child named "Ring". The surface is its sibling, so the picture
        // stays upright while the ring spins.
        var spinner = new SceneObject("Ring", plane.Transform);
        ToyKit.Model(spinner.Transform, "Torus", RingMesh(kind.Colour), Vector3.Zero);

        var camera = new SceneObject("PortalCamera", root.Transform).AddComponent<Camera>();
        // The same offset as the diorama's, then 12 up and 40 back, pitched 8 degrees down. Over
        // those 40 units the view drops about 5.6, so it meets the diorama's origin at a height of
        // about 6.4.
        camera.Transform.LocalPosition = below + new Vector3(0f, 12f, -40f);
        camera.Transform.LocalEulerAngles = new Vector3(8f, 0f, 0f);
        camera.FieldOfView = 45f;
        // Far enough for the diorama's 120-wide ground, and half the spacing to the next diorama.
        camera.FarClipPlane = 200f;
        camera.Depth = -5f;
        camera.BackgroundColor = ToyKit.Tint(kind.Colour, 0.55f);
        // The texture setup and the surface's renderer get this same material, which is how the
        // camera's view reaches the ring. It has to be one per portal; a shared one would tie all
        // the surfaces to a single view.
        var surfaceMaterial = new Material(Shaders.UnlitTint, kind.Name + "View");
        var setup = root.AddComponent<PortalTextureSetup>();
        setup.portalCamera = camera;
        setup.portalCameraMat = surfaceMaterial;

        var surface = new SceneObject("Surface", plane.Transform);
        // The disc is built lying flat; this turn takes its upward face to −z.
        surface.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var renderer = surface.AddComponent<MeshRenderer>();
        renderer.Mesh = SurfaceMesh.Value;
        renderer.SharedMaterial = surfaceMaterial;
        renderer.CastShadows = false;
        surface.AddComponent<PortalEnabler>().portalCam = camera;
        portal.portalRenderTexture = renderer;

        var diorama = new SceneObject("Diorama", root.Transform);
        // Must use the same offset as the camera above, or the camera would film empty space.
        diorama.Transform.LocalPosition = below;
        kind.Diorama(diorama.Transform);

        // Two nested rectangles, both handed to PortalPointer: the outer as pointerTran, the
        // inner, which holds the disc and the arrow, as pointerImageTran.
        var pointerRoot = Widgets.Rect(pointers.Transform, kind.Name + "Pointer");
        pointerRoot.Place(AnchorPreset.Center, Vector2.Zero, new Vector2(10f, 10f));
        var image = Widgets.Rect(pointerRoot.Transform, "Pointer");
        image.Place(AnchorPreset.Center, Vector2.Zero, new Vector2(110f, 110f));
        var disc = Widgets.Image(image.Transform, "Disc", UiSprites.Default.Circle, kind.Colour);
        disc.RaycastTarget = false;
        // Insets of 14 leave a disc 82 across under the 110-wide arrow.
        disc.RectTransform.Stretch(14f, 14f, 14f, 14f);
        var arrow = Widgets.Icon(image.Transform, "Arrow", GameIcons.Default.Arrow, 110f);
        arrow.Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
        arrow.RectTransform.Place(AnchorPreset.Center, Vector2.Zero, new Vector2(110f, 110f));
        var pointer = root.AddComponent<PortalPointer>();
        pointer.attachParent = pointers;
        pointer.canvasRect = canvasRect;
        pointer.pointerTran = pointerRoot.Transform;
        pointer.pointerImageTran = image;
        // The arrow is not below the portal's root, so switching the root off would not hide it;
        // the portal needs this reference to reach it.
        portal.portalPointer = pointerRoot.SceneObject;
        return root;
    }

    /// <summary>
    /// White and shared by all portals, because colour and picture come from each portal's own
    /// material.
    /// </summary>
    private static readonly Lazy<Mesh> SurfaceMesh = new(() =>
    {
        // A disc facing −z after the surface's turn, its texture across it from corner to corner.
        var b = new MeshBuilder();
        // The radius of 12.4 puts the disc's rim inside the ring's tube, which reaches inwards to
        // 11.2, so no gap shows between them.
        b.Cylinder(Vector3.Zero, RingRadius - 0.6f, 0.3f, Color.White, 32);
        return b.Build("PortalSurface");
    });

    private static Mesh RingMesh(Color colour)
    {
        var b = new MeshBuilder();
        // The parts below are laid out flat in x and z; this placement stands them all up to face
        // along z. It applies to everything added until Transform is reset.
        b.Place(Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f));
        b.Torus(Vector3.Zero, RingRadius, 1.8f, colour, 32, 10);
        b.Torus(Vector3.Zero, RingRadius - 1.6f, 0.6f, ToyKit.Tint(colour, 0.6f), 32, 6);
        for (var i = 0; i < 8; i++)
        {
            // Eight studs, 45 degrees apart, on a circle of radius 14.2. For i = 2 the stud is
            // laid at z = 14.2, which the turn takes to the bottom of the ring. They also make the
            // spin visible, since a plain torus looks the same at any angle.
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / 8f);
            b.Box(new Vector3(cos * (RingRadius + 1.2f), 0f, sin * (RingRadius + 1.2f)), new Vector3(2.4f, 2.4f, 2.4f), ToyKit.Shade(colour, 0.3f));
        }

        b.Transform = Matrix4x4.Identity;
        return b.Build("PortalRing");
    }

    private static void BankDiorama(Transform root)
    {
        // One unit thick and centred at −0.5, so its top is at height 0, where the other models
        // stand. The camera looks from −z, so the cars at z −8 and −10 are in front of the bank.
        ToyKit.Model(root, "Street", Meshes.Box(new Vector3(120f, 1f, 120f), new Color(0.45f, 0.74f, 0.32f, 1f)), new Vector3(0f, -0.5f, 0f));
        var bank = ToyKit.Model(root, "Bank", BankSmashWorld.BankMesh(), new Vector3(0f, 0f, 10f));
        bank.Transform.LocalEulerAngles = new Vector3(0f, -90f, 0f);
        bank.Transform.LocalScale = new Vector3(0.9f);
        ToyKit.Model(root, "Police", ToyModels.Car(MenuPalette.Blue, police: true), new Vector3(-9f, 0f, -8f)).Transform.LocalEulerAngles = new Vector3(0f, 60f, 0f);
        ToyKit.Model(root, "Getaway", ToyModels.Car(MenuPalette.Purple, police: false), new Vector3(9f, 0f, -10f)).Transform.LocalEulerAngles = new Vector3(0f, -30f, 0f);
    }

    private static void WormDiorama(Transform root)
    {
        ToyKit.Model(root, "Lawn", Meshes.Box(new Vector3(120f, 1f, 120f), new Color(0.36f, 0.64f, 0.25f, 1f)), new Vector3(0f, -0.5f, 0f));
        ToyKit.Model(root, "Hole", WhackAWormWorld.HoleMesh(), new Vector3(0f, 0f, 8f));
        // Sunk 42 below the lawn, whose surface hides the rest, so only the part rising above
        // height 0 is seen.
        var worm = ToyKit.Model(root, "Worm", WhackAWormWorld.WormMesh(), new Vector3(0f, -42f, 8f));
        worm.Transform.LocalScale = new Vector3(0.75f);
        ToyKit.Model(root, "HoleLeft", WhackAWormWorld.HoleMesh(), new Vector3(-26f, 0f, 18f));
        ToyKit.Model(root, "HoleRight", WhackAWormWorld.HoleMesh(), new Vector3(26f, 0f, 18f));
    }

    /// <summary>The orange flyer firing at a spiky ball and a robot coming across the sky.</summary>
    private static void ShooterDiorama(Transform root)
    {
        SkyDiorama(root);
        var flyer = ToyKit.Model(root, "Flyer", RududivuvuModels.Flyer(), new Vector3(-10f, 10f, 4f));
        flyer.Transform.LocalScale = new Vector3(3f);
        // The flyer is modelled facing +z, so this turn points it along +x. The enemies have their
        // eyes on −z, and the same turn makes them look back at it.
        flyer.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        var spiky = ToyKit.Model(root, "Spiky", RududivuvuModels.Spiky(), new Vector3(10f, 14f, 8f));
        spiky.Transform.LocalScale = new Vector3(2.6f);
        spiky.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        var robot = ToyKit.Model(root, "Robot", RududivuvuModels.Robot(), new Vector3(12f, 5f, 10f));
        robot.Transform.LocalScale = new Vector3(2.4f);
        robot.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        for (var i = 0; i < 3; i++)
        {
            // The bullets rise 1.1 for every 4 along x, a slope of about 15 degrees, which their
            // pitch of −15 matches so that they point along their own path.
            var bullet = ToyKit.Model(root, "Bullet" + i, RududivuvuModels.Bullet(), new Vector3(-4f + (i * 4f), 10.5f + (i * 1.1f), 4f), ToyKit.Glow, shadows: false);
            bullet.Transform.LocalScale = new Vector3(2.5f);
            bullet.Transform.LocalEulerAngles = new Vector3(-15f, 90f, 0f);
        }
    }

    /// <summary>The little demon flapping between two pipe pairs, a coin in the next gap.</summary>
    private static void FlappyDiorama(Transform root)
    {
        SkyDiorama(root);
        for (var i = 0; i < 2; i++)
        {
            var x = -9f + (i * 18f);
            // The first gap is centred at height 10 and the second at 15; each pair is placed 5
            // above and 5 below its centre.
            var gapY = 10f + (i * 5f);
            var upper = ToyKit.Model(root, "PipeUp" + i, VidadeZezorWorld.PipeMesh(up: true), new Vector3(x, gapY + 5f, 12f));
            upper.Transform.LocalScale = new Vector3(2.2f);
            var lower = ToyKit.Model(root, "PipeDown" + i, VidadeZezorWorld.PipeMesh(up: false), new Vector3(x, gapY - 5f, 12f));
            lower.Transform.LocalScale = new Vector3(2.2f);
        }

        var demon = ToyKit.Model(root, "Demon", VidadeZezorWorld.DemonMesh(), new Vector3(-1f, 12f, 4f));
        // Turned to face +x like the flyer, with the −15 pitch tipping its nose upwards. The coin
        // in this scene comes from SkyDiorama.
        demon.Transform.LocalScale = new Vector3(3.5f);
        demon.Transform.LocalEulerAngles = new Vector3(-15f, 90f, 0f);
    }

    /// <summary>A sky with clouds and a coin, for games that have no diorama of their own.</summary>
    private static void SkyDiorama(Transform root)
    {
        // The shooter and flappy dioramas both start from this backdrop and add their models to
        // it. One mesh of three overlapping spheres serves all three clouds, whose different
        // depths keep them from looking like a flat row.
        var cloud = new MeshBuilder()
            .Sphere(Vector3.Zero, 4f, Color.White, 10, 8)
            .Sphere(new Vector3(4f, -0.5f, 0f), 3f, Color.White, 10, 8)
            .Sphere(new Vector3(-4f, -0.8f, 0f), 2.8f, Color.White, 10, 8)
            .Build("Cloud");
        ToyKit.Model(root, "Cloud0", cloud, new Vector3(-12f, 16f, 10f));
        ToyKit.Model(root, "Cloud1", cloud, new Vector3(14f, 8f, 20f));
        ToyKit.Model(root, "Cloud2", cloud, new Vector3(2f, 22f, 30f));
        var coin = ToyKit.Model(root, "Coin", WhackAWormWorld.CoinMesh(), new Vector3(0f, 12f, 0f));
        coin.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        coin.Transform.LocalScale = new Vector3(0.6f);
    }

    /// <summary>
    /// The clips meet at matching sizes: opening ends at scale 1, where open begins and closing
    /// starts. Triggers are tied to particular states, so there is no transition for opening an
    /// open portal or closing a closed one.
    /// </summary>
    private static AnimatorController BuildPlaneController()
    {
        var closed = new AnimationClip("PortalClosed", 0.1f, loop: false).Scale(string.Empty, _ => Vector3.Zero).Active("Ring", _ => false);
        var opening = new AnimationClip("PortalOpening", 0.5f, loop: false).Scale(string.Empty, t => new Vector3(Overshoot(t)));
        // Loops, unlike the others. In 3 seconds the scale pulses twice between 0.97 and 1.03
        // while the ring makes one full turn; both finish where they began, so the repeat has no
        // jump.
        var open = new AnimationClip("PortalOpen", 3f)
            .Scale(string.Empty, t => new Vector3(1f + (MathF.Sin(t * MathF.Tau * 2f) * 0.03f)))
            .Euler("Ring", t => new Vector3(0f, 0f, t * 360f));
        // Shrinks slowly at first, then faster: at half time the scale is still 0.75.
        var closing = new AnimationClip("PortalClosing", 0.35f, loop: false).Scale(string.Empty, t => new Vector3(1f - (t * t)));

        var controller = new AnimatorController("Portal");
        controller.AddTrigger(Portal.OpenTrigger).AddTrigger(Portal.CloseTrigger);
        var closedState = controller.AddState("Closed", closed);
        var openingState = controller.AddState("Opening", opening);
        var openState = controller.AddState("Open", open);
        var closingState = controller.AddState("Closing", closing);
        closedState.AddTransition(openingState, 0f).When(Portal.OpenTrigger);
        // A portal can be reopened while it is closing, and the opening state below can likewise
        // be cut short by the close trigger.
        closingState.AddTransition(openingState, 0f).When(Portal.OpenTrigger);
        openingState.AddTransition(openState, 0f).AtExitTime(1f);
        openingState.AddTransition(closingState, 0f).When(Portal.CloseTrigger);
        openState.AddTransition(closingState, 0f).When(Portal.CloseTrigger);
        closingState.AddTransition(closedState, 0f).AtExitTime(1f);
        return controller;
    }

    /// <summary>Grows past full size and settles back: a pop.</summary>
    private static float Overshoot(float t) => t < 0.7f ? t / 0.7f * 1.15f : 1.15f - ((t - 0.7f) / 0.3f * 0.15f);
}
