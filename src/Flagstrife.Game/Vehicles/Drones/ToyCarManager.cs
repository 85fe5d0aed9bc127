using Flagstrife.Engine;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Net;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Vehicles.Driving;

namespace Flagstrife.Game.Vehicles.Drones;

/// <summary>What the toy car manager and its network twin both speak.</summary>
public interface IToyCarManager
{
    ToyCarManagerMediator? Mediator { get; set; }

    void SendSpawnToyCar(int viewId, Vector3 spawnPos, Quaternion rotation);

    void ReceivedSpawnToyCar(int viewId, Vector3 spawnPos, Quaternion rotation);

    bool IsServer { get; }

    int GetNewViewId();
}

/// <summary>
/// Makes the players' toy cars. A request draws a view id of this client's own and announces the toy car; online the
/// master caches the announcement in the room, so those who join later make it too. Every client makes each toy car
/// once, hands it the follow camera and the HUD, and starts it.
/// </summary>
public sealed class ToyCarManager : Script, IToyCarManager
{
    /// <summary>A new toy car comes out this far above the player who asked for it.</summary>
    private const float SpawnHeight = 2.5f;

    private static readonly SceneSlot<ToyCarManager> Slot = new();

    /// <summary>Its root has a <see cref="ToyCarController"/>.</summary>
    [Authored]
    public Template toyCarTemplate = null!;

    /// <summary>The camera that follows a driven toy car.</summary>
    [Authored]
    public TankCameraController? toyCarCamera;

    private readonly List<int> _toyCarViewIds = [];
    private readonly List<ToyCarController> _toyCars = [];

    public static ToyCarManager? Instance => Slot.Value;

    public ToyCarManagerMediator? Mediator { get; set; }

    public bool IsServer => Mediator?.IsServer ?? true;

    public IReadOnlyList<ToyCarController> ToyCars => _toyCars;

    protected override void OnCreate()
    {
        if (Slot.Value is not null)
            return;
        Slot.Value = this;
        ToyCarManagerMediator.CreateInstance(this);
    }

    protected override void OnDestroy()
    {
        Mediator?.Dispose();
        if (Slot.Value == this)
            Slot.Value = null;
    }

    /// <summary>Asks for a new toy car above the player who sends it out.</summary>
    public void CreateNewToyCar(Vector3 expectedPos, Quaternion rotation)
    {
        if (Mediator is not { } mediator)
            return;
        mediator.SendSpawnToyCar(mediator.GetNewViewId(), expectedPos + Vector3.Up * SpawnHeight, rotation);
    }

    public void SendSpawnToyCar(int viewId, Vector3 spawnPos, Quaternion rotation) =>
        Mediator?.SendSpawnToyCar(viewId, spawnPos, rotation);

    /// <summary>A toy car is announced: it is made once, whatever repeats the announcement.</summary>
    public void ReceivedSpawnToyCar(int viewId, Vector3 spawnPos, Quaternion rotation)
    {
        if (_toyCarViewIds.Contains(viewId))
            return;
        _toyCarViewIds.Add(viewId);
        var copy = toyCarTemplate.Spawn(spawnPos, Quaternion.Identity);
        copy.Transform.LocalScale = Vector3.One;
        copy.Transform.Rotation = rotation;
        var toyCar = copy.Require<ToyCarController>();
        toyCar.SetViewId(viewId);
        toyCar.tankCameraController = toyCarCamera;
        toyCar.vehicalCanvas = UiReferences.InGamePlayUi.OrNull()?.vehicalCanvas;
        toyCar.RequestStartToyCar();
        if (!_toyCars.Contains(toyCar))
            _toyCars.Add(toyCar);
    }

    public int GetNewViewId() => Mediator?.GetNewViewId() ?? 0;
}

/// <summary>Joins the toy car manager to its twin. Offline it numbers the toy cars from 1 and makes them at once.</summary>
public sealed class ToyCarManagerMediator : MediatorBase<ToyCarManager, IToyCarManager>
{
    private int _offlineViewId;

    private ToyCarManagerMediator(ToyCarManager manager)
        : base(manager)
    {
        manager.Mediator = this;
        Twin?.Mediator = this;
    }

    public static ToyCarManagerMediator CreateInstance(ToyCarManager manager) => new(manager);

    public bool IsServer => Twin?.IsServer ?? true;

    public int GetNewViewId() => Twin?.GetNewViewId() ?? ++_offlineViewId;

    public void Dispose()
    {
        Logic.Mediator = null;
        Twin?.Mediator = null;
    }

    public void SendSpawnToyCar(int viewId, Vector3 spawnPos, Quaternion rotation)
    {
        if (Twin is { } twin)
            twin.SendSpawnToyCar(viewId, spawnPos, rotation);
        else
            ReceivedSpawnToyCar(viewId, spawnPos, rotation);
    }

    public void ReceivedSpawnToyCar(int viewId, Vector3 spawnPos, Quaternion rotation)
    {
        if (Logic.Mediator == this)
            Logic.ReceivedSpawnToyCar(viewId, spawnPos, rotation);
    }
}
