/*
 * Builds the prize machine's 3D scene under one root and returns the parts the menu has to drive.
 * Build adds the room, the machine, the hint arrow, the token, the prize holder, the burst, the
 * cameras and an empty template holder, and then switches the root off. VendingMachineLayout calls
 * it first and afterwards calls Prize to fill the template holder. Objects are made through Node,
 * which puts them on the prize layer that the set's camera draws, and meshes are hung on them
 * through Piece. The names of the animated nodes have to agree with the paths in
 * VendingMachineClips.
 */
using System.Numerics;
using PlonkyTown.Engine.Animation;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Authoring.Fx;
using PlonkyTown.Game.Progression;
using static PlonkyTown.Game.Authoring.Menus.MenuPalette;

namespace PlonkyTown.Game.Authoring.Progression;

/// <summary>
/// The vending machine's 3D set, far below the city: a chunky red machine with a glass window of prize capsules,
/// a lit marquee, a coin slot with a push button, and a prize drop at its foot, in a toy-box room. A camera of its
/// own draws only this set over the city, from a home pose that shows the whole machine; the token point is the
/// close-up of the coin slot. Everything is on the prize layer.
/// </summary>
public static class VendingMachineSet
{
    /// <summary>Out of reach of every game camera, streamer and vehicle, and apart from the other menus' stages.</summary>
    public static readonly Vector3 Position = new(8000f, -2000f, 0f);

    /// <summary>The coin slot's middle on the machine's face.</summary>
    public static readonly Vector3 Slot = new(-4.9f, 17.3f, 5.3f);

    /// <summary>Where the prize rests, in front of the drop.</summary>
    public static readonly Vector3 PrizeRest = new(1f, 0.4f, 10.5f);

    /// <summary>
    /// Used both as the objects' layer and as a bit number in the camera's mask, so the set and its
    /// camera cannot drift apart.
    /// </summary>
    private const int Layer = MenuVendingMachine.PrizeLayer;

    private static readonly Color Body = Red;
    private static readonly Color BodyDark = Darken(Red, 0.28f);
    private static readonly Color Trim = Yellow;
    private static readonly Color Frame = Cream;
    private static readonly Color Inside = Darken(Navy, 0.25f);
    private static readonly Color Steel = new(0.72f, 0.76f, 0.84f);
    private static readonly Color Hole = new(0.08f, 0.08f, 0.14f);
    private static readonly Color Floor = new(0.55f, 0.42f, 0.86f);
    private static readonly Color FloorAlt = new(0.63f, 0.5f, 0.93f);
    private static readonly Color Wall = new(0.36f, 0.78f, 0.86f);
    private static readonly Color WallStripe = new(0.45f, 0.85f, 0.92f);

    /// <summary>
    /// Handed out in turn to the twelve capsules, wrapping round after the sixth, so each colour
    /// appears twice.
    /// </summary>
    private static readonly Color[] CapsuleColors =
    [
        new(1f, 0.5f, 0.7f), new(0.45f, 0.88f, 0.6f), new(0.4f, 0.7f, 1f), Yellow, new(0.75f, 0.6f, 1f), Orange,
    ];

    /// <summary>
    /// The handles Build gives its caller. Templates is the holder that Prize adds to, so a Parts
    /// value is needed before a prize model can be made.
    /// </summary>
    public sealed record Parts(
        SceneObject Root,
        Transform CameraHolder,
        Transform Camera,
        Transform TokenCameraPoint,
        Animator Shake,
        SceneObject InsertTokenObject,
        SceneObject TokenObject,
        Transform PrizeHolder,
        VendingPrizeDrop PrizeDrop,
        ParticleSystem Particles,
        SceneObject Templates);

    public static Parts Build()
    {
        var root = Node("VendingMachineSet", null);
        // The root has to be placed before the cameras are made, since they are aimed with world
        // points worked out from Position.
        root.Transform.Position = Position;
        var material = new Material(Shaders.Default, "VendingMachine");
        Piece(root.Transform, "Room", Room(), material);

        var machine = Node("Machine", root.Transform);
        machine.AddComponent<AnimEventReceiver>();
        // The animator sits on Machine but its clip moves this child. The cabinet, glass, bulbs
        // and sign all hang from Body and so shake together, while the room stays still.
        var body = Node("Body", machine.Transform);
        Piece(body.Transform, "Cabinet", Cabinet(), material);
        var glass = new Material(Shaders.Particle, "VendingGlass") { Color = new Color(0.8f, 0.96f, 1f, 0.18f) };
        Piece(body.Transform, "Glass", Glass(), glass);
        Bulbs(body.Transform);
        Sign(body.Transform, material);
        var shake = machine.AddComponent<Animator>();
        shake.Controller = VendingMachineClips.ShakeController();

        var insert = Node("InsertTokenHint", root.Transform);
        // The offset in front of the slot belongs to this outer node. The clip writes the position
        // of the inner "Arrow", so it does not overwrite the offset.
        insert.Transform.LocalPosition = Slot + new Vector3(0f, 0f, 2.2f);
        var hint = Node("Arrow", insert.Transform);
        Piece(hint.Transform, "Mesh", Arrow(), material);
        insert.AddComponent<Animator>().Controller = VendingMachineClips.HintController();

        // Left at the set's origin on purpose of the clip, which writes the coin's position in set
        // coordinates. Moving this node would shift the whole flight away from the slot.
        var token = Node("Token", root.Transform);
        token.AddComponent<AnimEventReceiver>();
        var coin = Node("Coin", token.Transform);
        Piece(coin.Transform, "Mesh", TokenCoin(), material);
        token.AddComponent<Animator>().Controller = VendingMachineClips.TokenController();
        token.SetActive(false);

        var holder = Node("PrizeHolder", root.Transform);
        holder.Transform.LocalPosition = PrizeRest;
        var drop = holder.AddComponent<VendingPrizeDrop>();

        var particles = Node("PrizeParticles", root.Transform);
        // Level with the upper part of the prize drop and in front of it, at the same x as the
        // place where the prize comes to rest.
        particles.Transform.LocalPosition = new Vector3(1f, 4.4f, 6.5f);
        var burst = Burst(particles);
        // The system plays on enable, so the object stays off until the prize is due; switching it
        // on sets off the burst.
        particles.SetActive(false);

        var (cameraHolder, camera, tokenPoint) = Cameras(root);
        var templates = Node("PrizeTemplates", root.Transform);
        // An inactive holder keeps the models placed under it from being drawn in the scene.
        templates.SetActive(false);
        root.SetActive(false);
        return new Parts(root, cameraHolder, camera, tokenPoint, shake, insert, token, holder.Transform, drop, burst, templates);
    }

    /// <summary>A prize template: an inactive model under the set's template holder, copied into the prize holder.</summary>
    public static SceneObject Prize(Parts set, string name, Mesh mesh, Material material)
    {
        // The prize is switched off itself, besides being under an inactive holder, so its own
        // flag must be turned on before it can show. The mesh hangs on a child, which leaves the
        // outer node's pose free.
        var prize = Node(name, set.Templates.Transform);
        Piece(prize.Transform, "Mesh", mesh, material);
        prize.SetActive(false);
        return prize;
    }

    private static (Transform Holder, Transform Camera, Transform TokenPoint) Cameras(SceneObject root)
    {
        var holder = Node("CameraHolder", root.Transform).Transform;
        // Both the camera and its target are at x = -9, so it looks past the machine's middle at x
        // = 0. The machine stands to one side of the picture, leaving the other side for the
        // column of controls.
        holder.LocalPosition = new Vector3(-9f, 16.5f, 58f);
        holder.LookAt(Position + new Vector3(-9f, 13.6f, 0f));
        var camera = Node("VendingCamera", holder).AddComponent<Camera>();
        camera.FieldOfView = 40f;
        camera.NearClipPlane = 1f;
        camera.FarClipPlane = 300f;
        camera.Depth = 10f;
        // A mask with a single bit set, so this camera draws nothing but the prize layer.
        camera.CullingMask = 1 << Layer;
        camera.BackgroundColor = Wall;

        var tokenPoint = Node("TokenCameraPoint", holder).Transform;
        // Set in world coordinates although it is a child of the holder, so it would follow if the
        // holder moved. It stands at z = 30 against the holder's 58, and it too aims to one side
        // of its subject, 4.5 past the slot.
        tokenPoint.Position = Position + new Vector3(-12f, 19.5f, 30f);
        tokenPoint.LookAt(Position + Slot + new Vector3(-4.5f, -1.5f, 0f));
        return (holder, camera.Transform, tokenPoint);
    }

    private static Mesh Room()
    {
        var b = new MeshBuilder();
        for (var x = -6; x < 6; x++)
        {
            for (var z = -2; z < 5; z++)
            {
                // Tiles of 10 cover x from -60 to 60 and z from -20 to 50, with their tops at y =
                // 0, the level the machine stands on. The lowest bit of x + z alternates for
                // negative numbers too: -6 and -2 give Floor, -5 and -2 give FloorAlt.
                b.Place(new Vector3((x * 10f) + 5f, -0.5f, (z * 10f) + 5f)).Box(Vector3.Zero, new Vector3(10f, 1f, 10f), ((x + z) & 1) == 0 ? Floor : FloorAlt);
            }
        }

        // The back wall in stripes, each its own slab edge to edge, so no face lies on another.
        for (var i = -7; i <= 6; i++)
        {
            // For i = 0 the stripe covers x from -2 to 2 and the plain slab from 2 to 8, where the
            // next stripe begins.
            b.Place(new Vector3(i * 10f, 30f, -20f)).Box(Vector3.Zero, new Vector3(4f, 62f, 1f), WallStripe);
            b.Place(new Vector3((i * 10f) + 5f, 30f, -20f)).Box(Vector3.Zero, new Vector3(6f, 62f, 1f), Wall);
        }

        b.Place(new Vector3(0f, 0.6f, -19f)).Box(Vector3.Zero, new Vector3(140f, 1.2f, 1.4f), Darken(Floor, 0.3f));

        // The prize pad: a round yellow stage on the floor in front of the drop, where the prize lands.
        b.Place(PrizeRest with { Y = 0.1f }).Cylinder(Vector3.Zero, 5.2f, 0.2f, Darken(Yellow, 0.25f), 28);
        // The upper disc ends at 0.35, just under the prize's resting height of 0.4.
        b.Place(PrizeRest with { Y = 0.25f }).Cylinder(Vector3.Zero, 4.6f, 0.2f, Yellow, 28);
        return b.Build("VendingRoom");
    }

    /// <summary>
    /// Joins the whole machine, apart from the glass, bulbs and sign, into one mesh drawn with one
    /// material. Heights are measured from the floor and +z is the front. The red body is 9 deep,
    /// so its face is at z = 4.5, and the front details are set at stepped depths beyond it so that
    /// their faces do not coincide and flicker.
    /// </summary>
    private static Mesh Cabinet()
    {
        var b = new MeshBuilder();
        b.Place(new Vector3(0f, 0.6f, 0f)).Box(Vector3.Zero, new Vector3(14.8f, 1.2f, 9.8f), BodyDark);
        b.Place(new Vector3(0f, 12f, 0f)).Box(Vector3.Zero, new Vector3(14f, 21.6f, 9f), Body);
        b.Place(new Vector3(0f, 7.4f, 0f)).Box(Vector3.Zero, new Vector3(14.3f, 0.7f, 9.3f), Trim);
        b.Place(new Vector3(0f, 22.6f, 0.3f)).Box(Vector3.Zero, new Vector3(15f, 0.6f, 9.8f), BodyDark);

        // The marquee on top, its front a navy sign board.
        b.Place(new Vector3(0f, 25.1f, 0.3f)).Box(Vector3.Zero, new Vector3(15f, 4.4f, 9.8f), Trim);
        b.Place(new Vector3(0f, 25.1f, 5.25f)).Box(Vector3.Zero, new Vector3(13f, 3.2f, 0.2f), Navy);
        b.Place(new Vector3(0f, 27.5f, 0.3f)).Box(Vector3.Zero, new Vector3(15.4f, 0.5f, 10.2f), BodyDark);

        // The window: a dark inside, three shelves of capsules, a chunky cream frame.
        b.Place(new Vector3(2f, 14.75f, 4.6f)).Box(Vector3.Zero, new Vector3(8.4f, 12.5f, 0.2f), Inside);
        // Around z = 5.2 this takes the frame from the body's face at 4.5 out to 5.9, a little
        // past the glass at 5.8.
        var frameDepth = 1.4f;
        b.Place(new Vector3(2f, 21.3f, 5.2f)).Box(Vector3.Zero, new Vector3(9.6f, 0.8f, frameDepth), Frame);
        b.Place(new Vector3(2f, 8.2f, 5.2f)).Box(Vector3.Zero, new Vector3(9.6f, 0.8f, frameDepth), Frame);
        b.Place(new Vector3(6.4f, 14.75f, 5.2f)).Box(Vector3.Zero, new Vector3(0.8f, 13.9f, frameDepth), Frame);
        b.Place(new Vector3(-2.4f, 14.75f, 5.2f)).Box(Vector3.Zero, new Vector3(0.8f, 13.9f, frameDepth), Frame);
        var colour = 0;
        for (var shelf = 0; shelf < 3; shelf++)
        {
            var y = 9.1f + (shelf * 4.1f);
            b.Place(new Vector3(2f, y, 5.1f)).Box(Vector3.Zero, new Vector3(8.2f, 0.3f, 1.1f), Steel);
            for (var i = 0; i < 4; i++)
            {
                // Four capsules per shelf at x = 5, 3, 1 and -1. The running colour count is not
                // reset between shelves, so the second shelf starts at the fifth colour and the
                // columns do not repeat.
                var at = new Vector3(5f - (i * 2f), y + 1.1f, 5.1f);
                b.Place(at).Sphere(Vector3.Zero, 0.9f, CapsuleColors[colour++ % CapsuleColors.Length], 12, 8);
                // Slightly wider than the ball, 0.93 against 0.9, so it shows as a white band
                // round its middle.
                b.Place(at).Cylinder(Vector3.Zero, 0.93f, 0.2f, Color.White, 12);
            }
        }

        // The control panel: the coin slot in its steel plate, a token badge above, a big push button below.
        b.Place(new Vector3(-4.9f, 14.75f, 4.75f)).Box(Vector3.Zero, new Vector3(3.6f, 12.5f, 0.5f), Frame);
        // The plate and the hole repeat the x and y of Slot as plain numbers. If they move, Slot
        // must move with them, because the token's flight, the hint arrow and the close-up camera
        // are worked out from it.
        b.Place(new Vector3(-4.9f, 17.3f, 5.05f)).Box(Vector3.Zero, new Vector3(2.5f, 3.4f, 0.5f), Steel);
        b.Place(new Vector3(-4.9f, 17.3f, 5.28f)).Box(Vector3.Zero, new Vector3(0.45f, 2f, 0.1f), Hole);
        b.Place(new Vector3(-4.9f, 20.1f, 5.1f), Transform.FromEuler(90f, 0f, 0f)).Cylinder(Vector3.Zero, 0.75f, 0.3f, FxModels.Gold, 16);
        b.Place(new Vector3(-4.9f, 20.1f, 5.27f), Transform.FromEuler(90f, 0f, 0f)).Cylinder(Vector3.Zero, 0.45f, 0.06f, FxModels.GoldDark, 16);
        b.Place(new Vector3(-4.9f, 13.4f, 5.1f), Transform.FromEuler(90f, 0f, 0f)).Cylinder(Vector3.Zero, 1.15f, 0.4f, BodyDark, 18);
        b.Place(new Vector3(-4.9f, 13.4f, 5.4f), Transform.FromEuler(90f, 0f, 0f)).Cylinder(Vector3.Zero, 0.9f, 0.5f, Green, 18);
        b.Place(new Vector3(-4.9f, 10.4f, 5.05f)).Box(Vector3.Zero, new Vector3(2.8f, 1.5f, 0.3f), Hole);
        for (var i = 0; i < 3; i++)
        {
            b.Place(new Vector3(-4.1f - (i * 0.8f), 10.4f, 5.22f)).Box(Vector3.Zero, new Vector3(0.5f, 0.9f, 0.06f), Green);
        }

        // The prize drop: a steel frame round a dark mouth with a smoked flap.
        b.Place(new Vector3(1f, 4.3f, 4.9f)).Box(Vector3.Zero, new Vector3(9.2f, 4.4f, 1f), Steel);
        b.Place(new Vector3(1f, 4.1f, 5.3f)).Box(Vector3.Zero, new Vector3(7.8f, 3f, 0.3f), Hole);
        b.Place(new Vector3(1f, 5.1f, 5.48f), Transform.FromEuler(-12f, 0f, 0f)).Box(Vector3.Zero, new Vector3(7.6f, 1.2f, 0.15f), Darken(Navy, 0.4f));
        b.Place(new Vector3(1f, 2.35f, 5.6f)).Box(Vector3.Zero, new Vector3(8.2f, 0.4f, 0.8f), Trim);

        // Chunky feet.
        for (var i = 0; i < 4; i++)
        {
            // The two low bits of i choose the corner: bit 0 the side, bit 1 back or front. So 0
            // is (-6, -3.6) and 3 is (6, 3.6).
            var x = (i & 1) == 0 ? -6f : 6f;
            var z = (i & 2) == 0 ? -3.6f : 3.6f;
            b.Place(new Vector3(x, 0.2f, z)).Cylinder(Vector3.Zero, 0.9f, 0.6f, Ink, 10);
        }

        return b.Build("VendingCabinet");
    }

    /// <summary>
    /// Kept apart from the cabinet because it needs its own see-through material. The pane is a
    /// little larger than the frame's opening, which hides its edges, and the two slanted glints
    /// lie 0.02 in front of it so that they do not share its plane.
    /// </summary>
    private static Mesh Glass()
    {
        var b = new MeshBuilder();
        b.Place(new Vector3(2f, 14.75f, 5.8f)).Quad(Vector3.Zero, new Vector2(8.4f, 12.5f), Color.White);
        b.Place(new Vector3(3.6f, 16.2f, 5.82f), Transform.FromEuler(0f, 0f, -28f)).Quad(Vector3.Zero, new Vector2(0.9f, 9f), new Color(1f, 1f, 1f, 1f));
        b.Place(new Vector3(2.2f, 16.6f, 5.82f), Transform.FromEuler(0f, 0f, -28f)).Quad(Vector3.Zero, new Vector2(0.35f, 8f), new Color(1f, 1f, 1f, 1f));
        return b.Build("VendingGlass");
    }

    /// <summary>Two rows of bulbs round the marquee, lit in turn by a blinking clip.</summary>
    private static void Bulbs(Transform body)
    {
        var lit = new Material(Shaders.UnlitTint, "VendingBulbs");
        var bulbs = Node("Bulbs", body);
        for (var group = 0; group < 2; group++)
        {
            var b = new MeshBuilder();
            for (var i = 0; i < 14; i++)
            {
                // Even places go to the first group and odd ones to the second, so neighbouring
                // bulbs belong to different groups. Each group has seven places with a bulb above
                // and one below, 14 in one mesh.
                if ((i & 1) != group)
                {
                    continue;
                }

                var x = -6.5f + i;
                b.Place(new Vector3(x, 27f, 5.3f)).Sphere(Vector3.Zero, 0.36f, new Color(1f, 0.98f, 0.75f), 8, 6);
                b.Place(new Vector3(x, 23.2f, 5.3f)).Sphere(Vector3.Zero, 0.36f, new Color(1f, 0.98f, 0.75f), 8, 6);
            }

            // A group's mesh hangs under a node named "A" or "B", the names the blinking clip
            // switches on and off in turn.
            Piece(Node(group == 0 ? "A" : "B", bulbs.Transform).Transform, "Mesh", b.Build("VendingBulbs" + group), lit);
        }

        bulbs.AddComponent<Animator>().Controller = VendingMachineClips.BulbsController();
    }

    /// <summary>The marquee's picture: a coin, an egg and a heart, the machine's prizes.</summary>
    private static void Sign(Transform body, Material material)
    {
        var sign = Node("Sign", body);
        // Scaled to 0.62 the models fit the navy board, which runs from 23.5 to 26.7: the egg,
        // about 4.41 tall, reaches from 23.6 to about 26.3.
        Small(sign.Transform, VendingMachinePrizes.Coins(), material, new Vector3(4f, 23.7f, 5.6f), 0.62f);
        Small(sign.Transform, VendingMachinePrizes.Egg(), material, new Vector3(0f, 23.6f, 5.6f), 0.62f);
        Small(sign.Transform, VendingMachinePrizes.Revive(), material, new Vector3(-4f, 23.6f, 5.6f), 0.62f);
    }

    private static void Small(Transform parent, Mesh mesh, Material material, Vector3 at, float scale)
    {
        var piece = Piece(parent, mesh.Name, mesh, material);
        piece.Transform.LocalPosition = at;
        piece.Transform.LocalScale = new Vector3(scale, scale, scale);
    }

    /// <summary>A fat green arrow pointing at the slot.</summary>
    private static Mesh Arrow()
    {
        var b = new MeshBuilder();
        // The 90 about z points the cone towards -x, with the shaft behind it on the +x side. The
        // clip holds the arrow 1.2 to 2.1 towards +x, so the tip stays near the slot.
        b.Place(new Vector3(0f, 0f, 0.3f), Transform.FromEuler(0f, 0f, 90f)).Cone(Vector3.Zero, 0.9f, 1.4f, Green, 12);
        b.Place(new Vector3(1.7f, 0f, 0.3f)).Box(Vector3.Zero, new Vector3(2f, 0.8f, 0.6f), Green);
        return b.Build("VendingArrow");
    }

    /// <summary>The token: a gold coin with a dark rim and a star, facing the camera.</summary>
    private static Mesh TokenCoin()
    {
        var b = new MeshBuilder();
        b.Place(Vector3.Zero, Transform.FromEuler(90f, 0f, 0f)).Cylinder(Vector3.Zero, 0.8f, 0.22f, FxModels.Gold, 18);
        b.Place(Vector3.Zero, Transform.FromEuler(90f, 0f, 0f)).Torus(Vector3.Zero, 0.78f, 0.1f, FxModels.GoldDark, 18, 6);
        // The orange discs stand slightly proud of both faces, which lie at 0.11 and -0.11, so the
        // token looks the same from either side as it turns.
        b.Place(new Vector3(0f, 0f, 0.12f), Transform.FromEuler(90f, 0f, 0f)).Cylinder(Vector3.Zero, 0.42f, 0.04f, Orange, 10);
        b.Place(new Vector3(0f, 0f, -0.12f), Transform.FromEuler(90f, 0f, 0f)).Cylinder(Vector3.Zero, 0.42f, 0.04f, Orange, 10);
        return b.Build("VendingToken");
    }

    /// <summary>The prize's burst out of the drop: small copies of the prize, flung up and falling back.</summary>
    private static ParticleSystem Burst(SceneObject at)
    {
        var burst = at.AddComponent<ParticleSystem>();
        burst.Looping = false;
        burst.Duration = 1.5f;
        // Nothing is emitted continuously; the 18 pieces come out together at time 0, within the
        // limit of 24.
        burst.EmissionRate = 0f;
        burst.Bursts = [new ParticleBurst(0f, 18)];
        burst.PlayOnEnable = true;
        burst.SimulationSpace = ParticleSimulationSpace.World;
        burst.StartLifetime = new FloatRange(1f, 1.5f);
        burst.StartSpeed = new FloatRange(9f, 15f);
        burst.StartSize = new FloatRange(0.28f, 0.45f);
        burst.StartRotation = new FloatRange(0f, 360f);
        burst.RotationSpeed = new FloatRange(-240f, 240f);
        burst.GravityModifier = 2.2f;
        burst.MaxParticles = 24;
        burst.Shape = new ParticleShape { Type = ParticleShapeType.Cone, Angle = 40f, Radius = 2f };
        // The pieces are drawn as meshes, but no mesh is chosen here. The menu holds a mesh and a
        // burst material for each prize kind.
        burst.RenderMode = ParticleRenderMode.Mesh;
        // Tips the cone from pointing forwards to 20 degrees short of straight up, so the pieces
        // rise steeply and drift towards the front before gravity pulls them down.
        burst.Transform.LocalEulerAngles = new Vector3(-70f, 0f, 0f);
        return burst;
    }

    /// <summary>
    /// The set's objects should be made here: one created without this layer would be left out by
    /// the set's camera. A null parent makes a root object.
    /// </summary>
    private static SceneObject Node(string name, Transform? parent) => new(name, parent) { Layer = Layer };

    /// <summary>
    /// The material is shared and not copied, so a change to it shows on every piece that was given
    /// the same one.
    /// </summary>
    private static SceneObject Piece(Transform parent, string name, Mesh mesh, Material material)
    {
        var piece = Node(name, parent);
        var renderer = piece.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return piece;
    }
}
