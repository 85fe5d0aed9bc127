/*
 * Measures whether a player on foot can outwalk the closing play area. A case starts a match, runs
 * it until the wanted phase is settled or shrinking, puts Bob outside or on the rim and walks him
 * towards the goal circle second by second. The outcome is read from the health that Ann's client
 * heard, so the small helpers at the end all read her updates and calls.
 */
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Replication;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Protocol.WorldEvents;
using Flagstrife.Server.Rooms;
using Xunit.Abstractions;
using static Flagstrife.Server.Tests.Matches.MatchRig;

namespace Flagstrife.Server.Tests.Matches;

public sealed class PlayAreaTests(ITestOutputHelper output)
{
    /// <summary>A walk without sprinting, in metres a second.</summary>
    private const float WalkingSpeed = 7f;

    /// <summary>
    /// Whoever is left 200 m behind as one of the first rings settles and walks straight for the circle reaches it hurt,
    /// not dead; one on its far rim as it begins to shrink who walks for the next circle is never overtaken.
    /// </summary>
    [Theory]
    [InlineData(GameMode.BattleRoyaleTeam, 0, false)]
    [InlineData(GameMode.BattleRoyaleTeam, 1, false)]
    [InlineData(GameMode.BattleRoyaleTeam, 0, true)]
    [InlineData(GameMode.BattleRoyaleTeam, 1, true)]
    [InlineData(GameMode.ClassicShortMode, 0, false)]
    [InlineData(GameMode.ClassicShortMode, 1, false)]
    [InlineData(GameMode.ClassicShortMode, 0, true)]
    [InlineData(GameMode.ClassicShortMode, 1, true)]
    public void AWalkToTheFirstRingsHurtsButDoesNotKill(GameMode mode, int phase, bool isShrinking)
    {
        const float metresBehind = 200f;
        using var rig = new MatchRig(mode).Start();
        var bob = rig[rig.Bob];
        // Gives up after 1,200 rounds; the assertion below then tells a phase that never came from
        // a walk that failed.
        for (var second = 0; second < 1200 && !IsAt(Area(rig)); second++)
            rig.Run(1f);
        var area = Area(rig);
        Assert.True(IsAt(area));

        // A shrinking area is walked to the next circle, a settled one back to the present circle,
        // so there centre and goal are the same point.
        var (centre, goal, goalRadius) = isShrinking
            ? (area.rAreaPos, area.nextRAreaPos, area.nRAreaScale * ZoneRules.RadiusPerScale)
            : (area.rAreaPos, area.rAreaPos, Radius(area));
        // In the settled case the difference is zero and has no direction, so UnitX is added to
        // keep Normalize from giving NaN.
        var away = Vector3.Normalize(Flat(centre - goal) + (isShrinking ? Vector3.Zero : Vector3.UnitX));
        var at = centre + away * (Radius(area) + (isShrinking ? -1f : metresBehind));
        var seconds = 0;
        // The walk ends one step of 7 m inside the goal's rim.
        for (; seconds < 600 && Flat(at - goal).Length() > goalRadius - WalkingSpeed; seconds++)
        {
            at -= Vector3.Normalize(Flat(at - goal)) * WalkingSpeed;
            rig.Move(bob, at);
            rig.Run(1f - RoomMaster.StepSeconds);
        }

        var health = rig.HealthOf(bob);
        output.WriteLine(
            $"{mode}, phase {phase}, {(isShrinking ? "shrinking" : "settled")}: {seconds} s, {health} health"
        );
        Assert.Equal(1, rig.Fact(bob, PlayerKeys.Alive));
        // Null means that no health was ever reported, so Bob was not hurt once.
        if (isShrinking)
            Assert.Null(health);
        else
            Assert.InRange(health ?? 100, 20, 99);

        // The default of -1 matches no phase while none has been announced.
        bool IsAt(RestrictedAreaDataToSend now) =>
            Phases(rig).LastOrDefault(-1) == phase && now.changingTransform == isShrinking;
    }

    private static Vector3 Flat(Vector3 way) => way with { Y = 0f };

    private static float Radius(RestrictedAreaDataToSend area) => area.rAreaXScale * ZoneRules.RadiusPerScale;

    /// <summary>
    /// Before the first update this returns a default record, whose radius is zero.
    /// </summary>
    private static RestrictedAreaDataToSend Area(MatchRig rig) =>
        rig.Ann.Updates.LastOrDefault(update => update.ViewId == ViewIds.RestrictedArea) is { ViewId: not 0 } last
            ? last.Values.Get<RestrictedAreaDataToSend>(0)
            : default;

    private static IEnumerable<int> Phases(MatchRig rig) =>
        Heard(rig.Ann, RpcScript.RestrictedAreaNet, PlayAreaCall.ActivePhase).Select(call => call.Arg<int>(0));
}
