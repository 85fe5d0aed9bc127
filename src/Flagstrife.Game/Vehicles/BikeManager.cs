using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Vehicles;

namespace Flagstrife.Game.Vehicles;

/// <summary>A game mode's rule for the scene's motorbikes, run a second after the scene starts.</summary>
public interface IGameModeBikeManager
{
    BikeManager BikeManager { get; set; }

    void BikesEnable();
}

/// <summary>Battle royale: the bikes stay as placed until the match's list picks those in play.</summary>
public sealed class SurvivalModeBikeManager(BikeManager manager) : IGameModeBikeManager
{
    public BikeManager BikeManager { get; set; } = manager;

    public void BikesEnable() { }
}

/// <summary>
/// The classic rule of the other kinds: each bike counts as wrecked and is switched off. No mode chooses it, since
/// classic is played on the one map that parks bikes (see <see cref="BikeManager"/>).
/// </summary>
public sealed class ClassicShortModeBikeManager(BikeManager manager) : IGameModeBikeManager
{
    public BikeManager BikeManager { get; set; } = manager;

    public void BikesEnable() => VehicleManager.SwitchOffAsSunk(BikeManager.bikes);
}

/// <summary>
/// The scene's motorbikes, in the map's order, which is their number in the match's vehicle list. It applies the
/// mode's rule to them, hides their minimap icons a few seconds in, and brings the drawn ones into play.
/// </summary>
/// <remarks>
/// The classic modes are played on the one map that parks bikes, so they keep them as placed, as a kind that the
/// match's list leaves out keeps all of its vehicles: no mode takes the bikes out of play.
/// </remarks>
public sealed class BikeManager : Script, IVehicleKindManager
{
    private const float RuleDelay = 1f;
    private const float IconDelay = 5f;

    private static BikeManager? _instance;

    [Authored]
    public List<RccBike> bikes = [];

    private IGameModeBikeManager? _gameModeBikeManager;
    private bool _iconsStarted;

    public static BikeManager? Instance => _instance.OrNull();

    /// <summary>The rule that the mode chose; none in a mode without one.</summary>
    public IGameModeBikeManager? GameModeBikeManager => _gameModeBikeManager;

    protected override void OnCreate()
    {
        _instance ??= this;
        VehicleManager.Register(VehicleType.Bike, this);
        SetGameModeBikeManager();
        this.InvokeActionCancelOnDestroy(EnableBikeFromAwake, RuleDelay);
    }

    protected override void OnEnable()
    {
        if (_iconsStarted)
            return;
        _iconsStarted = true;
        StartMethodCoroutine();
    }

    protected override void OnDestroy()
    {
        VehicleManager.Unregister(VehicleType.Bike, this);
        bikes.Clear();
        if (_instance == this)
            _instance = null;
        _gameModeBikeManager = null;
    }

    public void SetGameModeBikeManager() =>
        _gameModeBikeManager = GameModeManager.Instance.OrNull()?.gameMode switch
        {
            GameMode.BattleRoyaleTeam => new SurvivalModeBikeManager(this),
            // Classic is the bikes' own map: it keeps them, where it switches every other kind off.
            GameMode.ClassicShortMode or GameMode.ClassicShortModeTeam => _gameModeBikeManager,
            _ => _gameModeBikeManager,
        };

    public void EnableBikeFromAwake() => _gameModeBikeManager?.BikesEnable();

    /// <summary>
    /// Keeps in play the bikes at these places of the list, and takes the others out, as the match's list decides.
    /// Places outside the list are passed over; with no list every bike stays as placed.
    /// </summary>
    public void AkashwaniPramaneChaluKaro(IReadOnlyList<int>? indices) => VehicleManager.KeepDrawn(bikes, indices);

    /// <summary>Tells everyone where each bike that this client rides is.</summary>
    public void SyncAllBikeTransform()
    {
        foreach (var bike in bikes)
            if (bike.Exists() && bike.bikeController.canControl)
                bike.SyncBike();
    }

    public void SyncAllBikeTransformToPlayer(int actor)
    {
        foreach (var bike in bikes)
            if (bike.Exists())
                bike.SyncBikeToPlayer(actor);
    }

    /// <summary>A few seconds in, every icon is hidden; seat changes show those ridden by others again.</summary>
    public void StartMethodCoroutine() => Routine.RunWhileAlive(SceneObject, HideIconsLater());

    private IEnumerator<Wait> HideIconsLater()
    {
        yield return Wait.Seconds(IconDelay);
        VehicleManager.HideIcons(bikes);
    }
}
