using System.Numerics;
using Engine.Content;
using Engine.Core;
using Engine.Motion;
using Engine.Physics;
using Engine.Rendering;

/// <summary>A car or a bulldozer of a level: keeps its drawn route, drives it, glides back to its start, collects coins and crashes into what it hits.</summary>
public class Vehicle : Behaviour, ITriggerEnteredHandler, ICollisionBeganHandler
{
    /// <summary>Listeners of a vehicle starting to play.</summary>
    public class PlayEvent : List<Action<Vehicle>> { }

    /// <summary>Listeners of a vehicle moving from one route point to another.</summary>
    public class MoveEvent : List<Action<Vehicle, int, int>> { }

    /// <summary>Listeners of a vehicle being restored.</summary>
    public class RestorEvent : List<Action<Vehicle>> { }

    /// <summary>Listeners of a vehicle completing its route.</summary>
    public class RunCompleteEvent : List<Action<Vehicle>> { }

    /// <summary>Listeners of a vehicle crashing.</summary>
    public class CrashEvent : List<Action<Collision>> { }

    /// <summary>The car beside it; null for a bulldozer.</summary>
    public Car? car;

    /// <summary>The vehicle's body.</summary>
    public RigidBody? _rigidbody;

    /// <summary>The vehicle's solid collider.</summary>
    public Collider? Collider;

    /// <summary>Unused.</summary>
    public PlayEvent _onPlay = new();

    /// <summary>Unused.</summary>
    public MoveEvent _onMove = new();

    /// <summary>Unused.</summary>
    public RestorEvent _onRestore = new();

    /// <summary>Unused.</summary>
    public RunCompleteEvent _onCompleteRun = new();

    /// <summary>Unused.</summary>
    public CrashEvent _onCrash = new();

    /// <summary>Unused.</summary>
    public bool _crashCar;

    /// <summary>Unused.</summary>
    public bool _crashBulldozer;

    /// <summary>Unused.</summary>
    public bool _crashBlock;

    /// <summary>Unused.</summary>
    public bool _crashPole;

    /// <summary>Colour of the route line; tints the pen's gravel effect.</summary>
    public Color Color;

    /// <summary>The vehicle follows its route; stays true after the last point until a crash or a glide back clears it.</summary>
    public bool Moving;

    /// <summary>The vehicle glides back to its first route point.</summary>
    public bool MovingBack;

    /// <summary>Index of the route point being approached; the point count once the route is done.</summary>
    public int TargetPointIndex;

    /// <summary>State of the heading smoothing.</summary>
    public Vector3 currentVelocity;

    internal Vector3 m_forward;
    internal Vector3 m_up;
    internal Vector3 m_right;
    internal Vector3 m_startPos;

    /// <summary>The route polyline; its first point lies at the start marker's start point (a bulldozer's at its start position).</summary>
    public List<Vector3> RoutePoints = new();

    /// <summary>The drawn route line.</summary>
    public LineRenderer? RouteLinePath;

    // The vehicle's parts where the last physics step left them, while a frame draws them farther along.
    private readonly List<(Transform Part, Vector3 At)> m_drawnAhead = new();

    /// <summary>Cleared by <see cref="Reset"/>; unused.</summary>
    public bool IsDrag { get; set; }

    /// <summary>True once the vehicle has passed its last route point.</summary>
    public bool IsMoveEnd => TargetPointIndex >= RoutePoints.Count;

    private static GamePlay Play => GamePlay.Instance ?? throw new InvalidOperationException("A vehicle needs a level controller.");

    /// <inheritdoc/>
    protected override void OnFirstFrame()
    {
        m_forward = Transform.Forward;
        m_up = Transform.Up;
        m_startPos = Transform.Position;
        m_right = Transform.Right;
        Reset();
    }

    /// <summary>Erases the route down to its start point.</summary>
    public void Reset()
    {
        IsDrag = false;
        if (RouteLinePath != null) RouteLinePath.PositionCount = 0;
        RoutePoints.Clear();

        Vector3 start = GetRoutePoint(car?.StartLine?._startPointSprite is { } sprite ? sprite.Transform.Position : m_startPos);
        // The pen's dust puffs at the start in the route's colour, coloured before its first puff: as a level loads,
        // every vehicle puffs where it stands.
        if (GamePlay.Instance?.Manager?._gravelEffect is { } pen)
        {
            pen.StartColor = Color;
            pen.Stop();
            pen.Transform.Position = start;
            pen.Play();
        }
        RoutePoints.Add(start);
        car?.Reset1();
    }

    /// <summary>Appends a route point at <paramref name="pos"/> when it lies farther than the segment distance from the last one.</summary>
    public void DrawRoute(Vector3 pos)
    {
        Vector3 p = GetRoutePoint(pos);
        if (Vector3.Distance(RoutePoints[^1], p) <= Play.RouteSegDist) return;
        if (GamePlay.Instance?.Manager?._gravelEffect is { } gravel) gravel.Transform.Position = p;
        RoutePoints.Add(p);
        if (RouteLinePath != null)
        {
            RouteLinePath.PositionCount = RoutePoints.Count;
            RouteLinePath.SetPositions(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(RoutePoints));
        }
    }

    /// <summary>Starts the drive of a vehicle that has a route.</summary>
    public void OnEndDrawRoute()
    {
        if (RoutePoints.Count < 2) return;
        car?.StartLine?.ShowStartPoint(false, false);
        Moving = true;
        TargetPointIndex = 0;
    }

    /// <summary>Stops the drive and glides the vehicle back to its first route point.</summary>
    public void MoveBack()
    {
        Moving = false;
        MovingBack = true;
    }

    /// <summary>Drives the route from its first point.</summary>
    public void StartMove()
    {
        Moving = true;
        TargetPointIndex = 0;
    }

    /// <summary>Route point <paramref name="index"/> at the vehicle's own height.</summary>
    public Vector3 GetRoutePoint(int index) => RoutePoints[index] with { Y = Transform.Position.Y };

    /// <summary><paramref name="pos"/> at the route's height, just above the route line.</summary>
    public Vector3 GetRoutePoint(Vector3 pos) => pos with { Y = (RouteLinePath?.Transform.Position.Y ?? 0f) + 0.1f };

    /// <summary>Moves the vehicle over <paramref name="p"/> at its own height and parks a car that has reached its bay.</summary>
    public void SetPos(Vector3 p)
    {
        // The body follows the node: the physics sync teleports it before the next step.
        Vector3 at = p with { Y = Transform.Position.Y };
        Transform.Position = at;
        // A car gliding back never parks, so a rewind or an undo cannot win the level.
        if (car?.goal != null && !MovingBack && Vector3.Distance(at, car.goal.Transform.Position) <= Play.GoalInDist) car.OnEnterGoal();
    }

    /// <inheritdoc/>
    // The drive and the glide run on the fixed physics step, right before the world steps: contacts then see the vehicle
    // at the same places whatever the display's frame rate, so a route ends the same way on every screen.
    protected override void OnPhysicsStep()
    {
        if (MovingBack) GlideBack();
        else if (Moving && RoutePoints.Count > 0 && TargetPointIndex < RoutePoints.Count) Drive();
    }

    /// <inheritdoc/>
    // Steps come 50 times a second whatever the display's rate, so between them the vehicle's parts (its models, never
    // its collider) are drawn as far along as the game time since the last step takes them: it moves smoothly on any
    // screen, and the body stays where the step left it, so what is drawn never changes what happens.
    protected override void OnLateFrame()
    {
        PutPartsBack();
        float ahead = Time.SinceFixedStep;
        if (ahead <= 0f) return;
        Vector3 drawn;
        if (MovingBack) drawn = MathUtil.MoveTowards(Transform.Position, GetRoutePoint(0), ahead * Play.CarMoveBackSpeed);
        else if (Moving && TargetPointIndex < RoutePoints.Count) drawn = AlongRoute(ahead * Play.CarMoveSpeed);
        else return;

        Vector3 offset = Transform.InverseTransformPoint(drawn);
        foreach (Transform part in Transform.Children)
        {
            m_drawnAhead.Add((part, part.LocalPosition));
            part.LocalPosition += offset;
        }
    }

    /// <inheritdoc/>
    protected override void OnDisabled() => PutPartsBack();

    private void PutPartsBack()
    {
        // A part swapped meanwhile (a new skin) was made where it belongs.
        foreach ((Transform part, Vector3 at) in m_drawnAhead)
            if (part.SceneObject.IsAlive) part.LocalPosition = at;
        m_drawnAhead.Clear();
    }

    // The point this far along the route from where the vehicle is, without driving there.
    private Vector3 AlongRoute(float distance)
    {
        Vector3 pos = Transform.Position;
        for (int i = TargetPointIndex; i < RoutePoints.Count; i++)
        {
            Vector3 target = GetRoutePoint(i);
            float leg = Vector3.Distance(pos, target);
            if (leg >= distance) return leg > 0f ? pos + (target - pos) * (distance / leg) : pos;
            distance -= leg;
            pos = target;
        }
        return pos;
    }

    private void GlideBack()
    {
        if (_rigidbody != null && !_rigidbody.IsKinematic)
        {
            if (Collider != null) Collider.Enabled = false;
            _rigidbody.IsKinematic = true;
        }
        Transform.Rotation = MathUtil.LookRotation(m_forward, m_up);
        Transform.Position = Transform.Position with { Y = m_startPos.Y };

        Vector3 target = GetRoutePoint(0);
        Vector3 next = MathUtil.MoveTowards(Transform.Position, target, Time.DeltaTime * Play.CarMoveBackSpeed);
        SetPos(next);
        if (Vector3.Distance(next, target) >= 0.5f) return;

        SetPos(target);
        MovingBack = false;
        // The start orientation is a turn about the vertical, so facing and up give back the start's right axis too.
        Transform.Rotation = MathUtil.LookRotation(m_forward, m_up);
        if (_rigidbody != null) _rigidbody.IsKinematic = false;
        if (Collider != null) Collider.Enabled = true;
    }

    private void Drive()
    {
        if (_rigidbody != null && _rigidbody.IsKinematic)
        {
            if (Collider != null) Collider.Enabled = true;
            _rigidbody.IsKinematic = false;
        }

        float dt = Time.DeltaTime;
        float remaining = dt * Play.CarMoveSpeed;
        if (remaining <= 0f) return;
        Vector3 pos = Transform.Position;
        Vector3 target = GetRoutePoint(TargetPointIndex);
        Vector3 next;
        while (true)
        {
            Vector3 d = target - pos;
            next = d == Vector3.Zero || d.LengthSquared() <= remaining * remaining ? target : pos + Vector3.Normalize(d) * remaining;

            Vector3 heading = MathUtil.SmoothDamp(Transform.Forward, d, ref currentVelocity, dt, Play.CarMaxRotateSpeed, dt);
            // A zero heading has no direction: keep facing as before.
            if (heading.LengthSquared() > 1e-12f) Transform.Forward = heading;

            remaining -= Vector3.Distance(next, pos);
            if (remaining <= 0f || MathF.Abs(remaining) < 1e-4f)
            {
                SetPos(next);
                return;
            }
            if (TargetPointIndex >= RoutePoints.Count - 1) break;
            TargetPointIndex++;
            pos = next;
            target = GetRoutePoint(TargetPointIndex);
        }

        SetPos(next);
        TargetPointIndex++;
        if (car != null && !car.IsInGoal) car.StartLine?.ShowStartPoint(true, false);
        Play.UpdateRedoBtn();
    }

    /// <inheritdoc/>
    public void OnTriggerEntered(Collider other)
    {
        if (MovingBack) return;
        SceneObject obj = other.SceneObject;
        if (obj.Layer != GameLayers.Item || obj.GetComponent<Item>() is not { _type: Item.Type.Coin, IsEated: false } coin) return;

        if (Play.Manager?._coinGetEffectManager?._effectPrefab is { } effect)
            effect.Instantiate(obj.Transform.Position, Quaternion.Identity).GetComponent<AutoDesactive>()?.Init();
        coin.GetCoin();
        AudioManager.Instance?.PlaySound("coin_get", 1f);
    }

    /// <inheritdoc/>
    public void OnCollisionBegan(Collision collision)
    {
        if (!Moving) return;
        SceneObject other = collision.SceneObject;
        if (other.Layer == GameLayers.Wall)
        {
            OnHitWall(collision);
        }
        else if (other.Layer == GameLayers.Block)
        {
            if (other.GetComponent<Block>() != null)
            {
                if (car != null) OnHitBlock(collision);
                else Push(collision.RigidBody);
            }
            else if (other.GetComponent<Pole>() != null)
            {
                OnHitPole(collision);
            }
        }
        else if (other.GetComponent<Vehicle>() is { } vehicle)
        {
            OnHitCar(collision, vehicle);
        }
    }

    // A bulldozer shoves a block along its flattened facing and down onto the ground, and drives on.
    private void Push(RigidBody? block)
    {
        if (block == null) return;
        Vector3 flat = Transform.Forward with { Y = 0f };
        flat = flat.Length() > 1e-5f ? Vector3.Normalize(flat) : Vector3.Zero;
        block.AddForce(flat * Play.BulldozerForce, ForceMode.Force);
        block.AddForce(-Vector3.UnitY * Play.BulldozerDownForce, ForceMode.Force);
    }

    /// <summary>A crash into a wall.</summary>
    public void OnHitWall(Collision collision) => Crash(collision, null, (_rigidbody, Play.WallCrashCar));

    /// <summary>A car's crash into a block, which is pushed too.</summary>
    public void OnHitBlock(Collision collision) =>
        Crash(collision, null, (_rigidbody, Play.BlockCrashCar), (collision.RigidBody, Play.BlockCrashBlock));

    /// <summary>A crash into a risen pole.</summary>
    public void OnHitPole(Collision collision) => Crash(collision, null, (_rigidbody, Play.PoleCrash));

    /// <summary>A crash into <paramref name="other"/>, which stops too.</summary>
    public void OnHitCar(Collision collision, Vehicle other) =>
        Crash(collision, other, (_rigidbody, Play.CarCrash), (other._rigidbody, Play.CarCrash));

    private void Crash(Collision collision, Vehicle? other, params ReadOnlySpan<(RigidBody? Body, ExplosionForce Force)> pushes)
    {
        if (other != null)
        {
            other.Moving = false;
            other.MovingBack = false;
        }
        Moving = false;
        MovingBack = false;

        Vector3 point = collision.ContactCount > 0
            ? collision.GetContact(0).Point
            : (collision.Transform.Position + Transform.Position) * 0.5f;
        GamePlay play = Play;
        PlayCrashEffect(play, point);
        foreach ((RigidBody? body, ExplosionForce force) in pushes) body?.AddExplosionForce(point, force);

        car?.StartLine?.ShowStartPoint(true, false);
        other?.car?.StartLine?.ShowStartPoint(true, false);
        UIManager.Instance?.GameScreen?.PlayRedoBtnAnim();
        // An additive shake: overlapping ones all return the camera to where it rests.
        if (play.GameCamera != null) Tween.ShakePosition(play.GameCamera.Transform, 0.25f, 0.6f, 5, 90f, true).SetAdditive();
        AudioManager.Instance?.PlaySound("car_contact", 1f);
    }

    /// <summary>Shows a copy of the crash effect at <paramref name="position"/>; it removes itself after its delay.</summary>
    public static void PlayCrashEffect(GamePlay play, Vector3 position)
    {
        if (play.Manager?._crashParticles is not { } template) return;
        SceneObject effect = ObjectCloner.Clone(template);
        effect.Transform.Position = position;
        effect.SetActive(true);
        effect.GetComponent<AutoDesactive>()?.Init();
    }

    /// <summary>How a crash dents a vehicle.</summary>
    [Serializable]
    public class CrashDeformationParams
    {
        /// <summary>Strength of the dent.</summary>
        public float strength;

        /// <summary>Randomness of the dent.</summary>
        public float randomness;
    }
}
