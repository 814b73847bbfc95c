namespace LevelGen;

/// <summary>Builds one level: its nodes, where its vehicles start and its kept solution strokes.</summary>
/// <remarks>World x runs right and z up the screen; the lot spans x -4.5..4.5 and z -7..7 inside its walls. A vehicle
/// faces N (+z), E (+x), S or W, and its route starts where it stands. A stroke presses the vehicle, leaves it straight
/// over its nose to <see cref="Lead"/> ahead, then drags through the points; a car's last point is its bay.</remarks>
internal sealed class Level
{
    /// <summary>How far ahead of its vehicle a stroke turns first: the vehicle drives clear of where it stood.</summary>
    public const double Lead = 2.5;

    private readonly Dictionary<string, int> _counts = [];
    private readonly List<JsonMap> _nodes = [];
    private readonly Dictionary<string, (double X, double Z)> _starts = [];
    private readonly Dictionary<string, (double X, double Z)> _leads = [];
    private readonly HashSet<string> _pushed = [];
    private readonly List<JsonMap> _solution = [];
    private readonly List<JsonMap> _wrong = [];
    private int _groundIndex;

    /// <summary>Starts a level inside the border walls, on ground covering the whole lot unless it lays its own.</summary>
    public Level(string idea, bool fullGround = true)
    {
        Idea = idea;
        if (fullGround)
        {
            Ground(0, 0, 9, 14);
        }
        Border();
    }

    /// <summary>What the level is about, in a line.</summary>
    public string Idea { get; }

    /// <summary>The nodes in the order they were placed.</summary>
    public IReadOnlyList<JsonMap> Nodes => _nodes;

    /// <summary>Where each vehicle stands, and so its route starts, by vehicle name.</summary>
    public IReadOnlyDictionary<string, (double X, double Z)> Starts => _starts;

    /// <summary>The blocks a bulldozer moves, which the planar check leaves out.</summary>
    public IReadOnlySet<string> Pushed => _pushed;

    /// <summary>The strokes that solve the level, in the order they are drawn.</summary>
    public IReadOnlyList<JsonMap> Solution => _solution;

    /// <summary>Strokes that look plausible but fail; empty when the level keeps none.</summary>
    public IReadOnlyList<JsonMap> Wrong => _wrong;

    /// <summary>Lays a piece of ground centred at (x, z), w wide and d deep.</summary>
    public Level Ground(double x, double z, double w, double d)
    {
        // Overlapping pieces sit a hair apart in height so their tops never fight.
        double y = -0.004 * _groundIndex;
        _groundIndex++;
        _nodes.Add(new JsonMap
        {
            { "template", "Parts/Ground" }, { "name", NameOf("Ground") },
            { "position", Vec(R(x), R(y), R(z)) }, { "scale", Vec(R(w), 1, R(d)) },
        });
        return this;
    }

    /// <summary>Places a wall centred at (x, z), w wide, d deep and h high.</summary>
    public Level Wall(double x, double z, double w, double d, double h = 0.8)
    {
        _nodes.Add(new JsonMap
        {
            { "template", "Parts/Wall" }, { "name", NameOf("Wall") },
            { "position", Vec(R(x), R(h / 2), R(z)) }, { "scale", Vec(R(w), R(h), R(d)) },
        });
        return this;
    }

    /// <summary>A wall along x from x0 to x1 at z, half a unit thick.</summary>
    public Level HWall(double x0, double x1, double z) => Wall((x0 + x1) / 2, z, Math.Abs(x1 - x0), 0.5);

    /// <summary>A wall along z from z0 to z1 at x, half a unit thick.</summary>
    public Level VWall(double x, double z0, double z1) => Wall(x, (z0 + z1) / 2, 0.5, Math.Abs(z1 - z0));

    /// <summary>Places a car of a colour and returns its name.</summary>
    public string Car(string color, double x, double z, string facing = "N") =>
        Vehicle($"Parts/Car_{color}", NameOf("Car" + color), x, z, facing);

    /// <summary>Places a bulldozer and returns its name.</summary>
    public string Dozer(double x, double z, string facing = "N") =>
        Vehicle("Parts/Bulldozer", NameOf("Bulldozer"), x, z, facing);

    /// <summary>Places a bay of a colour.</summary>
    public Level Bay(string color, double x, double z, string facing = "N")
    {
        var node = new JsonMap
        {
            { "template", $"Parts/Bay_{color}" }, { "name", NameOf("Bay" + color) }, { "position", Vec(R(x), 0, R(z)) },
        };
        AddRotation(node, facing);
        _nodes.Add(node);
        return this;
    }

    /// <summary>Places a block, size wide and depth deep; pushed marks one a bulldozer moves.</summary>
    public Level Block(double x, double z, double size = 1.2, double? depth = null, bool pushed = false)
    {
        string name = NameOf("Block");
        if (pushed)
        {
            _pushed.Add(name);
        }
        _nodes.Add(new JsonMap
        {
            { "template", "Parts/Block" }, { "name", name },
            { "position", Vec(R(x), 0, R(z)) }, { "scale", Vec(R(size), 1, R(depth ?? size)) },
        });
        return this;
    }

    /// <summary>Places a pole of a gate group.</summary>
    public Level Pole(double x, double z, int group)
    {
        _nodes.Add(new JsonMap
        {
            { "template", "Parts/Pole" }, { "name", NameOf("Pole") }, { "position", Vec(R(x), 0, R(z)) },
            { "overrides", new JsonMap { { "Pole", new JsonMap { { "_group", group } } } } },
        });
        return this;
    }

    /// <summary>Places poles of one gate group.</summary>
    public Level Poles(int group, params (double X, double Z)[] points)
    {
        foreach ((double x, double z) in points)
        {
            Pole(x, z, group);
        }
        return this;
    }

    /// <summary>Places a coin.</summary>
    public Level Coin(double x, double z)
    {
        _nodes.Add(new JsonMap { { "template", "Parts/Coin" }, { "name", NameOf("Coin") }, { "position", Vec(R(x), 0, R(z)) } });
        return this;
    }

    /// <summary>Places coins.</summary>
    public Level Coins(params (double X, double Z)[] points)
    {
        foreach ((double x, double z) in points)
        {
            Coin(x, z);
        }
        return this;
    }

    /// <summary>Adds a stroke of the solution: from the vehicle over its nose through the points.</summary>
    public Level Route(string vehicle, params (double X, double Z)[] points)
    {
        _solution.Add(Stroke(vehicle, points));
        return this;
    }

    /// <summary>Adds a stroke of the wrong solution: from the vehicle over its nose through the points.</summary>
    public Level WrongRoute(string vehicle, params (double X, double Z)[] points)
    {
        _wrong.Add(Stroke(vehicle, points));
        return this;
    }

    /// <summary>The level's template, named.</summary>
    public JsonMap Template(string name) => new()
    {
        { "name", name },
        {
            "components", new object[]
            {
                new JsonMap
                {
                    { "type", "Level" },
                    { "fields", new JsonMap { { "_routeLineRoot", JsonMap.Ref("Routes") }, { "_startLineRoot", JsonMap.Ref("StartLines") } } },
                },
            }
        },
        {
            "children",
            new object[] { new JsonMap { { "name", "Routes" } }, new JsonMap { { "name", "StartLines" } } }.Concat(_nodes).ToList()
        },
    };

    private static SpelledNumber R(double value) => SpelledNumber.Round(value);

    private static object[] Vec(params SpelledNumber[] values) => [.. values.Cast<object>()];

    private static (int Dx, int Dz, int Rotation) Heading(string facing) => facing switch
    {
        "N" => (0, 1, 0),
        "E" => (1, 0, 90),
        "S" => (0, -1, 180),
        "W" => (-1, 0, 270),
        _ => throw new ArgumentException($"No such heading: {facing}"),
    };

    private static void AddRotation(JsonMap node, string facing)
    {
        int rotation = Heading(facing).Rotation;
        if (rotation != 0)
        {
            node.Add("rotation", Vec(0, rotation, 0));
        }
    }

    private string NameOf(string kind)
    {
        int count = _counts.GetValueOrDefault(kind) + 1;
        _counts[kind] = count;
        return $"{kind}{count}";
    }

    private void Border() => Wall(-4.75, 0, 0.5, 15).Wall(4.75, 0, 0.5, 15).Wall(0, 7.25, 9, 0.5).Wall(0, -7.25, 9, 0.5);

    private string Vehicle(string template, string name, double x, double z, string facing)
    {
        (int dx, int dz, _) = Heading(facing);
        var node = new JsonMap { { "template", template }, { "name", name }, { "position", Vec(R(x), 0, R(z)) } };
        AddRotation(node, facing);
        _nodes.Add(node);
        _starts[name] = (x, z);
        _leads[name] = (x + Lead * dx, z + Lead * dz);
        return name;
    }

    private JsonMap Stroke(string vehicle, (double X, double Z)[] points)
    {
        (double sx, double sz) = _starts[vehicle];
        (double lx, double lz) = _leads[vehicle];
        var line = new List<object> { Vec(R(sx), R(sz)), Vec(R(lx), R(lz)) };
        line.AddRange(points.Select(p => Vec(R(p.X), R(p.Z))));
        return new JsonMap { { "vehicle", vehicle }, { "points", line } };
    }
}
