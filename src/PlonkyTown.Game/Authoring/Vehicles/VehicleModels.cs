/*
 * Builds the toy vehicle meshes out of coloured primitives. A public method starts its own
 * MeshBuilder, adds solids by centre and full size, and bakes them with Build, so nothing is kept
 * between calls. The road vehicles pass their builder on to Lights, Bumpers and Wheels, which
 * place parts from the same half length and width as the body. Solids overlap slightly where they
 * join, and panels such as windows stand a few hundredths proud of the body, because a panel level
 * with or inside it would flicker or vanish. The helicopter, plane, rotor and propeller are
 * modelled around their own origin, and VehicleTemplates sets their height.
 */
using System.Numerics;
using PlonkyTown.Engine.Core;
using PlonkyTown.Engine.Rendering;
using static PlonkyTown.Game.Authoring.World.WorldLook;

namespace PlonkyTown.Game.Authoring.Vehicles;

/// <summary>
/// Chunky toy vehicles from boxes, wedges and cylinders: bright bodies, big dark wheels, pale windows. Every model
/// faces −Z and stands on y = 0.
/// </summary>
public static class VehicleModels
{
    public static readonly Color Tyre = Hex(0x2B2B33);
    public static readonly Color Hub = Hex(0xD9DCE3);
    public static readonly Color Window = Hex(0xBFE6FA);
    /// <summary>
    /// Headlamp colour, used at the −Z end; Tail marks the +Z end and also colours half of the
    /// police light bar and the launcher's rocket tips.
    /// </summary>
    public static readonly Color Light = Hex(0xFFF3B0);
    public static readonly Color Tail = Hex(0xE8453C);
    public static readonly Color Army = Hex(0x6E8B4E);
    public static readonly Color ArmyDark = Hex(0x52693A);
    public static readonly Color Navy = Hex(0x2F4A8A);
    public static readonly Color Siren = Hex(0x3D7BFF);

    /// <summary>A rounded little car: body, cabin with windows, lights and four wheels.</summary>
    public static Mesh Car(string name, Color body, float length = 6f, float width = 3.2f)
    {
        var b = new MeshBuilder();
        var half = length * 0.5f;
        // The body spans y 0.65 to 1.85 and the cabin starts at 1.8, so the two overlap by 0.05
        // and leave no gap.
        b.Box(new Vector3(0f, 1.25f, 0f), new Vector3(width, 1.2f, length), body);
        b.Box(new Vector3(0f, 2.35f, 0.35f), new Vector3(width - 0.4f, 1.1f, length * 0.5f), Tint(body, 0.15f));
        // The glass is 0.1 wider than the cabin but 0.4 shorter, so it shows as a band along both
        // sides and stays buried at the front and back.
        b.Box(new Vector3(0f, 2.35f, 0.35f), new Vector3(width - 0.3f, 0.7f, (length * 0.5f) - 0.4f), Window);
        b.Box(new Vector3(0f, 2.95f, 0.35f), new Vector3(width - 0.5f, 0.15f, (length * 0.5f) - 0.2f), Tint(body, 0.3f));
        Lights(b, half, width, 1.35f);
        Bumpers(b, half, width);
        // The axles sit 1.2 in from the ends. For the default length of 6 that puts them at z =
        // −1.8 and 1.8.
        Wheels(b, half - 1.2f, width, 0.75f);
        return b.Build(name);
    }

    /// <summary>A tall box van with a cab in front.</summary>
    public static Mesh Van(string name, Color body, Color stripe, float length = 7.5f)
    {
        var b = new MeshBuilder();
        const float width = 3.4f;
        var half = length * 0.5f;
        // Shifting the box back by 0.7, half of the 1.4 cut from its length, keeps its rear face
        // exactly at +half and leaves the front 1.4 for the cab. Change both numbers together.
        b.Box(new Vector3(0f, 2.3f, 0.7f), new Vector3(width, 3.2f, length - 1.4f), body);
        b.Box(new Vector3(0f, 1.5f, -half + 0.8f), new Vector3(width, 1.6f, 1.6f), Shade(body, 0.1f));
        // The windscreen spans −half + 1.35 to −half + 1.55, so it stands 0.05 ahead of the box's
        // front face, just above the cab roof at y = 2.3.
        b.Box(new Vector3(0f, 2.9f, -half + 1.45f), new Vector3(width - 0.3f, 0.9f, 0.2f), Window);
        b.Box(new Vector3(0f, 2.2f, 0.9f), new Vector3(width + 0.05f, 0.5f, length - 2.2f), stripe);
        Lights(b, half, width, 1.5f);
        Bumpers(b, half, width);
        Wheels(b, half - 1.4f, width, 0.85f);
        return b.Build(name);
    }

    /// <summary>A long bus with a band of windows.</summary>
    public static Mesh Bus(string name, Color body)
    {
        var b = new MeshBuilder();
        const float width = 3.4f;
        const float length = 11f;
        const float half = length * 0.5f;
        b.Box(new Vector3(0f, 2.5f, 0f), new Vector3(width, 3.6f, length), body);
        // The side band is 0.05 wider than the body, 0.025 on each flank, and stops short of both
        // ends; the windscreen is a separate box.
        b.Box(new Vector3(0f, 3.2f, 0.4f), new Vector3(width + 0.05f, 1.1f, length - 2f), Window);
        b.Box(new Vector3(0f, 3.2f, -half), new Vector3(width - 0.4f, 1.3f, 0.1f), Window);
        b.Box(new Vector3(0f, 4.4f, 0f), new Vector3(width - 0.3f, 0.2f, length - 0.6f), Tint(body, 0.3f));
        b.Box(new Vector3(0f, 1.6f, 0f), new Vector3(width + 0.05f, 0.3f, length - 0.5f), Cream);
        Lights(b, half, width, 1.4f);
        Bumpers(b, half, width);
        Wheels(b, half - 1.8f, width, 0.9f);
        return b.Build(name);
    }

    /// <summary>The ice-cream truck: pink and cream, a big cone on the roof.</summary>
    public static Mesh IceCreamTruck(string name)
    {
        var b = new MeshBuilder();
        const float width = 3.4f;
        const float length = 7.5f;
        const float half = length * 0.5f;
        // Moving the box back by 0.6, half of the 1.2 taken off its length, keeps the rear at
        // +half; the pink cab fills the front and overlaps it by 0.2.
        b.Box(new Vector3(0f, 2.4f, 0.6f), new Vector3(width, 3.4f, length - 1.2f), Cream);
        b.Box(new Vector3(0f, 1.4f, 0.6f), new Vector3(width + 0.05f, 1f, length - 1.2f), Pink);
        b.Box(new Vector3(0f, 1.5f, -half + 0.7f), new Vector3(width, 1.6f, 1.4f), Pink);
        b.Box(new Vector3(0f, 2.7f, -half + 1.25f), new Vector3(width - 0.3f, 0.8f, 0.2f), Window);
        // The serving hatch is on the +X side only, centred on the flank so that half of its 0.1
        // thickness shows.
        b.Box(new Vector3(width * 0.5f, 2.8f, 1.2f), new Vector3(0.1f, 1.2f, 2.6f), Hex(0x7A4A2E));
        b.Cone(new Vector3(0f, 4.1f, 1.2f), 0.5f, 1.6f, Mustard, 8);
        // The lower scoop reaches from y = 3.5 to 5.2, sinking into the roof at 4.1, and the upper
        // one starts at 4.5, so the stack has no gaps.
        b.Sphere(new Vector3(0f, 4.35f, 1.2f), 0.85f, Pink, 10, 8);
        b.Sphere(new Vector3(0f, 5.1f, 1.2f), 0.6f, Mint, 10, 8);
        Lights(b, half, width, 1.5f);
        Bumpers(b, half, width);
        Wheels(b, half - 1.4f, width, 0.85f);
        return b.Build(name);
    }

    /// <summary>The police car: white with a dark bonnet stripe and a light bar.</summary>
    public static Mesh PoliceCar(string name)
    {
        var b = new MeshBuilder();
        // The finished Car mesh is copied in whole, with its lamps, bumpers and wheels, and the
        // police parts are laid over it. The stripe's 3.35 by 6.25 must stay just above the 3.3 by
        // 6.2 passed here, or it disappears into the body.
        b.Append(Car(name, Paint, 6.2f, 3.3f));
        b.Box(new Vector3(0f, 1.3f, 0f), new Vector3(3.35f, 0.5f, 6.25f), Navy);
        // The bar's underside at y = 2.975 sits just below the roof top at 3.025, so it looks
        // fixed on.
        b.Box(new Vector3(-0.55f, 3.15f, 0.35f), new Vector3(0.9f, 0.35f, 0.7f), Siren);
        b.Box(new Vector3(0.55f, 3.15f, 0.35f), new Vector3(0.9f, 0.35f, 0.7f), Tail);
        return b.Build(name);
    }

    /// <summary>A tank: hull, tracks, a turret and a long gun.</summary>
    public static Mesh Tank(string name, Color body, bool launcher)
    {
        var b = new MeshBuilder();
        const float width = 4f;
        const float length = 7.5f;
        b.Box(new Vector3(0f, 1.6f, 0f), new Vector3(width - 1f, 1.3f, length - 0.6f), body);
        // The sloped nose reaches from z = −4.05 to −3.25 and overlaps the hull's front face at
        // −3.45.
        b.Wedge(new Vector3(0f, 1.6f, -length * 0.5f + 0.1f), new Vector3(width - 1f, 1.3f, 0.8f), Shade(body, 0.1f));
        for (var side = -1; side <= 1; side += 2)
        {
            b.Box(new Vector3(side * (width * 0.5f - 0.5f), 0.85f, 0f), new Vector3(1f, 1.5f, length), Tyre);
            for (var i = 0; i < 4; i++)
            {
                // Four road wheels a side, at z = −2.7, −0.9, 0.9 and 2.7. They are 1.1 thick
                // against a track 1 wide, with their inner ends level at x = 1, so the extra 0.1
                // shows on the outside.
                Wheel(b, new Vector3(side * (width * 0.5f - 0.45f), 0.8f, -2.7f + (i * 1.8f)), 0.55f, 1.1f, Steel);
            }
        }

        if (launcher)
        {
            // A rack of rockets tilted up over the back deck.
            var keep = b.Transform;
            // Numerics matrices apply from left to right: the rack turns about its own centre,
            // then moves onto the deck, then takes the caller's transform. With the first two
            // swapped it would swing around the model's origin instead.
            b.Transform = Matrix4x4.CreateRotationX(-0.45f) * Matrix4x4.CreateTranslation(0f, 3f, 1.2f) * keep;
            b.Box(Vector3.Zero, new Vector3(2.6f, 1.4f, 3.6f), Shade(body, 0.2f));
            for (var x = 0; x < 3; x++)
            {
                for (var y = 0; y < 2; y++)
                {
                    // Three columns by two rows make six rocket tips. Their centre at z = −1.85
                    // lies just beyond the rack's face at −1.8, in the rack's own tilted space.
                    b.Box(new Vector3(-0.85f + (x * 0.85f), -0.3f + (y * 0.6f), -1.85f), new Vector3(0.5f, 0.45f, 0.15f), Tail);
                }
            }

            b.Transform = keep;
        }
        else
        {
            b.Box(new Vector3(0f, 2.75f, 0.5f), new Vector3(2.6f, 1.1f, 3f), Tint(body, 0.1f));
            // The barrel runs from z = −4.4 to −0.8, ending 0.2 inside the turret, whose front is
            // at −1.
            b.Box(new Vector3(0f, 2.8f, -2.6f), new Vector3(0.45f, 0.45f, 3.6f), Shade(body, 0.25f));
            b.Box(new Vector3(0f, 3.45f, 1.1f), new Vector3(0.8f, 0.3f, 0.8f), Shade(body, 0.2f));
        }

        return b.Build(name);
    }

    /// <summary>A ghost of a car: a pale sheet over a rounded body, with two big eyes and a wavy hem.</summary>
    public static Mesh GhostCar(string name, Color sheet)
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, 1.8f, 0f), new Vector3(3.2f, 2.6f, 5.6f), sheet);
        b.Sphere(new Vector3(0f, 3.1f, 0.3f), 1.9f, Tint(sheet, 0.2f), 12, 8);
        for (var side = -1; side <= 1; side += 2)
        {
            // The eyes' front faces at z = −1.65 clear the dome, which curves back to about −1.46
            // at that spot. A larger dome would swallow them.
            b.Box(new Vector3(side * 0.7f, 3.3f, -1.55f), new Vector3(0.75f, 1f, 0.2f), Ink);
            for (var i = 0; i < 4; i++)
            {
                // Flaps 0.9 long placed every 1.4 leave gaps of 0.5, and these gaps make the hem
                // look wavy.
                b.Box(new Vector3(side * 1.45f, 0.45f, -2.1f + (i * 1.4f)), new Vector3(0.45f, 0.7f, 0.9f), Shade(sheet, 0.08f));
            }
        }

        b.Box(new Vector3(0f, 2.3f, -2.81f), new Vector3(1.2f, 0.5f, 0.1f), Ink);
        return b.Build(name);
    }

    /// <summary>A helicopter's body: cabin, glass nose, tail boom with a fin, skids.</summary>
    public static Mesh HelicopterBody(string name, Color body)
    {
        var b = new MeshBuilder();
        // The cabin is centred on the origin and the skids hang down to about y = −2, so the
        // caller has to lift the model.
        b.Box(new Vector3(0f, 0f, 0f), new Vector3(3f, 2.8f, 5f), body);
        b.Box(new Vector3(0f, 0.2f, -2.9f), new Vector3(2.6f, 2f, 1f), Window);
        b.Box(new Vector3(0f, 0.5f, 4.6f), new Vector3(0.8f, 0.8f, 5f), Shade(body, 0.1f));
        b.Box(new Vector3(0f, 1.4f, 6.8f), new Vector3(0.3f, 2f, 1.2f), Tint(body, 0.1f));
        // The tail rotor is baked into this mesh and does not spin; the main rotor is a mesh of
        // its own.
        b.Box(new Vector3(0.4f, 0.6f, 7f), new Vector3(0.2f, 1.8f, 0.4f), Ink);
        b.Box(new Vector3(0f, 1.7f, 0f), new Vector3(0.6f, 0.6f, 0.6f), Ink);
        for (var side = -1; side <= 1; side += 2)
        {
            b.Box(new Vector3(side * 1.2f, -1.9f, 0f), new Vector3(0.25f, 0.25f, 5f), Ink);
            b.Box(new Vector3(side * 1.2f, -1.6f, -1.2f), new Vector3(0.2f, 0.7f, 0.2f), Ink);
            b.Box(new Vector3(side * 1.2f, -1.6f, 1.2f), new Vector3(0.2f, 0.7f, 0.2f), Ink);
            b.Box(new Vector3(side * 1.8f, -0.4f, -0.6f), new Vector3(0.6f, 0.5f, 1.6f), Steel);
        }

        return b.Build(name);
    }

    /// <summary>Two long blades across a hub (spun about its vertical axis).</summary>
    public static Mesh Rotor(string name, float span)
    {
        var b = new MeshBuilder();
        // The span is measured tip to tip, so 11 gives arms of 5.5. The two crossed boxes meet at
        // the origin, which must stay the hub for the rotor to spin in place.
        b.Box(Vector3.Zero, new Vector3(span, 0.15f, 0.7f), Ink);
        b.Box(Vector3.Zero, new Vector3(0.7f, 0.15f, span), Ink);
        b.Cylinder(new Vector3(0f, 0.1f, 0f), 0.5f, 0.4f, Steel, 10);
        return b.Build(name);
    }

    /// <summary>A plane: fuselage, wings, tail planes, a cockpit and its load under the wings.</summary>
    public static Mesh PlaneBody(string name, Color body, Color trim, int load)
    {
        var b = new MeshBuilder();
        b.Box(Vector3.Zero, new Vector3(2f, 2f, 10f), body);
        b.Wedge(new Vector3(0f, 0f, -5.6f), new Vector3(2f, 2f, 1.2f), Tint(body, 0.1f));
        b.Box(new Vector3(0f, 1.1f, -2.4f), new Vector3(1.4f, 0.8f, 2.4f), Window);
        b.Box(new Vector3(0f, 0f, -0.5f), new Vector3(14f, 0.35f, 2.8f), trim);
        b.Box(new Vector3(0f, 0.3f, 4.4f), new Vector3(5.5f, 0.3f, 1.4f), trim);
        b.Box(new Vector3(0f, 1.5f, 4.4f), new Vector3(0.3f, 2.6f, 1.6f), body);
        for (var i = 0; i < load; i++)
        {
            // Loads alternate left and right and step outwards in pairs, since i / 2 is an integer
            // division: i = 0 to 3 gives x = −2.6, 2.6, −4.4 and 4.4. The wings reach 7 to each
            // side, so up to six loads stay under them.
            var x = (i % 2 == 0 ? -1f : 1f) * (2.6f + (i / 2 * 1.8f));
            // A lone load is painted Mustard to stand out; with two or more, all are Steel. A load
            // of zero skips the loop.
            b.Box(new Vector3(x, -0.55f, -0.5f), new Vector3(0.6f, 0.6f, 2.2f), i == 0 && load == 1 ? Mustard : Steel);
        }

        return b.Build(name);
    }

    /// <summary>A propeller (spun about its forward axis).</summary>
    public static Mesh Propeller(string name)
    {
        var b = new MeshBuilder();
        b.Box(Vector3.Zero, new Vector3(4.2f, 0.5f, 0.15f), Ink);
        b.Box(Vector3.Zero, new Vector3(0.5f, 4.2f, 0.15f), Ink);
        // The spinner cap lies wholly in front of the blades' centre, towards −Z, so it points
        // ahead once mounted on the nose.
        b.Box(new Vector3(0f, 0f, -0.3f), new Vector3(0.8f, 0.8f, 0.6f), Mustard);
        return b.Build(name);
    }

    /// <summary>
    /// Height is the lamps' centre. They protrude 0.07 past the body's ends, and half must be half
    /// the body length or they float or sink.
    /// </summary>
    private static void Lights(MeshBuilder b, float half, float width, float height)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            b.Box(new Vector3(side * (width * 0.5f - 0.5f), height, -half - 0.02f), new Vector3(0.6f, 0.4f, 0.1f), Light);
            b.Box(new Vector3(side * (width * 0.5f - 0.5f), height, half + 0.02f), new Vector3(0.6f, 0.35f, 0.1f), Tail);
        }
    }

    /// <summary>
    /// Bumpers start 0.05 inside the body and end 0.25 beyond it, so the finished model is 0.5
    /// longer than its nominal length.
    /// </summary>
    private static void Bumpers(MeshBuilder b, float half, float width)
    {
        b.Box(new Vector3(0f, 0.8f, -half - 0.1f), new Vector3(width + 0.1f, 0.35f, 0.3f), Steel);
        b.Box(new Vector3(0f, 0.8f, half + 0.1f), new Vector3(width + 0.1f, 0.35f, 0.3f), Steel);
    }

    /// <summary>
    /// The axle value is the distance from the model's middle to either axle. The radius doubles as
    /// the centre's height, which makes the tyres touch y = 0 at any size.
    /// </summary>
    private static void Wheels(MeshBuilder b, float axle, float width, float radius)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            for (var end = -1; end <= 1; end += 2)
            {
                Wheel(b, new Vector3(side * width * 0.5f, radius, end * axle), radius, 0.7f, Hub);
            }
        }
    }

    // A wheel is a cylinder turned onto the X axis with a pale hub cap on its outer face.
    private static void Wheel(MeshBuilder b, Vector3 centre, float radius, float thickness, Color hub)
    {
        var keep = b.Transform;
        // The cylinder's axis is Y until this quarter turn about Z lays it along X. Multiplying by
        // the saved transform last keeps the wheel in the caller's space, and restoring it
        // afterwards stops later parts from being turned too.
        b.Transform = Matrix4x4.CreateRotationZ(MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(centre) * keep;
        b.Cylinder(Vector3.Zero, radius, thickness, Tyre, 12);
        // The hub is 0.1 thicker than the tyre, so it pokes out 0.05 at both ends.
        b.Cylinder(Vector3.Zero, radius * 0.45f, thickness + 0.1f, hub, 8);
        b.Transform = keep;
    }
}
