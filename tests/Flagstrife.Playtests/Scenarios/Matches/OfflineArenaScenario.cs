/*
 * Plays one offline round in the arena from its start to the results screen. Play first takes a
 * gun from the table and sees it return, then dies by a fall and waits for the respawn, and last
 * lets the clock run out. The steps share one round, so time spent in the early ones comes off the
 * clock that the last one reads.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Arena;
using Flagstrife.Game.Match.Strategies;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Maps;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Playtests.Scenarios.Matches;

/// <summary>The Flagstrife mode with no server: the table, a death and a respawn, and the round's clock.</summary>
public sealed class OfflineArenaScenario : MatchScenario
{
    protected override void Play()
    {
        Step("Wait for the round");
        StartOffline(GameMode.FlagstrifeTeam, MapCatalogue.Arsenal);
        // Before the round has a deadline, a resume must not end it.
        Application.NotifyPause(false);
        Until(() => GameManager.gameState == GameState.Playing, limit: 60f);
        Seconds(1f);
        Picture("start");

        Step("Take a gun from the table");
        var pickup = FlagstrifeWeaponSetter.Instance!.wepons[0];
        var weaponId = pickup.itemData.value;
        var table = pickup.Transform.Parent!;
        // Stands 1.2 m out from the table's front, turned by 180 degrees to face it.
        PlaceAt(Map.GroundBelow(pickup.myPosition + table.Forward * 1.2f), table.Angles.Y + 180f);
        Seconds(1.5f);
        Picture("table");
        Until(
            () => WeaponSetManager.Instance.PrimaryGuns.Exists(gun => gun.weaponId == weaponId),
            limit: 5f,
            () => Hold(Key.E)
        );
        Release(Key.E);
        Expect(AmmoManager.Instance.GetAmmoOfCategory(AmmoManager.ReserveOf(weaponId)) > 0);
        Expect(!pickup.IsAvailable);
        // Back on the table 3 s after the pick.
        Until(() => pickup.IsAvailable, limit: 3.2f);
        TakeGunsAlongTheTable();

        Step("Die and come back");
        Me.Transform.Position += Vector3.Up * 40f;
        Until(() => !Me.IsAlive(), limit: 10f);
        Seconds(2f);
        Picture("dead");
        Until(() => Me.IsAlive(), limit: 20f);
        Seconds(3f);
        Picture("back");

        Step("The clock ends the round");
        // Matches the exact text, so the clock must not have passed 4:05 yet. From there 245 s
        // remain, and the next limit of 320 s leaves 75 s over.
        Until(() => UiReferences.InGamePlayUi.teamRoundTimeText.Value == "4:05", limit: 60f);
        Until(() => MatchOutcome.IsResultsScreenShowing, limit: 320f);
        Seconds(3f);
        Picture("results");
    }
}
