using Engine.Content;
using Engine.Core;
using Engine.Hosting;
using Xunit;

namespace Engine.Tests.Content;

/// <summary>Values that parse but that the member refuses once set: the error names the file and the value's JSON path, and no copy is left behind.</summary>
public sealed class RefusedValueTests : IDisposable
{
    public sealed record Grip(float Friction)
    {
        public float Friction { get; } = Friction >= 0 ? Friction : throw new ArgumentOutOfRangeException(nameof(Friction), "Friction cannot be negative.");
    }

    public sealed class Tyre : Component
    {
        public Grip? Grip;
    }

    private readonly AssetFolder _assets = new();
    private readonly HeadlessHost _host;

    public RefusedValueTests()
    {
        _host = new HeadlessHost(content: _assets.Content);
        ComponentTypes.Register<Tyre>();
        _assets.Write("Parts/Body.json", """{ "name": "Body", "components": [ { "type": "RigidBody", "fields": { "Mass": 1 } } ] }""");
    }

    public void Dispose()
    {
        _host.Dispose();
        _assets.Dispose();
    }

    public static TheoryData<string, string, string> Refusals => new()
    {
        // the template Parts/Bad, the JSON path the error names, a word of the member's own reason
        { """{ "components": [ { "type": "RigidBody", "fields": { "Mass": -1 } } ] }""", "$.components[0].fields.Mass", "Mass must be positive" },
        { """{ "children": [ { "name": "A" }, { "template": "Parts/Body", "overrides": { "RigidBody": { "Mass": 0 } } } ] }""", "$.children[1].overrides.RigidBody.Mass", "Mass must be positive" },
        { """{ "components": [ { "type": "Tyre", "fields": { "Grip": { "Friction": -0.5 } } } ] }""", "$.components[0].fields.Grip", "Friction cannot be negative" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void ARefusedValueIsAContentErrorAtItsPlace(string json, string jsonPath, string reason)
    {
        string file = _assets.Write("Parts/Bad.json", json);
        Template template = Template.Load("Parts/Bad"); // it parses: only setting the value finds the fault

        var e = Assert.Throws<ContentException>(() => template.Instantiate());

        Assert.Equal(file, e.File);
        Assert.Equal(jsonPath, e.JsonPath);
        Assert.Contains(reason, e.Message);
        Assert.DoesNotContain('\n', e.Message);
        _host.Step();
        Assert.Empty(_host.Runtime.AllRoots()); // the half-set copy is gone
    }
}
