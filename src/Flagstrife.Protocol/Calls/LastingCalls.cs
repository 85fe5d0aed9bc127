using Flagstrife.Protocol.Calls.Methods;

namespace Flagstrife.Protocol.Calls;

/// <summary>The calls that say how a player now looks or stands. Whoever missed one stays wrong until it is repeated.</summary>
public static class LastingCalls
{
    private const int DivingStage = 1;
    private const int LandedStage = 4;

    public static bool IsLasting(this RemoteCall call) =>
        (call.Script, call.Method)
            is
                (
                    RpcScript.PlayerManagerNet,
                    PlayerCall.Swimming
                        or PlayerCall.Crouching
                        or PlayerCall.Proning
                        or PlayerCall.ClimbingLadder
                        or PlayerCall.LandingState
                        or PlayerCall.StorageBag
                        or PlayerCall.Armour
                        or PlayerCall.Helmet
                )
                or
                (RpcScript.WeaponManagerNet, WeaponCall.FullHolster or WeaponCall.WeaponChanged)
                or
                (RpcScript.PlayerConfigNet, OutfitCall.EquippedItems);

    /// <summary>A call replaces the last of its kind. The stages of a jump build on each other, so each of them stays until the next jump.</summary>
    public static bool Replaces(this RemoteCall call, RemoteCall older) =>
        (call.ViewId, call.Script, call.Method) == (older.ViewId, older.Script, older.Method)
        && (StageOf(call) == DivingStage || StageOf(call) == StageOf(older));

    private static int StageOf(RemoteCall call) =>
        call is { Script: RpcScript.PlayerManagerNet, Method: PlayerCall.LandingState }
            ? Math.Clamp(call.Arg<int>(0), 0, LandedStage)
            : 0;
}
