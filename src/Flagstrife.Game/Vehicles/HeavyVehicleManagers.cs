using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Vehicles;

namespace Flagstrife.Game.Vehicles;

/// <summary>
/// What the tank and helicopter managers share: they enter themselves for their kind, choose the mode's rule at
/// creation and run it a second later, hide their vehicles' icons a few seconds in, and bring the drawn ones into play.
/// </summary>
public abstract class VehicleKindManager<TVehicle> : ComponentBase, IVehicleKindManager
    where TVehicle : VehicleHub
{
    private const float RuleDelay = 1f;
    private const float IconDelay = 5f;

    private bool _iconsStarted;

    protected abstract VehicleType Kind { get; }

    /// <summary>The placed vehicles of the kind, in the map's order.</summary>
    protected abstract List<TVehicle> Vehicles { get; }

    /// <summary>Chooses the mode's rule; a mode without one leaves it as it was.</summary>
    protected abstract void ChooseRule(GameMode? mode);

    /// <summary>Runs the chosen rule, when there is one.</summary>
    protected abstract void RunRule();

    protected abstract void ForgetRule();

    protected override void OnCreate()
    {
        VehicleManager.Register(Kind, this);
        ChooseRule(GameModeManager.Instance.OrNull()?.gameMode);
        this.InvokeActionCancelOnDestroy(RunRule, RuleDelay);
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
        Vehicles.Clear();
        ForgetRule();
    }

    /// <summary>
    /// Keeps in play the vehicles at these places of the list, and takes the others out, as the match's list decides.
    /// Places outside the list are passed over; with no list every vehicle stays as placed.
    /// </summary>
    public void AkashwaniPramaneChaluKaro(IReadOnlyList<int>? indices) => VehicleManager.KeepDrawn(Vehicles, indices);

    /// <summary>A few seconds in, every icon is hidden; seat changes show those driven by others again.</summary>
    public void StartMethodCoroutine() => Routine.RunWhileAlive(SceneObject, HideIconsLater());

    private IEnumerator<Wait> HideIconsLater()
    {
        yield return Wait.Seconds(IconDelay);
        VehicleManager.HideIcons(Vehicles);
    }
}

/// <summary>A game mode's rule for the scene's tanks, run a second after the scene starts.</summary>
public interface IGameModeTankManager
{
    TankManager TankManager { get; set; }

    void TanksEnable();
}

/// <summary>Battle royale: the tanks stay as placed until the match's list picks those in play.</summary>
public sealed class SurvivalModeTankManager(TankManager manager) : IGameModeTankManager
{
    public TankManager TankManager { get; set; } = manager;

    public void TanksEnable() { }
}

/// <summary>The classic modes play without vehicles: each tank counts as sunk and is switched off.</summary>
public sealed class ClassicShortModeTankManager(TankManager manager) : IGameModeTankManager
{
    public TankManager TankManager { get; set; } = manager;

    public void TanksEnable() => VehicleManager.SwitchOffAsSunk(TankManager.rccTanks);
}

/// <summary>The scene's tanks, in the map's order, which is their number in the match's vehicle list.</summary>
public sealed class TankManager : VehicleKindManager<RccTank>
{
    private static TankManager? _instance;

    [Authored]
    public List<RccTank> rccTanks = [];

    private IGameModeTankManager? _gameModeTankManager;

    public static TankManager? Instance => _instance.OrNull();

    public IGameModeTankManager? GameModeTankManager => _gameModeTankManager;

    protected override VehicleType Kind => VehicleType.Tank;

    protected override List<RccTank> Vehicles => rccTanks;

    protected override void OnCreate()
    {
        _instance ??= this;
        base.OnCreate();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_instance == this)
            _instance = null;
    }

    protected override void ChooseRule(GameMode? mode) =>
        _gameModeTankManager = mode switch
        {
            GameMode.BattleRoyaleTeam => new SurvivalModeTankManager(this),
            GameMode.ClassicShortMode or GameMode.ClassicShortModeTeam => new ClassicShortModeTankManager(this),
            _ => _gameModeTankManager,
        };

    protected override void RunRule() => AwakeLateAction();

    protected override void ForgetRule() => _gameModeTankManager = null;

    public void AwakeLateAction() => _gameModeTankManager?.TanksEnable();

    /// <summary>Tells everyone where each tank that this client drives is.</summary>
    public void SyncAllTankTransform()
    {
        foreach (var tank in rccTanks)
            if (tank.Exists() && tank.tankController.canControl)
                tank.SyncTank();
    }

    public void SyncAllTankTransformToPlayer(int actor)
    {
        foreach (var tank in rccTanks)
            if (tank.Exists())
                tank.SyncTankToPlayer(actor);
    }
}

/// <summary>A game mode's rule for the scene's helicopters, run a second after the scene starts.</summary>
public interface IGameModeHelicopterManager
{
    HelicopterManager HelicopterManager { get; set; }

    void HelicoptersEnable();
}

/// <summary>Battle royale: the helicopters stay as placed until the match's list picks those in play.</summary>
public sealed class SurvivalModeHelicopterManager(HelicopterManager manager) : IGameModeHelicopterManager
{
    public HelicopterManager HelicopterManager { get; set; } = manager;

    public void HelicoptersEnable() { }
}

/// <summary>The classic modes play without vehicles: each helicopter counts as sunk and is switched off.</summary>
public sealed class ClassicShortModeHelicopterManager(HelicopterManager manager) : IGameModeHelicopterManager
{
    public HelicopterManager HelicopterManager { get; set; } = manager;

    public void HelicoptersEnable() => VehicleManager.SwitchOffAsSunk(HelicopterManager.rccHelicopters);
}

/// <summary>The scene's helicopters, in the map's order, which is their number in the match's vehicle list.</summary>
public sealed class HelicopterManager : VehicleKindManager<RccHelicopter>
{
    private static HelicopterManager? _instance;

    [Authored]
    public List<RccHelicopter> rccHelicopters = [];

    private IGameModeHelicopterManager? _gameModeHelicopterManager;

    public static HelicopterManager? Instance => _instance.OrNull();

    public IGameModeHelicopterManager? GameModeHelicopterManager => _gameModeHelicopterManager;

    protected override VehicleType Kind => VehicleType.Helicopter;

    protected override List<RccHelicopter> Vehicles => rccHelicopters;

    protected override void OnCreate()
    {
        _instance ??= this;
        base.OnCreate();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_instance == this)
            _instance = null;
    }

    protected override void ChooseRule(GameMode? mode) =>
        _gameModeHelicopterManager = mode switch
        {
            GameMode.BattleRoyaleTeam => new SurvivalModeHelicopterManager(this),
            GameMode.ClassicShortMode or GameMode.ClassicShortModeTeam => new ClassicShortModeHelicopterManager(this),
            _ => _gameModeHelicopterManager,
        };

    protected override void RunRule() => EnableHelicopterFromAwake();

    protected override void ForgetRule() => _gameModeHelicopterManager = null;

    public void EnableHelicopterFromAwake() => _gameModeHelicopterManager?.HelicoptersEnable();

    /// <summary>Tells everyone where each helicopter that this client flies is.</summary>
    public void SyncAllHelicopterTransform()
    {
        foreach (var helicopter in rccHelicopters)
            if (helicopter.Exists() && helicopter.helicopterController.canControl)
                helicopter.SyncHelicopter();
    }

    public void SyncAllHelicopterTransformToPlayer(int actor)
    {
        foreach (var helicopter in rccHelicopters)
            if (helicopter.Exists())
                helicopter.SyncHelicopterToPlayer(actor);
    }
}
