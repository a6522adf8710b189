using System.Numerics;
using PlonkyTown.Engine.Animation;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using PlonkyTown.Game.Authoring.Menus;
using PlonkyTown.Game.Foundation;

namespace PlonkyTown.Game.Authoring.Monster;

/// <summary>
/// The hatching eggs: a chunky low-poly egg split along a zigzag crack into a bottom and a lid, with a clip that
/// wobbles it ("wobble", a hop and a shake every 1.4 s) and one that breaks it open ("Open": a squash, the lid
/// flung off spinning, chips flying, the bottom sinking away). The coin egg is cream with bright spots; the dragon
/// egg is scaly red with golden horns.
/// </summary>
public static class EggModel
{
    /// <summary>The egg's root is drawn at this scale; a figure grown in it to the standard size then stands as tall as the egg.</summary>
    public const float RootScale = 0.7f;

    /// <summary>The egg's height (in its root's units); its bottom sits at <see cref="Base"/> above its root.</summary>
    public const float Height = 4.3f;

    public const float Radius = 1.57f;

    public const float Base = 0.5f;

    /// <summary>Where the crack runs, from -1 (bottom) to 1 (top), and how far its teeth reach.</summary>
    private const float CrackAt = 0.12f;

    private const float CrackTooth = 0.11f;

    private const int Segments = 18;

    private const int RingsBelow = 6;

    private const int RingsAbove = 6;

    private static readonly Color Inside = new(1f, 0.98f, 0.92f, 1f);

    public enum Kind
    {
        Coin,
        Dragon,
    }

    private sealed record Look(Color Shell, Color Band, Color[] Spots, Color Horn);

    private static readonly Look CoinLook = new(
        new Color(1f, 0.95f, 0.82f, 1f),
        new Color(0.99f, 0.8f, 0.35f, 1f),
        [new Color(0.35f, 0.8f, 0.45f, 1f), new Color(0.25f, 0.62f, 0.98f, 1f), new Color(0.97f, 0.42f, 0.62f, 1f), new Color(1f, 0.6f, 0.15f, 1f)],
        Color.White);

    private static readonly Look DragonLook = new(
        new Color(0.86f, 0.24f, 0.16f, 1f),
        new Color(0.55f, 0.1f, 0.12f, 1f),
        [new Color(1f, 0.78f, 0.2f, 1f), new Color(1f, 0.55f, 0.12f, 1f)],
        new Color(1f, 0.82f, 0.28f, 1f));

    /// <summary>Builds an egg under <paramref name="parent"/>; its animator holds "wobble" (playing) and "Open".</summary>
    public static Animator Build(Transform parent, string name, Kind kind)
    {
        var look = kind == Kind.Dragon ? DragonLook : CoinLook;
        var layer = GameLayers.CharacterSelectLayer;
        var egg = new SceneObject(name, parent) { Layer = layer };
        egg.Transform.LocalScale = new Vector3(RootScale, RootScale, RootScale);
        var shell = new SceneObject("Shell", egg.Transform) { Layer = layer };
        shell.Transform.LocalPosition = new Vector3(0f, Base, 0f);

        var material = new Material(Shaders.UnlitTint, name + "Shell");
        var crackY = YOf(CrackAt);
        Piece(shell.Transform, "Bottom", Vector3.Zero, material, Half(look, kind, top: false, crackY));
        Piece(shell.Transform, "Top", new Vector3(0f, crackY, 0f), material, Half(look, kind, top: true, crackY));

        var chipMesh = Meshes.Box(new Vector3(0.6f, 0.48f, 0.17f), look.Band);
        for (var i = 0; i < ChipCount; i++)
        {
            var chip = Piece(shell.Transform, "Chip" + i, ChipStart(i), material, chipMesh);
            chip.SetActive(false);
        }

        var animator = egg.AddComponent<Animator>();
        var controller = new AnimatorController(name + "Controller");
        var wobble = controller.AddState("wobble", Wobble());
        controller.AddState("Open", Open());
        controller.DefaultState = wobble;
        animator.Controller = controller;
        return animator;
    }

    /// <summary>The holder's idle: a slow sway so the egg reads as round, and a gentle bob.</summary>
    public static AnimationClip HolderIdle() => new AnimationClip("egg_idle", 4f)
        .Euler(string.Empty, t => new Vector3(0f, 14f * MathF.Sin(t * MathF.Tau), 0f))
        .Position(string.Empty, t => new Vector3(0f, 0.08f * MathF.Sin(t * MathF.Tau * 2f), 0f));

    private const int ChipCount = 5;

    private static Vector3 ChipStart(int i)
    {
        var a = i * MathF.Tau / ChipCount;
        return new Vector3(MathF.Cos(a) * Radius * 0.9f, YOf(CrackAt), MathF.Sin(a) * Radius * 0.9f);
    }

    /// <summary>A hop and a shake at the start of every 1.4 s, then stillness: the egg sounds with the hop.</summary>
    private static AnimationClip Wobble()
    {
        var shake = ClipCurves.Linear(
            (0f, Vector3.Zero), (0.06f, new Vector3(0f, 0f, 13f)), (0.13f, new Vector3(0f, 0f, -11f)), (0.2f, new Vector3(0f, 0f, 8f)),
            (0.27f, new Vector3(0f, 0f, -5f)), (0.34f, new Vector3(0f, 0f, 2f)), (0.4f, Vector3.Zero), (1f, Vector3.Zero));
        var hop = ClipCurves.Linear(
            (0f, new Vector3(0f, Base, 0f)), (0.08f, new Vector3(0f, Base + 0.36f, 0f)), (0.16f, new Vector3(0f, Base, 0f)), (1f, new Vector3(0f, Base, 0f)));
        var squash = ClipCurves.Linear(
            (0f, Vector3.One), (0.04f, new Vector3(1.08f, 0.9f, 1.08f)), (0.1f, new Vector3(0.95f, 1.06f, 0.95f)),
            (0.17f, new Vector3(1.06f, 0.93f, 1.06f)), (0.24f, Vector3.One), (1f, Vector3.One));
        return new AnimationClip("egg_wobble", 1.4f)
            .Euler("Shell", shake)
            .Position("Shell", hop)
            .Scale("Shell", squash);
    }

    /// <summary>Squash, crack, the lid flung up and away spinning, chips flying, the bottom sinking; the egg is gone by the end.</summary>
    private static AnimationClip Open()
    {
        var crackY = YOf(CrackAt);
        var clip = new AnimationClip("egg_open", 1f, loop: false)
            .Scale("Shell", ClipCurves.Linear(
                (0f, Vector3.One), (0.1f, new Vector3(1.18f, 0.8f, 1.18f)), (0.18f, new Vector3(0.92f, 1.12f, 0.92f)), (0.26f, Vector3.One)))
            .Position("Shell", ClipCurves.Linear((0f, new Vector3(0f, Base, 0f)), (1f, new Vector3(0f, Base, 0f))))
            .Euler("Shell", ClipCurves.Linear((0f, Vector3.Zero), (1f, Vector3.Zero)))
            .Position("Shell/Top", t => LidFlight(t, crackY))
            .Euler("Shell/Top", t => new Vector3(0f, 0f, -260f * Smooth(Phase(t, 0.16f, 0.75f))))
            .Scale("Shell/Top", t => Vector3.One * (1f - Phase(t, 0.55f, 0.8f)))
            .Active("Shell/Top", t => t < 0.8f)
            .Position("Shell/Bottom", t => new Vector3(0f, -1.2f * Smooth(Phase(t, 0.25f, 0.65f)), 0f))
            .Scale("Shell/Bottom", t => new Vector3(1f + (0.15f * Phase(t, 0.2f, 0.3f)), 1f, 1f + (0.15f * Phase(t, 0.2f, 0.3f))) * (1f - Smooth(Phase(t, 0.3f, 0.65f))))
            .Active("Shell/Bottom", t => t < 0.65f);
        for (var i = 0; i < ChipCount; i++)
        {
            var start = ChipStart(i);
            var outwards = Vector3.Normalize(new Vector3(start.X, 0f, start.Z));
            var path = "Shell/Chip" + i;
            clip.Position(path, t => ChipFlight(start, outwards, Phase(t, 0.16f, 0.6f)))
                .Euler(path, t => new Vector3(400f * t, 250f * t, 0f))
                .Active(path, t => t >= 0.16f && t < 0.6f);
        }

        return clip;
    }

    private static Vector3 LidFlight(float t, float crackY)
    {
        var p = Phase(t, 0.16f, 0.8f);
        return new Vector3(1.6f * p, crackY + (4.2f * p) - (3.2f * p * p), 0.4f * p);
    }

    private static Vector3 ChipFlight(Vector3 start, Vector3 outwards, float p) =>
        start + (outwards * (2.6f * p)) + new Vector3(0f, (2.4f * p) - (3.4f * p * p), 0f);

    private static float Phase(float t, float from, float to) => Math.Clamp((t - from) / (to - from), 0f, 1f);

    private static float Smooth(float p) => p * p * (3f - (2f * p));

    /// <summary>Height above the shell's foot of a point at <paramref name="u"/> (-1 bottom, 1 top).</summary>
    private static float YOf(float u) => (u + 1f) * 0.5f * Height;

    /// <summary>The egg's radius at <paramref name="u"/>: round, fuller below than above.</summary>
    private static float RadiusAt(float u) => Radius * MathF.Sqrt(MathF.Max(0f, 1f - (u * u))) * (1f - (0.14f * u));

    private static float CrackU(int column) => CrackAt + ((column & 1) == 0 ? CrackTooth : -CrackTooth);

    private static SceneObject Piece(Transform parent, string name, Vector3 at, Material material, Mesh mesh)
    {
        var piece = new SceneObject(name, parent) { Layer = GameLayers.CharacterSelectLayer };
        piece.Transform.LocalPosition = at;
        var renderer = piece.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return piece;
    }

    /// <summary>One half of the shell (outside, inside and the broken rim between), its origin at the crack's height.</summary>
    private static Mesh Half(Look look, Kind kind, bool top, float crackY)
    {
        var mesh = new EggMesh { Shaded = true, Centre = new Vector3(0f, YOf(0f) - (top ? crackY : 0f), 0f) };
        var rings = top ? RingsAbove : RingsBelow;
        var offset = new Vector3(0f, top ? -crackY : 0f, 0f);
        for (var r = 0; r < rings; r++)
        {
            for (var c = 0; c < Segments; c++)
            {
                var a = Point(c, r, rings, top, 1f) + offset;
                var b = Point(c + 1, r, rings, top, 1f) + offset;
                var d = Point(c, r + 1, rings, top, 1f) + offset;
                var e = Point(c + 1, r + 1, rings, top, 1f) + offset;
                var colour = ShellColour(look, kind, top, r, rings, c);
                mesh.Quad(a, b, e, d, colour);

                var ia = Point(c, r, rings, top, 0.88f) + offset;
                var ib = Point(c + 1, r, rings, top, 0.88f) + offset;
                var id = Point(c, r + 1, rings, top, 0.88f) + offset;
                var ie = Point(c + 1, r + 1, rings, top, 0.88f) + offset;
                mesh.Quad(ia, id, ie, ib, Inside, inward: true);
            }
        }

        // The broken edge: the row of the crack joins outside to inside.
        var edge = top ? 0 : rings;
        for (var c = 0; c < Segments; c++)
        {
            var a = Point(c, edge, rings, top, 1f) + offset;
            var b = Point(c + 1, edge, rings, top, 1f) + offset;
            var ia = Point(c, edge, rings, top, 0.88f) + offset;
            var ib = Point(c + 1, edge, rings, top, 0.88f) + offset;
            mesh.QuadFacing(a, b, ib, ia, Inside, top ? -Vector3.UnitY : Vector3.UnitY);
        }

        Decorate(mesh, look, kind, top, offset);
        return mesh.Build(top ? "EggTop" : "EggBottom");
    }

    /// <summary>A point of the shell: column <paramref name="c"/> round, row <paramref name="r"/> of the half's rows.</summary>
    private static Vector3 Point(int c, int r, int rings, bool top, float scale)
    {
        var column = c % Segments;
        var crack = CrackU(column);
        var f = (float)r / rings;
        var u = top ? crack + ((1f - crack) * f) : -1f + ((crack + 1f) * f);
        var angle = column * MathF.Tau / Segments;
        var radius = RadiusAt(u) * scale;
        var y = YOf(u);
        if (scale < 1f)
        {
            // The inside keeps the wall's thickness at the poles too.
            y = YOf(0f) + ((y - YOf(0f)) * (0.5f + (0.5f * scale)));
        }

        return new Vector3(MathF.Cos(angle) * radius, y, MathF.Sin(angle) * radius);
    }

    private static Color ShellColour(Look look, Kind kind, bool top, int r, int rings, int c)
    {
        if (kind == Kind.Dragon)
        {
            // Scales: alternate rows darken in a checker, so the egg looks plated.
            return ((r + c) & 1) == 0 ? look.Shell : Menus.MenuPalette.Darken(look.Shell, 0.12f);
        }

        // A zigzag band of yellow just below the crack, the rest cream.
        return !top && r == rings - 1 ? look.Band : look.Shell;
    }

    private static void Decorate(EggMesh mesh, Look look, Kind kind, bool top, Vector3 offset)
    {
        if (kind == Kind.Coin)
        {
            // Spots of colour, half sunk into the shell.
            for (var i = 0; i < 9; i++)
            {
                var u = -0.72f + (i % 3 * 0.55f) + (i * 0.07f);
                if (u >= CrackAt - CrackTooth - 0.08f && u <= CrackAt + CrackTooth + 0.08f)
                {
                    continue;
                }

                if ((u > CrackAt) != top)
                {
                    continue;
                }

                var angle = (i * 2.4f) + 0.3f;
                var centre = new Vector3(MathF.Cos(angle) * RadiusAt(u) * 0.97f, YOf(u), MathF.Sin(angle) * RadiusAt(u) * 0.97f);
                mesh.Blob(centre + offset, 0.37f, look.Spots[i % look.Spots.Length]);
            }

            return;
        }

        if (top)
        {
            // A crown of golden horns round the top of the dragon egg.
            for (var i = 0; i < 5; i++)
            {
                var angle = i * MathF.Tau / 5;
                var u = 0.62f;
                var foot = new Vector3(MathF.Cos(angle) * RadiusAt(u) * 0.9f, YOf(u), MathF.Sin(angle) * RadiusAt(u) * 0.9f);
                var tip = foot + (Vector3.Normalize(new Vector3(foot.X, 1.3f, foot.Z)) * 0.75f);
                mesh.Spike(foot + offset, tip + offset, 0.22f, look.Horn);
            }

            mesh.Spike(new Vector3(0f, YOf(0.97f), 0f) + offset, new Vector3(0f, YOf(0.97f) + 0.7f, 0f) + offset, 0.26f, look.Horn);
        }
        else
        {
            for (var i = 0; i < 6; i++)
            {
                var angle = (i * MathF.Tau / 6) + 0.5f;
                var u = -0.45f;
                var centre = new Vector3(MathF.Cos(angle) * RadiusAt(u) * 0.97f, YOf(u), MathF.Sin(angle) * RadiusAt(u) * 0.97f);
                mesh.Blob(centre, 0.29f, look.Spots[i % look.Spots.Length]);
            }
        }
    }
}
