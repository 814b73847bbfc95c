/*
 * Turns hand-written car dimensions and the livery table into JSON object trees on disk. Write
 * builds the base models once, then for each skin Model joins a base with the paint patches that
 * LiveryLayout works out for its top, and the text of the result is saved under the livery's model
 * name. Meshes are strings of primitives made by Box, Wheels, Lamps and Paint and strung together
 * by Join. Nothing is kept between calls, but in each base the body boxes, the CarTop rectangles
 * and the two heights describe the same shape and must be changed together.
 */
using AssetGen.Sprites;

namespace LevelGen;

/// <summary>Writes a car model under cars/ for every skin, and the bulldozer part under Parts/.</summary>
/// <remarks>Every car model faces +Z with its pivot on the ground and fits the car part's collider (1.0 x 0.8 x 1.9).
/// Its root carries CarSkinMaterial with the skin's id: the renderer of "Body" and one body material per colour (red,
/// blue, green, yellow); "Livery" lays the skin's pattern in its accent colour on the deck and the roof; the other
/// pieces keep their own colours.</remarks>
internal static class Cars
{
    private const string Glass = "#26303c";
    private const string Tyre = "#17191d";
    private const string Head = "#fff2b8";
    private const string Tail = "#c8322b";
    private const string Trim = "#3a3f47";
    private const string LightGrey = "#d5dae1";

    // Paint lies this thick on the deck and the roof.
    private const double PaintThickness = 0.012;

    /// <summary>A car model before its skin: the body's mesh, the other pieces, and where paint can lie on it.</summary>
    /// <param name="DeckY">Height of the body's top, outside the roof.</param>
    /// <param name="RoofY">Height of the roof's top.</param>
    private sealed record BaseModel(string Body, JsonMap[] Parts, CarTop Top, double DeckY, double RoofY);

    /// <summary>Writes every skin's car model and the bulldozer part.</summary>
    public static void Write(string assets)
    {
        // The keys must cover each Model named in Livery.BySkin, or the lookup below throws. A
        // base is shared by several skins (the sedan by 1, 3 and 11), so Model only reads it.
        var bases = new Dictionary<string, BaseModel>
        {
            ["Car_Sedan"] = Sedan(), ["Car_Hatch"] = Hatch(), ["Car_Taxi"] = Taxi(), ["Car_Sport"] = Sport(),
            ["Car_Van"] = Van(), ["Car_Pickup"] = Pickup(), ["Car_Bus"] = Bus(),
        };
        foreach ((int skinId, Livery livery) in Livery.BySkin.OrderBy(e => e.Key))
        {
            JsonMap model = Model(livery.ModelName, skinId, bases[livery.Model], livery);
            // Files are overwritten, and the folders must already exist. The name comes from model
            // and pattern, not from the id, so two skins with the same pair would leave only the
            // file of the higher id.
            File.WriteAllText(Path.Combine(assets, "cars", livery.ModelName + ".json"), JsonText.Of(model));
        }
        File.WriteAllText(Path.Combine(assets, "Parts", "Bulldozer.json"), JsonText.Of(Bulldozer()));
    }

    /// <summary>
    /// Six digits keep leading zeros, and the digits come out in lower case: 0x37421F gives
    /// "#37421f".
    /// </summary>
    private static string Hex(uint rgb) => $"#{rgb:x6}";

    private static string F(double value) => SpelledNumber.Fraction(value);

    /// <summary>
    /// One node has one renderer and one colour, so pieces of different colours need separate
    /// nodes. The name matters for "Body", which the skin component refers to by name.
    /// </summary>
    private static JsonMap Node(string name, string mesh, string color) => new()
    {
        { "name", name },
        {
            "components", new object[]
            {
                new JsonMap
                {
                    { "type", "MeshRenderer" },
                    { "fields", new JsonMap { { "Mesh", mesh }, { "SharedMaterial", new JsonMap { { "Color", color } } } } },
                },
            }
        },
    };

    private static string Join(params string[] parts) => string.Join("; ", parts);

    /// <summary>
    /// The first three numbers are full sizes and the position is the box's centre: a height of
    /// 0.34 at y 0.33 reaches from 0.16 to 0.5.
    /// </summary>
    private static string Box(double x, double y, double z, (SpelledNumber X, SpelledNumber Y, SpelledNumber Z) at) =>
        $"Box {F(x)} {F(y)} {F(z)} at {at.X} {at.Y} {at.Z}";

    /// <summary>
    /// The radius doubles as the height of the centre, so the tyres touch the ground at y 0
    /// whatever their size. Keep x plus half the width within 0.5, half the collider's width: the
    /// pickup's 0.43 + 0.07 just meets it.
    /// </summary>
    private static string Wheels(double x, double zFront, double zBack, double r = 0.16, double w = 0.12) =>
        Join([
            .. from sx in (int[])[-1, 1]
               from z in (double[])[zFront, zBack]
               select $"CylinderX {F(r)} {F(w)} at {F(sx * x)} {F(r)} {F(z)}",
        ]);

    /// <summary>
    /// A mirrored pair of boxes 0.03 deep. Callers put z 0.005 beyond the body's end, so the
    /// sedan's lamps at 0.925 reach from 0.91 to 0.94: sunk into the body at 0.92, yet standing out
    /// of it.
    /// </summary>
    private static string Lamps(double x, double y, double z, double w = 0.16, double h = 0.06) =>
        Join([.. from sx in (int[])[-1, 1] select Box(w, h, 0.03, (sx * x, y, z))]);

    private static JsonMap Model(string name, int skinId, BaseModel model, Livery livery)
    {
        var children = new List<object> { Node("Body", model.Body, Hex(livery.Body)) };
        IReadOnlyList<LiveryPiece> pieces = LiveryLayout.Paint(livery.Kind, model.Top);
        // A plain livery yields no patches, so the node is left out rather than written with an
        // empty mesh.
        if (pieces.Count > 0) children.Add(Node("Livery", Join([.. pieces.Select(p => Paint(p, model))]), Hex(livery.Accent)));
        children.AddRange(model.Parts);
        return new JsonMap
        {
            { "name", name },
            {
                "components", new object[]
                {
                    new JsonMap
                    {
                        { "type", "CarSkinMaterial" },
                        {
                            "fields", new JsonMap
                            {
                                { "_id", skinId },
                                { "_renderer", JsonMap.Ref("Body", "MeshRenderer") },
                                { "_materials", Livery.BodyColours.Select(c => new JsonMap { { "Color", Hex(c) } }).ToList() },
                            }
                        },
                    },
                }
            },
            { "children", children },
        };
    }

    /// <summary>A patch of paint as a thin box, or a thin disc, lying on the deck or the roof.</summary>
    private static string Paint(LiveryPiece piece, BaseModel model)
    {
        // Patch coordinates are computed, such as 0.13 * 0.45 = 0.0585 for a stripe's edge on the
        // sedan, so they are rounded here, while the fixed thickness goes through F.
        static SpelledNumber R(double v) => SpelledNumber.Round(v);
        TopRect r = piece.Rect;
        // Half the thickness lifts the patch so that its underside rests on the surface: on a deck
        // at 0.5 the centre is at 0.506 and the paint ends at 0.512.
        double y = (piece.OnRoof ? model.RoofY : model.DeckY) + PaintThickness / 2;
        string at = $"at {R(r.CenterX)} {R(y)} {R(r.CenterZ)}";
        return piece.Round
            ? $"Cylinder {R(r.Width / 2)} {F(PaintThickness)} {at}"
            : $"Box {R(r.Width)} {F(PaintThickness)} {R(r.Depth)} {at}";
    }

    /// <summary>
    /// The rectangles of the top follow from the boxes: the outline is the body's 0.9 x 1.84, the
    /// roof is the slab at z -0.12 with depth 0.7, so -0.47 to 0.23, and the last is the footprint
    /// of the glass with both wedges, -0.78 to 0.6, which keeps paint from lying under the windows.
    /// The heights are the boxes' tops: 0.33 + 0.17 = 0.5 and 0.805 + 0.025 = 0.83.
    /// </summary>
    private static BaseModel Sedan()
    {
        string body = Join(Box(0.9, 0.34, 1.84, (0, 0.33, 0)), Box(0.74, 0.05, 0.7, (0, 0.805, -0.12)));
        string glass = Join(Box(0.78, 0.28, 0.8, (0, 0.64, -0.12)),
            "Wedge 0.78 0.28 0.32 at 0 0.64 0.44", "WedgeBack 0.78 0.28 0.26 at 0 0.64 -0.65");
        var top = new CarTop(TopRect.Centred(0.45, -0.92, 0.92), TopRect.Centred(0.37, -0.47, 0.23), TopRect.Centred(0.39, -0.78, 0.6));
        return new BaseModel(body,
        [
            Node("Glass", glass, Glass),
            Node("Wheels", Wheels(0.43, 0.58, -0.58), Tyre),
            Node("HeadLights", Lamps(0.3, 0.42, 0.925), Head),
            Node("TailLights", Lamps(0.3, 0.42, -0.925), Tail),
        ], top, DeckY: 0.5, RoofY: 0.83);
    }

    private static BaseModel Hatch()
    {
        // Short, with the cabin running to a flat tail.
        string body = Join(Box(0.88, 0.36, 1.56, (0, 0.34, 0)), Box(0.74, 0.05, 0.78, (0, 0.825, -0.36)));
        // There is no back wedge: the glass box itself ends at -0.34 - 0.42 = -0.76, just short of
        // the tail at -0.78, and the footprint below ends there too.
        string glass = Join(Box(0.8, 0.3, 0.84, (0, 0.67, -0.34)), "Wedge 0.8 0.3 0.32 at 0 0.67 0.24");
        var top = new CarTop(TopRect.Centred(0.44, -0.78, 0.78), TopRect.Centred(0.37, -0.75, 0.03), TopRect.Centred(0.4, -0.76, 0.4));
        return new BaseModel(body,
        [
            Node("Glass", glass, Glass),
            Node("Wheels", Wheels(0.42, 0.5, -0.5, r: 0.17), Tyre),
            Node("HeadLights", Lamps(0.28, 0.44, 0.785, w: 0.18, h: 0.08), Head),
            Node("TailLights", Lamps(0.32, 0.6, -0.785, w: 0.1, h: 0.16), Tail),
        ], top, DeckY: 0.52, RoofY: 0.85);
    }

    /// <summary>
    /// The sedan's body with the cabin 0.06 further forward and a longer roof. The sign stands on
    /// the roof at 0.83 but is not marked in the top, so roof paint runs on beneath it.
    /// </summary>
    private static BaseModel Taxi()
    {
        string body = Join(Box(0.9, 0.34, 1.84, (0, 0.33, 0)), Box(0.74, 0.05, 0.76, (0, 0.805, -0.06)));
        string glass = Join(Box(0.78, 0.28, 0.86, (0, 0.64, -0.06)),
            "Wedge 0.78 0.28 0.3 at 0 0.64 0.52", "WedgeBack 0.78 0.28 0.24 at 0 0.64 -0.61");
        var top = new CarTop(TopRect.Centred(0.45, -0.92, 0.92), TopRect.Centred(0.37, -0.44, 0.32), TopRect.Centred(0.39, -0.73, 0.67));
        return new BaseModel(body,
        [
            Node("Glass", glass, Glass),
            Node("Sign", Join(Box(0.5, 0.14, 0.2, (0, 0.9, -0.06)), Box(0.54, 0.02, 0.24, (0, 0.84, -0.06))), "#fff1a6"),
            Node("Wheels", Wheels(0.43, 0.58, -0.58), Tyre),
            Node("HeadLights", Lamps(0.3, 0.42, 0.925), Head),
            Node("TailLights", Lamps(0.3, 0.42, -0.925), Tail),
        ], top, DeckY: 0.5, RoofY: 0.83);
    }

    private static BaseModel Sport()
    {
        // Low and wide, cabin set back, a rear wing.
        string body = Join(Box(0.96, 0.26, 1.86, (0, 0.28, 0)), Box(0.66, 0.04, 0.46, (0, 0.63, -0.3)));
        string glass = Join(Box(0.74, 0.2, 0.56, (0, 0.51, -0.3)), "Wedge 0.74 0.2 0.42 at 0 0.51 0.19",
            "WedgeBack 0.74 0.2 0.3 at 0 0.51 -0.73");
        // The posts end at 0.58, where the underside of the plate begins. The wing is not part of
        // the top, so stripes on the deck continue below it.
        string wing = Join(Box(0.98, 0.04, 0.18, (0, 0.6, -0.84)), Box(0.05, 0.16, 0.06, (-0.36, 0.5, -0.84)),
            Box(0.05, 0.16, 0.06, (0.36, 0.5, -0.84)));
        var top = new CarTop(TopRect.Centred(0.48, -0.93, 0.93), TopRect.Centred(0.33, -0.53, -0.07), TopRect.Centred(0.37, -0.88, 0.4));
        return new BaseModel(body,
        [
            Node("Glass", glass, Glass),
            Node("Wing", wing, "#1c1e22"),
            Node("Wheels", Wheels(0.43, 0.6, -0.6, r: 0.15, w: 0.14), Tyre),
            Node("HeadLights", Lamps(0.32, 0.33, 0.935, w: 0.2, h: 0.05), Head),
            Node("TailLights", Lamps(0.34, 0.33, -0.935, w: 0.2, h: 0.05), Tail),
        ], top, DeckY: 0.41, RoofY: 0.65);
    }

    private static BaseModel Van()
    {
        // A tall box with a short bonnet and a roof rack; the tall box's top is the roof.
        string body = Join(Box(0.94, 0.64, 1.5, (0, 0.48, -0.18)), Box(0.94, 0.3, 0.36, (0, 0.31, 0.75)));
        // The side windows are 0.96 wide against the body's 0.94, so they stand out by 0.01 on
        // each side instead of lying flush with the wall.
        string glass = Join("Wedge 0.86 0.3 0.2 at 0 0.61 0.67", Box(0.96, 0.18, 0.56, (0, 0.62, 0.2)),
            Box(0.96, 0.18, 0.7, (0, 0.62, -0.5)));
        string rack = Join([
            Box(0.04, 0.05, 1.3, (-0.38, 0.825, -0.22)), Box(0.04, 0.05, 1.3, (0.38, 0.825, -0.22)),
            .. Enumerable.Range(0, 4).Select(i => Box(0.8, 0.03, 0.04, (0, 0.83, -0.8 + 0.38 * i))),
        ]);
        // The roof takes the tall box's full width and ends at z 0.57, where the bonnet box
        // starts. The deck is therefore the bonnet at 0.46, less the windscreen's footprint from
        // 0.57 to 0.77.
        var top = new CarTop(TopRect.Centred(0.47, -0.93, 0.93), TopRect.Centred(0.47, -0.93, 0.57), TopRect.Centred(0.43, 0.57, 0.77));
        return new BaseModel(body,
        [
            Node("Glass", glass, Glass),
            Node("Rack", rack, Trim),
            Node("Wheels", Wheels(0.44, 0.62, -0.62, r: 0.17), Tyre),
            Node("HeadLights", Lamps(0.32, 0.38, 0.935, w: 0.18, h: 0.08), Head),
            Node("TailLights", Lamps(0.38, 0.5, -0.935, w: 0.1, h: 0.22), Tail),
        ], top, DeckY: 0.46, RoofY: 0.8);
    }

    private static BaseModel Pickup()
    {
        // Cabin forward, open bed behind with its own walls.
        string body = Join(Box(0.92, 0.32, 1.86, (0, 0.32, 0)), Box(0.78, 0.05, 0.56, (0, 0.805, 0.12)),
            Box(0.08, 0.16, 0.9, (-0.42, 0.56, -0.46)), Box(0.08, 0.16, 0.9, (0.42, 0.56, -0.46)),
            Box(0.92, 0.16, 0.08, (0, 0.56, -0.89)));
        string glass = Join(Box(0.82, 0.3, 0.6, (0, 0.63, 0.12)), "Wedge 0.82 0.3 0.26 at 0 0.63 0.55");
        // The last rectangle covers the bed and its walls over the full width, from the tail to z
        // -0.01, so deck paint stays off them. Moving the walls means moving this edge too.
        var top = new CarTop(TopRect.Centred(0.46, -0.93, 0.93), TopRect.Centred(0.39, -0.16, 0.4),
            TopRect.Centred(0.41, -0.18, 0.68), TopRect.Centred(0.46, -0.93, -0.01));
        return new BaseModel(body,
        [
            Node("Glass", glass, Glass),
            Node("Bed", Box(0.76, 0.02, 0.82, (0, 0.49, -0.46)), Trim),
            Node("Wheels", Wheels(0.43, 0.6, -0.6, r: 0.18, w: 0.14), Tyre),
            Node("HeadLights", Lamps(0.3, 0.4, 0.935), Head),
            Node("TailLights", Lamps(0.34, 0.4, -0.935, w: 0.12, h: 0.1), Tail),
        ], top, DeckY: 0.48, RoofY: 0.83);
    }

    private static BaseModel Bus()
    {
        // The longest and tallest: a band of windows all round and hatches on the roof, which is its whole top.
        string body = Box(0.96, 0.7, 1.88, (0, 0.51, 0));
        string glass = Join(Box(0.98, 0.2, 1.5, (0, 0.67, -0.12)), Box(0.86, 0.3, 0.02, (0, 0.62, 0.94)),
            Box(0.86, 0.16, 0.02, (0, 0.68, -0.94)));
        string hatches = Join(Box(0.34, 0.04, 0.3, (0, 0.88, 0.45)), Box(0.34, 0.04, 0.3, (0, 0.88, -0.35)));
        // One rectangle serves as both outline and roof, which leaves no deck, so the patches are
        // laid on the roof. The hatches rise from the same 0.86 to 0.9, above the paint's 0.872.
        var outline = TopRect.Centred(0.48, -0.94, 0.94);
        return new BaseModel(body,
        [
            Node("Glass", glass, Glass),
            Node("Hatches", hatches, LightGrey),
            Node("Wheels", Wheels(0.44, 0.62, -0.62, r: 0.17, w: 0.12), Tyre),
            Node("HeadLights", Lamps(0.32, 0.3, 0.935, w: 0.16, h: 0.08), Head),
            Node("TailLights", Lamps(0.34, 0.3, -0.935, w: 0.12, h: 0.08), Tail),
        ], new CarTop(outline, outline), DeckY: 0.86, RoofY: 0.86);
    }

    private static JsonMap Bulldozer()
    {
        const string yellow = "#f0a019", steel = "#8d949e";
        // The tracks stand on y 0 and the blade is as wide as the collider below, 1.2. The cab's
        // roof and the beacon rise above the collider's top at 0.8.
        object[] parts =
        [
            Node("Body", Join(Box(0.78, 0.36, 1.2, (0, 0.42, -0.2)), Box(0.6, 0.06, 0.56, (0, 1.0, -0.32))), yellow),
            Node("Glass", Box(0.56, 0.34, 0.52, (0, 0.8, -0.32)), Glass),
            Node("Tracks", Join(Box(0.2, 0.3, 1.5, (-0.45, 0.15, -0.15)), Box(0.2, 0.3, 1.5, (0.45, 0.15, -0.15))),
                "#25272b"),
            Node("Arms", Join(Box(0.06, 0.08, 0.5, (-0.3, 0.3, 0.6)), Box(0.06, 0.08, 0.5, (0.3, 0.3, 0.6))), steel),
            Node("Blade", Join(Box(1.2, 0.42, 0.08, (0, 0.25, 0.9)), Box(1.2, 0.04, 0.14, (0, 0.48, 0.87))), steel),
            Node("Stack", "Cylinder 0.05 0.3 at 0.26 0.75 -0.6", "#1c1e22"),
            Node("Beacon", "Sphere 0.06 at -0.22 1.07 -0.42", "#ff7a1a"),
        ];
        // Physics and behaviour sit on the root, while the visible pieces hang under a "Model"
        // child. The collider's centre at half its height puts its underside on the ground at the
        // pivot. Vehicle refers to the root's own body and collider, so those two components must
        // stay in this list.
        return new JsonMap
        {
            { "name", "Bulldozer" },
            { "layer", "Vehicle" },
            {
                "components", new object[]
                {
                    new JsonMap
                    {
                        { "type", "RigidBody" },
                        { "fields", new JsonMap { { "Mass", 1 }, { "UseGravity", true }, { "AllowedMotion", 23 } } },
                    },
                    new JsonMap
                    {
                        { "type", "BoxCollider" },
                        { "fields", new JsonMap { { "Size", new object[] { 1.2, 0.8, 1.9 } }, { "Center", new object[] { 0, 0.4, 0 } } } },
                    },
                    new JsonMap
                    {
                        { "type", "Vehicle" },
                        { "fields", new JsonMap { { "_rigidbody", JsonMap.Ref(".") }, { "Collider", JsonMap.Ref(".", "BoxCollider") } } },
                    },
                    new JsonMap { { "type", "Bulldozer" } },
                }
            },
            { "children", new object[] { new JsonMap { { "name", "Model" }, { "children", parts } } } },
        };
    }
}
