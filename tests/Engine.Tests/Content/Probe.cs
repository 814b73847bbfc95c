/*
 * Gives the content tests a component whose hooks leave a readable trail. OnCreated and
 * OnFirstFrame append lines to a list kept per runtime, and tests read that list through Events.
 * Register needs a current runtime and must run before content that names Probe or Marker is
 * loaded; it ends by emptying the list.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Content;
using Engine.Core;
using Engine.Rendering;
using Color = Engine.Core.Color;

namespace Engine.Tests.Content;

public enum Tint { Red, Green, Blue }

public sealed record CrashForce(float explosionForce, float explosionRadius, float upwardsModifier);

public sealed class Waypoint
{
    public Vector3 Point;
    public Transform? Marker;
}

public abstract class ProbeBase : Behaviour
{
#pragma warning disable CS0649 // set by content files
    /// <summary>
    /// Private to the base class, so setting it from a file takes a lookup that goes past the
    /// members Probe itself declares.
    /// </summary>
    private int _baseSecret;
#pragma warning restore CS0649
    public int BaseSecret => _baseSecret;
}

/// <summary>A component with one field of every kind the file format can set; it records its hooks.</summary>
public sealed class Probe : ProbeBase
{
    // Each runtime's own record, since tests run side by side.
    private static readonly ConditionalWeakTable<Runtime, List<string>> Records = new();

    /// <summary>The hooks recorded in the current runtime.</summary>
    public static List<string> Events => Records.GetValue(Runtime.Current!, _ => new());

    /// <summary>
    /// Goes by the runtime that owns this object, while Events goes by the current one.
    /// </summary>
    private List<string> Record => Records.GetValue(SceneObject.Runtime, _ => new());

    public int Count;
    public float Speed { get; set; }
    public string? Label;
    public Tint Tint;
    public Vector3 Offset;
    public Quaternion Turn;
    public Color Colour;
    public List<int>? Numbers;
    public Vector2[]? Points;
    public CrashForce? Crash;
    public Waypoint[]? Route;
    public SceneObject? Target;
    public Transform? Pivot;
    public Probe? Partner;
    public Template? Spawn;
    public Sprite? Icon;
#pragma warning disable CS0649 // set by content files
    private int _secret;
#pragma warning restore CS0649

    public int Secret => _secret;

    /// <summary>
    /// Partner and the child count are read while the hook runs, so the line shows whether
    /// references and children were already in place.
    /// </summary>
    protected internal override void OnCreated() => Record.Add($"created {Name} partner={Partner?.Name ?? "none"} children={Transform.ChildCount}");

    protected internal override void OnFirstFrame() => Record.Add($"first {Name}");

    public static void Register()
    {
        ComponentTypes.Register<Probe>();
        ComponentTypes.Register<Marker>();
        Events.Clear();
    }
}

/// <summary>A second type to reference and override.</summary>
public sealed class Marker : Component
{
    public int Id;
}
