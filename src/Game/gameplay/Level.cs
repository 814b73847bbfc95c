using Engine.Core;
using Engine.Rendering;
using Velmora;

/// <summary>The registry of a loaded level: it wires the parts at assembly, restores them, counts pole groups and follows the skin and style choice.</summary>
public class Level : Behaviour
{
    /// <summary>The kind of level.</summary>
    public enum Type
    {
        /// <summary>An ordinary level.</summary>
        Normal = 0,

        /// <summary>A bonus level.</summary>
        Bonus = 1,
    }

    /// <summary>Unused hint drawings.</summary>
    public List<HintLine> _hintLines = new();

    /// <summary>Unused kind of level.</summary>
    public Type _type;

    /// <summary>Parent of the vehicles' route lines.</summary>
    public Transform? _routeLineRoot;

    /// <summary>Parent of the vehicles' start markers.</summary>
    public Transform? _startLineRoot;

    /// <summary>The start markers created, one per vehicle, in registration order.</summary>
    public List<StartLine> StartLines = new();

    /// <summary>Every registered vehicle, cars and bulldozers.</summary>
    public List<Vehicle> Vehicles = new();

    /// <summary>The registered vehicles that have a car.</summary>
    public List<Car> Cars = new();

    /// <summary>The registered coins.</summary>
    public List<Item> Coins = new();

    /// <summary>The registered pushable blocks.</summary>
    public List<Block> Blocks = new();

    /// <summary>The registered poles.</summary>
    public List<Pole> Poles = new();

    /// <summary>The registered parking bays.</summary>
    public List<Goal> Goals = new();

    /// <summary>Per pole group, how many trigger entries are still open.</summary>
    public Dictionary<int, int> _poleGroupEnterCountMap = new();

    /// <summary>Registers the level's parts and creates a start marker and a route line for every vehicle.</summary>
    public void Init()
    {
        Velmora.Game.Manager config = GamePlay.Instance?.Manager
            ?? throw new InvalidOperationException($"Level '{Name}' needs a level controller with a scene configuration.");

        foreach (Vehicle vehicle in PartsOf<Vehicle>()) AddVehicle(vehicle, config);

        Coins.Clear();
        foreach (Item item in PartsOf<Item>())
        {
            if (item._type == Item.Type.Coin) Coins.Add(item);
            else if (item._type == Item.Type.Key) item.SceneObject.SetActive(false);
        }

        // Bulldozer markers are visited and left alone.
        PartsOf<Bulldozer>();

        foreach (Pole pole in PartsOf<Pole>())
        {
            pole.Init(this);
            Poles.Add(pole);
        }
        Blocks.AddRange(PartsOf<Block>());
        Goals.AddRange(PartsOf<Goal>());
        foreach (GroundMeshGenerator ground in PartsOf<GroundMeshGenerator>()) ground.GenRoundMesh();
    }

    private void AddVehicle(Vehicle vehicle, Velmora.Game.Manager config)
    {
        // Placed as it is made, so its touch box is where the ray casts look from the frame it is built in.
        StartLine marker = (config._startLinePrefab ?? throw new InvalidOperationException("The scene configuration has no start-marker template."))
            .Instantiate(vehicle.Transform.TransformPoint(new System.Numerics.Vector3(0f, 0f, 2.5f)), vehicle.Transform.Rotation, _startLineRoot)
            .GetComponent<StartLine>()
            ?? throw new InvalidOperationException($"Start-marker template '{config._startLinePrefab}' has no StartLine.");
        marker.Vehicle = vehicle;

        Color color;
        if (vehicle.car != null)
        {
            Car car = vehicle.car;
            Cars.Add(car);
            marker.Car = car;
            car.StartLine = marker;
            color = (int)car._bodyColor < config.Colors.Length
                ? config.Colors[(int)car._bodyColor]
                : throw new InvalidOperationException($"The scene configuration has no colour for {car._bodyColor}.");
        }
        else
        {
            color = config.BulldozerColor;
        }

        if (marker._startPointSprite != null) marker._startPointSprite.Color = color.WithAlpha(marker._startPointSprite.Color.A);
        marker.HideStartPoint(false);
        vehicle.Color = color;

        LineRenderer route = (config.RouteLinePathPrefab ?? throw new InvalidOperationException("The scene configuration has no route-line template."))
            .Instantiate(_routeLineRoot).GetComponent<LineRenderer>()
            ?? throw new InvalidOperationException($"Route-line template '{config.RouteLinePathPrefab}' has no LineRenderer.");
        vehicle.RouteLinePath = route;
        route.Transform.Position = vehicle.Transform.Position;
        route.PositionCount = 0;
        Material own = route.SharedMaterial?.Clone() ?? new Material();
        own.Color = color.WithAlpha(own.Color.A);
        route.SharedMaterial = own;

        StartLines.Add(marker);
        Vehicles.Add(vehicle);
    }

    /// <inheritdoc/>
    protected override void OnFirstFrame()
    {
        SkinManager skins = Qorn.Game.SkinManager;
        skins.CurrentSkinId.onChanged += OnCarSkinChanged;
        skins.CurrentParking.onChanged += OnParkingChanged;
        OnCarSkinChanged(skins.CurrentSkinId.Value);
        OnParkingChanged(skins.CurrentParking.Value);
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        SkinManager skins = Qorn.Game.SkinManager;
        skins.CurrentSkinId.onChanged -= OnCarSkinChanged;
        skins.CurrentParking.onChanged -= OnParkingChanged;
        // The route lines' own materials were made for this level and go with it.
        foreach (Vehicle vehicle in Vehicles)
            if (vehicle.RouteLinePath != null) vehicle.RouteLinePath.SharedMaterial = null;
    }

    /// <summary>Puts coins, blocks and poles back to their start.</summary>
    public void Restore()
    {
        foreach (Item coin in Coins) coin.SetCoinIdle();
        foreach (Block block in Blocks) block.Restore();
        _poleGroupEnterCountMap.Clear();
        foreach (Pole pole in Poles) pole.Restore();
    }

    /// <summary>The start marker of <paramref name="vehicle"/>, or null when it is not one of this level's vehicles.</summary>
    public StartLine? StartLineOf(Vehicle vehicle)
    {
        foreach (StartLine marker in StartLines)
            if (marker.Vehicle == vehicle) return marker;
        return null;
    }

    /// <summary>The number of coins collected.</summary>
    public int GetEatCoins() => Coins.Count(c => c.IsEated);

    /// <summary>Counts a collider entering a pole of group <paramref name="group"/>.</summary>
    public void OnPoleEnter(int group)
    {
        _poleGroupEnterCountMap[group] = _poleGroupEnterCountMap.TryGetValue(group, out int count) ? count + 1 : 1;
        foreach (Pole pole in Poles) pole.TryPress(group);
    }

    /// <summary>Counts a collider leaving a pole of group <paramref name="group"/>; the group rises when none is left inside.</summary>
    public void OnPoleExit(int group)
    {
        if (!_poleGroupEnterCountMap.TryGetValue(group, out int count)) return;
        _poleGroupEnterCountMap[group] = --count;
        if (count > 0) return;
        foreach (Pole pole in Poles) pole.TryAppear(group);
    }

    /// <summary>Dresses every car in skin <paramref name="id"/>.</summary>
    public void OnCarSkinChanged(int id)
    {
        CarSkinInfo? info = Qorn.Game.SkinManager.GetSkinInfo(id);
        if (info == null)
        {
            Log.Warning($"Skin {id} is not in the catalogue; the cars keep their look.");
            return;
        }
        foreach (Car car in Cars) car.SetSkin(info);
    }

    /// <summary>Marks every bay in parking style <paramref name="id"/>.</summary>
    public void OnParkingChanged(int id)
    {
        foreach (Goal goal in Goals) goal.SetSkin(id);
    }

    /// <summary>The components <typeparamref name="T"/> of the level's own node and its descendants whose own object is active, later siblings' subtrees first.</summary>
    private List<T> PartsOf<T>() where T : class
    {
        var found = new List<T>();
        var stack = new Stack<Transform>();
        stack.Push(Transform);
        while (stack.Count > 0)
        {
            Transform node = stack.Pop();
            if (node.SceneObject.ActiveSelf && node.SceneObject.GetComponent<T>() is { } part) found.Add(part);
            foreach (Transform child in node.Children) stack.Push(child);
        }
        return found;
    }
}
