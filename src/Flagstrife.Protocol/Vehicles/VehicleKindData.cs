using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;

namespace Flagstrife.Protocol.Vehicles;

/// <summary>One speed band of a run-over: up to this speed, in metres a second, damage is speed × factor.</summary>
public sealed class RunOverBand
{
    public float upTo;
    public float factor;
}

/// <summary>What the clients and the match server agree on about one kind of vehicle.</summary>
public sealed class VehicleKindData
{
    public VehicleType kind;
    public string name = "";

    /// <summary>The script that speaks for it on the wire, one for each kind: its <see cref="VehicleWire"/>'s.</summary>
    public RpcScript script;

    /// <summary>The method of its sink state: a car's, or 11 where 10 is a shell or a missile; its wire's.</summary>
    public byte sinkState = CarCall.SinkState;

    /// <summary>Passenger seats beside the driver's.</summary>
    public int passengerSeats;

    /// <summary>Health when whole.</summary>
    public float health = 400f;

    /// <summary>The damage source that its wreck and its run-overs are credited to.</summary>
    public int damageSource;

    public float wreckRadius = 25f;

    /// <summary>At the centre of the wreck's blast.</summary>
    public float wreckDamage = 500f;

    /// <summary>A player hit faster than this, in metres a second, is knocked down.</summary>
    public float knockDownSpeed = 10f;

    /// <summary>A player hit faster than this is also hurt.</summary>
    public float hurtSpeed = 15f;

    /// <summary>Rising bands; a speed beyond the last counts as the last's.</summary>
    public List<RunOverBand> runOver = [];

    /// <summary>The damage of a run-over at a speed: none up to <see cref="hurtSpeed"/>.</summary>
    public float RunOverDamage(float speed)
    {
        if (speed <= hurtSpeed || runOver.Count == 0)
            return 0f;
        foreach (var band in runOver)
            if (speed <= band.upTo)
                return speed * band.factor;
        var last = runOver[^1];
        return last.upTo * last.factor;
    }

    /// <summary>The calls that go to the match's master: seat requests, repeats of who sits, hits and the sink state.</summary>
    public byte[] MasterCalls => VehicleWire.Of(kind).MasterCalls;

    /// <summary>The most that one run-over can do.</summary>
    public float HardestRunOver => runOver.Count == 0 ? 0f : runOver[^1].upTo * runOver[^1].factor;
}
