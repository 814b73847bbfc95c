/*
 * Covers templates from JSON file to live objects. The constructor writes a Wheel part and a Car
 * that nests it with overrides, and most tests load the Car, instantiate it and compare the copy
 * with the file. The others write small files of their own to check self-reference and the errors
 * for bad content. Probe serves twice: its fields receive the values, and its recorded events show
 * the order of creation. The host must exist before Probe.Register, which uses the current
 * runtime.
 */
using Xunit;
using System.Numerics;
using Engine.Content;
using Engine.Core;
using Engine.Hosting;
using Raylib_cs;
using Color = Engine.Core.Color;

namespace Engine.Tests.Content;

public sealed class TemplateTests : IDisposable
{
    private readonly AssetFolder _assets = new();
    private readonly HeadlessHost _host;

    public TemplateTests()
    {
        _host = new HeadlessHost(content: _assets.Content);
        Probe.Register();
        // A layer name in a file must already be defined when the file is loaded, or the load
        // fails with "no layer is named".
        Layers.Define(8, "Vehicle");
        // Target points at the Wheel's own child, and Marker's Id is 1 here so that the Car's
        // override to 2 can be told apart.
        _assets.Write("Parts/Wheel.json", """
            { "name": "Wheel", "layer": "Vehicle",
              "components": [ { "type": "Marker", "fields": { "Id": 1 } },
                              { "type": "Probe", "fields": { "Label": "wheel", "Target": { "ref": "Hub" } } } ],
              "children": [ { "name": "Hub", "position": [0, 0.5, 0] } ] }
            """);
        // A reference path starts at the object that holds it, as in "Body/Seat". Inside the
        // overrides, "." means the Car, whose file the override is written in, and not the wheel
        // it is applied to.
        _assets.Write("Parts/Car.json", """
            {
              "name": "Car", "layer": 8, "position": [1, 2, 3], "rotation": [0, 90, 0], "scale": 2,
              "components": [ { "type": "Probe", "fields": {
                  "Count": 7, "Speed": 2.5, "Label": "car", "Tint": "Blue",
                  "Offset": [1, 2, 3], "Turn": [0, 0, 0, 1], "Colour": "#FF000080",
                  "Numbers": [1, 2, 3], "Points": [[0, 1], [2, 3]],
                  "Crash": { "explosionForce": 10, "explosionRadius": 2.5, "upwardsModifier": 0.5 },
                  "Route": [ { "Point": [4, 0, 4], "Marker": { "ref": "Body/Seat" } } ],
                  "Target": { "ref": "Body" }, "Pivot": { "ref": "Body/Seat" }, "Partner": { "ref": "FrontWheel" },
                  "Spawn": "Parts/Wheel", "Icon": "Icons/coin",
                  "_secret": 42, "_baseSecret": 43 } } ],
              "children": [
                { "name": "Body", "active": false, "children": [ { "name": "Seat" } ] },
                { "template": "Parts/Wheel", "name": "FrontWheel", "position": [0, 0, 1.5],
                  "overrides": { "Marker": { "Id": 2 }, "Probe": { "Partner": { "ref": "." } } } }
              ]
            }
            """);
        Directory.CreateDirectory(Path.Combine(_assets.Path, "Icons"));
        File.WriteAllBytes(Path.Combine(_assets.Path, "Icons/coin.png"), CoinPng);
    }

    // Made once: raylib's exporters share text buffers, so tests running side by side must not export at once.
    private static readonly byte[] CoinPng = Png(Raylib.GenImageColor(4, 4, Raylib_cs.Color.Gold));

    /// <summary>
    /// Takes over the image: it is unloaded even when the export fails, so the caller must not use
    /// it again. The random file name keeps parallel test runs from writing to the same temporary
    /// file.
    /// </summary>
    private static byte[] Png(Image image)
    {
        string file = Path.Combine(Path.GetTempPath(), $"coin-{Guid.NewGuid():N}.png");
        try
        {
            Raylib.ExportImage(image, file);
            return File.ReadAllBytes(file);
        }
        finally
        {
            Raylib.UnloadImage(image);
            File.Delete(file);
        }
    }

    public void Dispose()
    {
        _host.Dispose();
        _assets.Dispose();
    }

    [Fact]
    public void EveryKindOfValueIsSetFromTheFile()
    {
        SceneObject car = Template.Load("Parts/Car").Instantiate();
        Probe p = car.GetComponent<Probe>()!;

        Assert.Equal((7, 2.5f, "car", Tint.Blue), (p.Count, p.Speed, p.Label, p.Tint));
        Assert.Equal(new Vector3(1, 2, 3), p.Offset);
        // The four numbers are given in the order x, y, z, w, so [0, 0, 0, 1] is the identity.
        Assert.Equal(Quaternion.Identity, p.Turn);
        // "#FF000080" ends in the alpha byte: 0x80 is 128, giving 128 / 255, while FF gives a red
        // of 1.
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), p.Colour);
        Assert.Equal([1, 2, 3], p.Numbers!);
        Assert.Equal([new Vector2(0, 1), new Vector2(2, 3)], p.Points!);
        Assert.Equal(new CrashForce(10, 2.5f, 0.5f), p.Crash);
        // Both fields are private, and the second belongs to the base class; the file names them
        // with their underscores.
        Assert.Equal((42, 43), (p.Secret, p.BaseSecret));
        Assert.Equal(new Vector3(4, 0, 4), p.Route![0].Point);
        // The icon is the generated coin of 4 by 4 pixels, hence 16.
        Assert.Equal(16, p.Icon!.Width * p.Icon.Height);

        // The file gives the scale as the single number 2, which applies to all three axes.
        Assert.Equal((8, new Vector3(1, 2, 3), new Vector3(2)), (car.Layer, car.Transform.Position, car.Transform.LocalScale));
        // Compared to three decimals, since the angle has been through a quaternion and back.
        Assert.Equal(90f, car.Transform.EulerAngles.Y, 3);
        // Find reaches Body although it is inactive, and the Seat below it as well.
        Assert.False(car.Transform.Find("Body")!.SceneObject.ActiveSelf);
        Assert.Equal(8, car.Transform.Find("Body/Seat")!.SceneObject.Layer); // children start on their parent's layer
    }

    [Fact]
    public void CopiesPointIntoThemselvesAndShareOnlyTemplates()
    {
        Template template = Template.Load("Parts/Car");
        SceneObject a = template.Instantiate();
        SceneObject b = template.Instantiate();
        Probe pa = a.GetComponent<Probe>()!, pb = b.GetComponent<Probe>()!;

        // Each copy is checked against its own tree, so a reference that led into the other copy
        // would fail.
        foreach ((SceneObject copy, Probe p) in new[] { (a, pa), (b, pb) })
        {
            Assert.Same(copy.Transform.Find("Body")!.SceneObject, p.Target);
            Assert.Same(copy.Transform.Find("Body/Seat"), p.Pivot);
            Assert.Same(copy.Transform.Find("Body/Seat"), p.Route![0].Marker);
            SceneObject wheel = copy.Transform.Find("FrontWheel")!.SceneObject;
            Assert.Same(wheel.GetComponent<Probe>(), p.Partner);
            // The nested template's own reference points into the nested copy; the outer override pointed at the outer root.
            Assert.Same(wheel.Transform.Find("Hub")!.SceneObject, p.Partner!.Target);
            // The conditional yields p itself: the wheel's Partner leads back to the Car that
            // holds it.
            Assert.Same(pa == p ? pa : pb, p.Partner.Partner);
        }
        // The list and the record are built anew for each copy, so changing one car's Numbers
        // leaves the other's alone.
        Assert.NotSame(pa.Numbers, pb.Numbers);
        Assert.NotSame(pa.Crash, pb.Crash);
        // Templates are cached by path, so a Spawn field and a direct load give the same object.
        Assert.Same(Template.Load("Parts/Wheel"), pa.Spawn);
        Assert.Same(pa.Spawn, pb.Spawn);
    }

    [Fact]
    public void InstancesTakeTheirPoseNameLayerAndFieldOverrides()
    {
        SceneObject car = Template.Load("Parts/Car").Instantiate();
        SceneObject wheel = car.Transform.Find("FrontWheel")!.SceneObject;
        Assert.Equal(("FrontWheel", 8, new Vector3(0, 0, 1.5f)), (wheel.Name, wheel.Layer, wheel.Transform.LocalPosition));
        Assert.Equal(2, wheel.GetComponent<Marker>()!.Id);
        // The override for Probe names only Partner, so Label keeps the value from the Wheel file.
        Assert.Equal("wheel", wheel.GetComponent<Probe>()!.Label);
        // A fresh Wheel still has Id 1: the override changed the nested copy and not the cached
        // template.
        Assert.Equal(1, Template.Load("Parts/Wheel").Instantiate().GetComponent<Marker>()!.Id);
    }

    [Fact]
    public void CreationHooksRunInsideTheCallOnTheFinishedTreeAndFirstFrameLater()
    {
        var parent = new SceneObject("Level");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.Rotation = MathUtil.FromEuler(0, 180, 0);

        SceneObject car = Template.Load("Parts/Car").Instantiate(parent.Transform);

        Assert.Equal(new Vector3(1, 2, 3), car.Transform.LocalPosition);
        // The half turn about Y takes the local (1, 2, 3) to (-1, 2, -3), and the parent's 10
        // along X makes it (9, 2, -3). The comparer absorbs the rounding of the rotation.
        Assert.Equal(new Vector3(9, 2, -3), car.Transform.Position, new Vector3Comparer());
        // The wheel's copy was created and its override applied before any hook ran.
        Assert.Equal(["created Car partner=FrontWheel children=2", "created FrontWheel partner=Car children=1"], Probe.Events);
        _host.Step();
        // Skips the two "created" lines checked above.
        Assert.Equal(["first Car", "first FrontWheel"], Probe.Events.Skip(2));
    }

    [Fact]
    public void ATemplateMayNameItselfInAFieldButNotContainItself()
    {
        // A field only refers to a template, so this cycle can be resolved. In Loop the template
        // is its own child, and building it would never end.
        _assets.Write("Parts/Spawner.json", """{ "components": [ { "type": "Probe", "fields": { "Spawn": "Parts/Spawner" } } ] }""");
        _assets.Write("Parts/Loop.json", """{ "children": [ { "template": "Parts/Loop" } ] }""");

        Template spawner = Template.Load("Parts/Spawner");
        Assert.Same(spawner, spawner.Instantiate().GetComponent<Probe>()!.Spawn);
        var e = Assert.Throws<ContentException>(() => Template.Load("Parts/Loop"));
        Assert.Equal("$.children[0].template", e.JsonPath);
    }

    /// <summary>
    /// Each row holds the text of Parts/Bad, the JSON path the error must name and a piece of its
    /// message. A path goes as deep as the fault: a missing child is reported at ".ref", but a
    /// child that exists without the wanted component at the field itself. Keys that contain a
    /// slash are written in brackets and quotes.
    /// </summary>
    public static TheoryData<string, string, string> BadFiles => new()
    {
        { """{ "components": [ { "type": "Probe", "fields": { "Count": "seven" } } ] }""", "$.components[0].fields.Count", "expected a number" },
        { """{ "components": [ { "type": "Probe", "fields": { "Count": 1.5 } } ] }""", "$.components[0].fields.Count", "does not fit in Int32" },
        { """{ "components": [ { "type": "Probe", "fields": { "Tint": "Purple" } } ] }""", "$.components[0].fields.Tint", "not a Tint" },
        { """{ "components": [ { "type": "Probe", "fields": { "Offset": [1, 2] } } ] }""", "$.components[0].fields.Offset", "3 numbers" },
        { """{ "components": [ { "type": "Probe", "fields": { "Points": [[0, 1], [2, "x"]] } } ] }""", "$.components[0].fields.Points[1][1]", "expected a number" },
        { """{ "components": [ { "type": "Probe", "fields": { "Crash": { "explosionForce": true } } } ] }""", "$.components[0].fields.Crash.explosionForce", "expected a number" },
        { """{ "components": [ { "type": "Probe", "fields": { "Nope": 1 } } ] }""", "$.components[0].fields.Nope", "no public field" },
        { """{ "components": [ { "type": "Probe", "fields": { "_enabled": false } } ] }""", "$.components[0].fields._enabled", "no public field" },
        { """{ "components": [ { "type": "Probe", "fields": { "Partner": { "ref": "Missing" } } } ] }""", "$.components[0].fields.Partner.ref", "no child named 'Missing'" },
        { """{ "children": [ { "name": "A" } ], "components": [ { "type": "Probe", "fields": { "Partner": { "ref": "A" } } } ] }""", "$.components[0].fields.Partner", "no Probe component" },
        { """{ "components": [ { "type": "Nonexistent" } ] }""", "$.components[0].type", "unknown component type" },
        { """{ "layer": "Nowhere" }""", "$.layer", "no layer is named" },
        { """{ "children": [ { "nmae": "typo" } ] }""", "$.children[0].nmae", "unknown key" },
        { """{ "children": [ { "template": "Parts/Missing" } ] }""", "$", "file not found" },
        { """{ "children": [ { "template": "../outside" } ] }""", "$.children[0].template", "may not contain '..'" },
        { """{ "children": [ { "template": "Parts/Wheel", "overrides": { "Hub/Marker": { "Id": 3 } } } ] }""", "$.children[0].overrides['Hub/Marker']", "no Marker component" },
        { """{ "name": "x", """, "$", "not valid JSON" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void ABadValueFailsWithTheFileAndJsonPath(string json, string jsonPath, string problem)
    {
        string file = _assets.Write("Parts/Bad.json", json);
        int before = _host.Runtime.AllRoots().Count();

        // Load alone must throw, so types, values, references and nested templates are all checked
        // before any copy is asked for.
        var e = Assert.Throws<ContentException>(() => Template.Load("Parts/Bad"));

        Assert.Equal(jsonPath, e.JsonPath);
        Assert.Contains(problem, e.Message);
        // When a nested template is missing, the error names the absent file; in the other rows it
        // names Bad.json. The path alone can't tell these apart, because invalid JSON is also
        // reported at "$".
        Assert.EndsWith(jsonPath == "$" && problem == "file not found" ? "Parts/Missing.json" : file, e.File);
        Assert.Equal(before, _host.Runtime.AllRoots().Count()); // nothing half-built
        Assert.Throws<ContentException>(() => Template.Load("Parts/Bad")); // and a failed load is not cached
    }

    private sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;
        /// <summary>
        /// Vectors that count as equal within the tolerance must not differ in hash, and a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
