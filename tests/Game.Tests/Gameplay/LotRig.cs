using System.Numerics;
using Engine.Content;
using Engine.Core;

namespace Game.Tests.Gameplay;

/// <summary>The main scene with its level replaced by one put together in the test from the shipped parts.</summary>
internal sealed class LotRig : IDisposable
{
    private readonly SceneObject _root;

    public LotRig()
    {
        Run = new MainSceneFixture();
        Run.Level.SceneObject.Destroy();
        _root = new SceneObject("TestLot", Run.Play.MainRoot);
        Level = _root.AddComponent<Level>();
        Level._routeLineRoot = new SceneObject("Routes", _root.Transform).Transform;
        Level._startLineRoot = new SceneObject("StartLines", _root.Transform).Transform;
        Part("Parts/Ground", Vector3.Zero, new Vector3(9f, 1f, 14f));
    }

    public MainSceneFixture Run { get; }

    public GamePlay Play => Run.Play;

    public Level Level { get; }

    /// <summary>A part placed where a level file would put it: the pose is set before any of its components is created.</summary>
    public SceneObject Part(string template, Vector3 position, Vector3? scale = null) =>
        Run.Host.Runtime.Construct(() =>
        {
            SceneObject part = Template.Load(template).Instantiate(_root.Transform);
            part.Transform.LocalPosition = position;
            if (scale is { } s) part.Transform.LocalScale = s;
            return part;
        });

    public Vehicle Car(string colour, Vector3 position) => Part("Parts/Car_" + colour, position).GetComponent<Vehicle>()!;

    /// <summary>A vehicle without a car.</summary>
    public Vehicle Bulldozer(Vector3 position)
    {
        Vehicle dozer = Part("Parts/Car", position).GetComponent<Vehicle>()!;
        dozer.car = null;
        return dozer;
    }

    public Goal Bay(string colour, Vector3 position) => Part("Parts/Bay_" + colour, position).GetComponent<Goal>()!;

    public SceneObject Wall(Vector3 position, Vector3 scale) => Part("Parts/Wall", position, scale);

    /// <summary>Assembles the lot and runs its first frames, so every part is set up and in the physics world.</summary>
    public void Build()
    {
        Level.Init();
        Play.Level = Level;
        Run.Host.Step(2);
    }

    /// <summary>Gives <paramref name="vehicle"/> a route through <paramref name="points"/> (after its start point) and starts every routed vehicle.</summary>
    public void Drive(Vehicle vehicle, params Vector3[] points)
    {
        foreach (Vector3 p in points) vehicle.DrawRoute(p);
        foreach (Vehicle v in Level.Vehicles) v.OnEndDrawRoute();
    }

    /// <summary>The live copies of the crash effect.</summary>
    public int CrashEffects => Run.Host.Runtime.AllRoots().Count(o => o.IsAlive && o.ActiveSelf && o.Name == Play.Manager!._crashParticles!.Name);

    public void Dispose() => Run.Dispose();
}
