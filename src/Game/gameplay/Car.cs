using Engine.Content;
using Engine.Core;
using Engine.Motion;
using Engine.Physics;
using Velmora;

/// <summary>The car beside a vehicle: its colour, its start marker, the bay its route ends in, its skin, and its arrival.</summary>
public class Car : Behaviour
{
    /// <summary>Skin id of the models placed in level templates; such a skin is always replaced.</summary>
    public const int TemplateSkinId = 10001;

    /// <summary>The car's start marker.</summary>
    public StartLine? StartLine;

    /// <summary>The bay assigned by the last route that ended on a bay of the car's colour.</summary>
    public Goal? goal;

    /// <summary>Unused.</summary>
    public Vehicle? _vehicle;

    /// <summary>The car's colour.</summary>
    public GameColor _bodyColor;

    /// <summary>Unused.</summary>
    public Collider? _collider;

    /// <summary>Unused.</summary>
    public Animator? _animator;

    /// <summary>The skin model the car wears.</summary>
    public CarSkin? _defaultCarSkin;

    /// <summary>True while the car counts as parked.</summary>
    public bool IsInGoal;

    /// <inheritdoc/>
    protected override void OnFirstFrame() => Reset1();

    /// <summary>Hides the start marker.</summary>
    public void Reset1() => StartLine?.HideStartPoint(false);

    /// <summary>Swaps the car's skin model for the one of <paramref name="info"/>, in place, in the car's colour.</summary>
    public void SetSkin(CarSkinInfo? info)
    {
        if (info == null)
        {
            Log.Warning($"Car '{Name}' has no skin to change to; it keeps its look.");
            return;
        }
        Template? model = info.GetPrefab();
        if (model == null || _defaultCarSkin == null) return;

        // A template's components can be read only from a copy, so the copy is made first and dropped when not needed.
        SceneObject copy = model.Instantiate(_defaultCarSkin.Transform.Parent);
        CarSkinMaterial? skin = copy.GetComponent<CarSkinMaterial>();
        bool wearing = skin != null && skin._id == _defaultCarSkin._id && _defaultCarSkin._id != TemplateSkinId;
        if (skin == null || wearing)
        {
            if (skin == null) Log.Error($"Car model '{model}' has no CarSkinMaterial; car '{Name}' keeps its look.");
            copy.SetActive(false);
            copy.Destroy();
            return;
        }

        copy.Name = model.Name;
        _defaultCarSkin.SceneObject.Destroy();
        _defaultCarSkin = skin;
        if ((int)_bodyColor < skin._materials.Length && skin._renderer != null)
            skin._renderer.SharedMaterial = skin._materials[(int)_bodyColor];
        else
            Log.Error($"Car model '{model}' has no body material for {_bodyColor}.");
    }

    /// <summary>Parks the car in its bay: filled look, arrival effect and sound; wins the level once every car is parked.</summary>
    public void OnEnterGoal()
    {
        // The drive places a car within the goal distance on several frames; the arrival plays once per parking.
        if (IsInGoal || goal == null) return;
        IsInGoal = true;
        goal.ShowFill();
        if ((int)_bodyColor < goal._arrivedEffectPrefabs.Length)
        {
            SceneObject effect = goal._arrivedEffectPrefabs[(int)_bodyColor].Instantiate(goal.Transform.Position, goal.Transform.Rotation);
            effect.GetComponent<AutoDesactive>()?.Init();
        }
        AudioManager.Instance?.PlaySound("car_goal", 1f);
        StartLine?.HideStartPoint(false);

        // A car of a level that is being replaced never wins the level that follows.
        GamePlay? play = GamePlay.Instance;
        if (play?.Level == null || !play.Level.Cars.Contains(this)) return;
        foreach (Car car in play.Level.Cars)
            if (!car.IsInGoal) return;
        play.GameSuccess();
    }

    /// <summary>Takes the car out of its bay.</summary>
    public void OnExitGoal()
    {
        IsInGoal = false;
        goal?.HideFill();
    }

    /// <summary>Does nothing.</summary>
    public void OnPlay() { }

    /// <summary>Does nothing.</summary>
    public void OnMove(Vehicle vehicle, int from, int to) { }

    /// <summary>Does nothing.</summary>
    public void OnRestore() { }

    /// <summary>Does nothing.</summary>
    public void OnCompleteRun() { }

    /// <summary>Does nothing.</summary>
    public void OnCrashVehicle(Collision collision) { }
}
