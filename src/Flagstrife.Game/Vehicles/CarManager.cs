using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Vehicles;

namespace Flagstrife.Game.Vehicles;

/// <summary>A game mode's rule for the scene's cars, run a second after the scene starts.</summary>
public interface IGameModeCarManager
{
    CarManager CarManager { get; set; }

    void CarsEnable();
}

/// <summary>Battle royale: the cars stay as placed until the match's list picks those in play.</summary>
public sealed class SurvivalModeCarManager(CarManager manager) : IGameModeCarManager
{
    public CarManager CarManager { get; set; } = manager;

    public void CarsEnable() { }
}

/// <summary>The classic modes play without vehicles: each counts as sunk and is switched off.</summary>
public sealed class ClassicShortModeCarManager(CarManager manager) : IGameModeCarManager
{
    public CarManager CarManager { get; set; } = manager;

    public void CarsEnable() => VehicleManager.SwitchOffAsSunk(CarManager.cars);
}

/// <summary>
/// The scene's cars, in the map's order, which is their number in the match's vehicle list. It applies the mode's
/// rule to them, hides their minimap icons a few seconds in, and brings the drawn ones into play.
/// </summary>
public class CarManager : ComponentBase, IVehicleKindManager
{
    private const float RuleDelay = 1f;
    private const float IconDelay = 5f;

    private static CarManager? _instance;

    [Authored]
    public List<RccCar> cars = [];

    private IGameModeCarManager? _gameModeCarManager;
    private bool _iconsStarted;

    public static CarManager? Instance => _instance.OrNull();

    /// <summary>The kind that this manager holds.</summary>
    protected virtual VehicleType Kind => VehicleType.Car;

    protected override void OnCreate()
    {
        if (GetType() == typeof(CarManager))
            _instance ??= this;
        VehicleManager.Register(Kind, this);
        SetGameModeCarManager();
        this.InvokeActionCancelOnDestroy(EnableCarFromAwake, RuleDelay);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_iconsStarted)
            return;
        _iconsStarted = true;
        StartMethodCoroutine();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        VehicleManager.Unregister(Kind, this);
        cars.Clear();
        if (_instance == this)
            _instance = null;
        _gameModeCarManager = null;
    }

    public void SetGameModeCarManager() =>
        _gameModeCarManager = GameModeManager.Instance.OrNull()?.gameMode switch
        {
            GameMode.BattleRoyaleTeam => new SurvivalModeCarManager(this),
            GameMode.ClassicShortMode or GameMode.ClassicShortModeTeam => new ClassicShortModeCarManager(this),
            _ => _gameModeCarManager,
        };

    public void EnableCarFromAwake() => _gameModeCarManager?.CarsEnable();

    /// <summary>
    /// Keeps in play the cars at these places of the list, and takes the others out, as the match's list decides.
    /// Places outside the list are passed over; with no list every car stays as placed.
    /// </summary>
    public void AkashwaniPramaneChaluKaro(IReadOnlyList<int>? indices) => VehicleManager.KeepDrawn(cars, indices);

    /// <summary>Tells everyone where each car that this client drives is.</summary>
    public void SyncAllCarTransform()
    {
        foreach (var car in cars)
            if (car.Exists() && car.carController.canControl)
                car.SyncCar();
    }

    public void SyncAllCarTransformToPlayer(int actor)
    {
        foreach (var car in cars)
            if (car.Exists())
                car.SyncCarToPlayer(actor);
    }

    /// <summary>A few seconds in, every icon is hidden; seat changes show those driven by others again.</summary>
    public void StartMethodCoroutine() => Routine.RunWhileAlive(SceneObject, HideIconsLater());

    private IEnumerator<Wait> HideIconsLater()
    {
        yield return Wait.Seconds(IconDelay);
        VehicleManager.HideIcons(cars);
    }
}

public sealed class HoverCraftManager : CarManager
{
    private static HoverCraftManager? _instance;

    public static new HoverCraftManager? Instance => _instance.OrNull();

    protected override VehicleType Kind => VehicleType.Hovercraft;

    protected override void OnCreate()
    {
        _instance ??= this;
        base.OnCreate();
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
            _instance = null;
        base.OnDestroy();
    }
}

public sealed class SnowMobileManager : CarManager
{
    private static SnowMobileManager? _instance;

    public static new SnowMobileManager? Instance => _instance.OrNull();

    protected override VehicleType Kind => VehicleType.SnowMobile;

    protected override void OnCreate()
    {
        _instance ??= this;
        base.OnCreate();
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
            _instance = null;
        base.OnDestroy();
    }
}
