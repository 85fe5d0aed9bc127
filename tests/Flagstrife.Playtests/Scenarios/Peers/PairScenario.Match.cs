using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Navigation;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Items.Catalogues;
using Flagstrife.Game.Items.Gifts;
using Flagstrife.Game.Items.Placed;
using Flagstrife.Game.Match;
using Flagstrife.Game.Net;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Shell.Launch;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Maps;
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Playtests.Scenarios.Peers;

// The steps of a battle royale between the two.
public abstract partial class PairScenario
{
    protected const int Rifle = 69;

    private const float MetresApart = 7f;
    private const float QuietMetres = 200f;

    /// <summary>No pickup of the player's own waits for this answer.</summary>
    protected const int StagedRowKey = int.MaxValue;

    private bool _hasFoundAnItem;

    /// <summary>The other person, as this client shows them.</summary>
    protected PlayerManager Other => People.Single(person => person != Me);

    protected PlayerManager Bob => IsBob ? Me : Other;
    protected PlayerManager Ann => IsAnn ? Me : Other;

    protected static IEnumerable<PlayerManager> Players => GameManager.instance.playerListWithId.Values;
    protected static IEnumerable<PlayerManager> People => Players.Where(player => !player.isNetworkedAi);
    protected static IEnumerable<PlayerManager> LivingBots =>
        Players.Where(player => player.isNetworkedAi && player.IsAlive());
    protected static GameCompleteResult Result => UiReferences.ScoreboardScreen.gameCompleteResult;

    /// <summary>Open road near the middle of the island, with room for both.</summary>
    protected static Vector3 Venue =>
        Map
            .Vehicles.Select(road => road.Position)
            .Where(road => Map.IsLineClear(road + new Vector3(-12f, 0.6f, 0f), road + new Vector3(12f, 0.6f, 0f)))
            .MinBy(road => road.Flat.Length());

    protected Vector3 MyPlace =>
        Map.GroundBelow(Venue + new Vector3(IsAnn ? -MetresApart / 2f : MetresApart / 2f, 2f, 0f));

    protected void SignUp() => SignUp(MyName, IsAnn ? "Female" : "Male");

    /// <summary>Bob starts once Ann has a room, however long her menu counts and her link takes.</summary>
    protected void MeetByQuickPlay(string map = MapCatalogue.Iceland)
    {
        Meet();
        if (IsAnn)
        {
            Click("Start");
            Until(() => Online.InRoom, 240f);
        }
        Meet();
        if (IsBob)
            Click("Start");
        EnterWaitingArea(map);
        Until(() => People.Count() == 2, 40f);
        ExpectBothSee(Online.Room!.Name);
        Assert.Equal(OtherName, Other.playerId.PlayerName);
    }

    /// <summary>Leaves the match by its menu, for the lobby.</summary>
    protected void LeaveMatch()
    {
        Hold(Key.LeftControl);
        Click("menu");
        Click("Leave match");
        Click("Yes");
        UntilScene(Constants.MainMenuSceneName, 60f);
        Release(Key.LeftControl);
        Until(() => !StartScreenUIManager.Instance.IsLoadingScreenShown, 60f);
    }

    /// <summary>Both leave the aircraft and are put above the venue, which is cleared of bots.</summary>
    protected void JumpTogether(float height)
    {
        Board();
        LeaveAircraft();
        Meet();
        var venue = Venue;
        foreach (
            var bot in LivingBots.Where(bot =>
                bot.IsAI && Vector3.Distance(bot.Transform.Position, venue) < QuietMetres
            )
        )
            SendAway(bot);
        ParkedVehicles.ClearAround(venue);
        Me.Transform.Position = MyPlace + Vector3.Up * height;
    }

    protected static void SendAway(PlayerManager bot)
    {
        var venue = Venue;
        var far = Map.Vehicles.Where(road => Vector3.Distance(road.Position, venue) > 2f * QuietMetres).ToList();
        bot.Require<NavMeshAgent>().Warp(Chance.Pick(far).Position);
    }

    protected void FaceEachOther()
    {
        PlaceAt(MyPlace, IsAnn ? 90f : -90f);
        var there = Swap(Here);
        Until(() => Vector3.Distance(Other.Transform.Position, there) < 0.3f);
    }

    /// <summary>Reports a deadly accident of a bot that this client hosts.</summary>
    protected static void Topple(PlayerManager bot) => bot.playerHealth.SendPlayerHealthData(MatchNumbers.FullHealth);

    /// <summary>For a wait. It tries once a second, since new bots are protected.</summary>
    protected void ToppleHostedBots(params PlayerManager[] spared)
    {
        if (Clock.Frame % FrameRate != 0)
            return;
        foreach (var bot in LivingBots.Except(spared).Where(bot => bot.IsAI))
            Topple(bot);
    }

    protected void RetireBots(params PlayerManager[] spared)
    {
        Until(() => !LivingBots.Except(spared).Any(), 60f, () => ToppleHostedBots(spared));
        Meet();
    }

    /// <summary>
    /// The master lets a player fire only a weapon that it can have, and it knows a map item by its index alone. So the
    /// first gun comes after an item of the map, won through the master; the gun stands for what that item held.
    /// </summary>
    protected void TakeGun(int weaponId)
    {
        if (!_hasFoundAnItem)
        {
            // An item can be taken only once the grid has found the player near it, which takes frames after a move.
            var mine = IsAnn ? 0 : 1;
            // A gun on the map: the server lets no helmet, armour or kit stand for a gun found.
            IEnumerable<ItemInteraction> Near() =>
                ItemManager
                    .Instance!.items.Where(it => it.IsAvailable && it.itemData.giftItems == GiftItems.Weapon)
                    .OrderBy(it => it.id);
            Until(() => Near().Count() > mine, what: "items of the map near enough to take");
            var item = Near().ElementAt(mine);
            // The player steps onto it, as the server grants only what lies at his feet, and back. Each move is
            // a placement, which leaves no fall behind it: a bare move kept the speed of a fall begun on the item.
            var stood = new PlayerSpawnPos(Me.Transform.Position, Me.Transform.Angles.Y);
            Me.ResetFlagstrifePlayerPosition(
                new PlayerSpawnPos(item.Transform.Position + Vector3.Up * 0.1f, stood.yRot)
            );
            Seconds(0.3f);
            ItemManager.Instance!.SendValidationRequest(StagedRowKey, (short)item.id);
            Until(() => !item.IsAvailable, 120f);
            Me.ResetFlagstrifePlayerPosition(stood);
            Frames(5);
            _hasFoundAnItem = true;
        }
        var gun = ItemDataHolder.Instance.itemDataParameters.First(row =>
            row.itemData.giftItems == GiftItems.Weapon && row.itemData.value == weaponId
        );
        // Only the script pulls a trigger here.
        SetAutoFire(false);
        ItemGifts.Give(gun.itemData, 1);
        AmmoManager.Instance.IncreaseAmmoValue(AmmoManager.ReserveOf(weaponId), 120);
        Until(() => Me.weaponManager.currentWeaponId.weaponId == weaponId);
    }

    /// <summary>Ann shoots, by the autopilot, until the condition holds on both sides.</summary>
    protected void AnnShootsUntil(Func<bool> condition)
    {
        (Pilot.Loots, Pilot.Heals, Pilot.FollowsZone, Pilot.Hunts) = (false, false, false, false);
        if (IsAnn)
            PlayUntil(condition, 40f);
        else
            Until(condition, 40f);
    }

    protected void ExpectAnnToWin()
    {
        Until(() => Result.rank > 0, 30f);
        Assert.Equal((IsAnn, IsAnn ? 1 : 2), (Result.victory, Result.rank));
    }
}
