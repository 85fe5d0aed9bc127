using Flagstrife.Engine;
using Flagstrife.Protocol.Wire;

namespace Flagstrife.Protocol.Calls;

public enum Audience : byte
{
    All,
    Others,
    Master,
    Listed,
}

/// <summary>Where the room service takes a call.</summary>
/// <param name="Audience">Who receives it.</param>
/// <param name="IsCached">It is replayed to everyone who joins later.</param>
/// <param name="InterestGroup">Unless 0, only members who asked for this group receive it.</param>
/// <param name="Actors">The receivers of a call for <see cref="Audience.Listed"/>.</param>
public readonly record struct Recipients(
    Audience Audience,
    bool IsCached = false,
    byte InterestGroup = 0,
    int[]? Actors = null
)
{
    public static Recipients All => new(Audience.All);
    public static Recipients Others => new(Audience.Others);
    public static Recipients Master => new(Audience.Master);
    public static Recipients AllCached => new(Audience.All, IsCached: true);

    /// <summary>Actors below this are listed alone in a list that is made once and shared.</summary>
    private const int SharedSingles = 1024;

    /// <summary>Lists of one actor, made at the first call for each: nothing may change them.</summary>
    private static readonly int[]?[] Singles = new int[]?[SharedSingles];

    public static Recipients Only(params int[] actors) => new(Audience.Listed, Actors: actors);

    /// <summary>A call to one actor, as the master answers many times a second, makes no list for it.</summary>
    public static Recipients Only(int actor) =>
        new(Audience.Listed, Actors: actor is >= 0 and < SharedSingles ? Singles[actor] ??= [actor] : [actor]);

    public static Recipients Of(RpcTarget target, byte interestGroup)
    {
        if (!Enum.IsDefined(target))
            Log.Error($"Unsupported target enum: {target}");

        return target switch
        {
            RpcTarget.All or RpcTarget.AllViaServer => All with { InterestGroup = interestGroup },
            RpcTarget.Others => Others with { InterestGroup = interestGroup },
            RpcTarget.MasterClient => Master,
            RpcTarget.AllBuffered => AllCached,
            RpcTarget.OthersBuffered => Others with { IsCached = true },
            RpcTarget.AllBufferedViaServer => AllCached with { InterestGroup = interestGroup },
            _ => Others,
        };
    }

    public bool Includes(int actor, int sender, int master) =>
        Audience switch
        {
            Audience.All => true,
            Audience.Others => actor != sender,
            Audience.Master => actor == master,
            _ => Actors.AsSpan().Contains(actor),
        };

    internal static Recipients Read(ref WireReader reader)
    {
        var audience = (Audience)reader.Byte();
        if (!Enum.IsDefined(audience))
            throw new WireFormatException("Unknown audience.");
        return new(
            audience,
            reader.Bool(),
            reader.Byte(),
            audience == Audience.Listed ? reader.Each(static (ref from) => from.Count()) : null
        );
    }

    internal void Write(WireWriter writer)
    {
        writer.Byte((byte)Audience).Bool(IsCached).Byte(InterestGroup);
        if (Audience == Audience.Listed)
            writer.Each(Actors ?? [], static (to, actor) => to.Count(actor));
    }
}
