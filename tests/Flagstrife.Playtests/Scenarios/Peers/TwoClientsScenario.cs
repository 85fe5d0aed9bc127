using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Navigation;
using Flagstrife.Engine.Rendering;
using Flagstrife.Game.Items.Catalogues;
using Flagstrife.Game.Items.Gifts;
using Flagstrife.Game.Items.Placed;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Strategies;
using Flagstrife.Game.Net;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Skydiving;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Wire;

namespace Flagstrife.Playtests.Scenarios.Peers;

/// <summary>Ann and Bob meet by quick play, watch each other, race for an item, outlast a lost connection and fight it out.</summary>
public sealed class TwoClientsScenario : PairScenario
{
    private const int MachineGun = 18;
    private const int ArmourItem = 49;
    private const int BagItem = 56;
    private const int HelmetItem = 135;

    protected override void Play()
    {
        Step("Meet in one room");
        SignUp();
        MeetByQuickPlay();
        Seconds(1f);
        if (IsBob)
            PlaceAt(Other.Transform.Position + Other.Transform.Forward * 4f, Other.Transform.Angles.Y + 180f);
        Seconds(1.5f);
        Pictures("waiting");

        Drop();
        WatchBots();
        WatchEachOther();
        RaceForAnItem();
        CutBobOff();
        Fight();
    }

    private static bool IsDrawn(PlayerManager player) =>
        player.GetAllInChildren<Renderer>().Any(part => part is { IsLive: true, IsVisible: true });

    /// <summary>All that one player can tell of another by looking.</summary>
    private static string LooksOf(PlayerManager player) =>
        $"{player.playerId.PlayerName}: body {player.playerPrefabId}, gun {player.weaponManager.currentWeaponId.weaponId}, "
        + $"armour {player.playerArmour.currentArmourId}, health {player.playerHealth.Health}, showing "
        + string.Join(
            ' ',
            player
                .playerViewManager.thirdPersonCharacter.GetAllInChildren<Renderer>()
                .Where(part => part.IsLive)
                .Select(part => part.Name)
                .Order()
        );

    private void ExpectSameLooks()
    {
        Meet();
        Seconds(1.5f);
        ExpectBothSee(LooksOf(Ann));
        ExpectBothSee(LooksOf(Bob));
    }

    private void Drop()
    {
        Step("See each other dive, and hang under a canopy");
        JumpTogether(height: 480f);
        Seconds(1f);
        var belowTheOther = Swap(Here + Eye.Forward.Flat.Normalized * 5f + Eye.Right * 3f + Vector3.Down * 18f);
        if (IsBob)
            Me.Transform.Position = belowTheOther;
        Seconds(1.2f);
        Pictures("diving");
        Assert.Equal(DiverState.Diving, Other.parachuteController.mState);
        Until(() => Other.parachuteController.mState == DiverState.Parachute, 40f);
        Seconds(1.5f);
        Pictures("canopies");
        Me.Transform.Position = MyPlace + Vector3.Up * 12f;
        Land();
        FaceEachOther();
    }

    private void WatchBots()
    {
        Step("Each hosts half of the 38 bots, and sees the other's");
        Assert.Equal((40, 19), (Players.Count(), Players.Count(player => player.IsAI)));
        var mine = Players.First(player => player.IsAI && player.IsAlive());
        var theirs = GameManager.instance.playerListWithId[Swap(mine.playerId.Id)];
        RetireBots(spared: [mine, theirs]);

        // They are gone again before they can do much harm.
        mine.Require<NavMeshAgent>().Warp(Map.GroundBelow(Venue + new Vector3(0f, 2f, IsAnn ? 2f : -2f)));
        Seconds(1.1f);
        Pictures("bots");
        Expect(IsDrawn(theirs));
        Expect(Vector3.Distance(Swap(mine.Transform.Position), theirs.Transform.Position) < 3f);
        Assert.Equal(Swap(mine.weaponManager.currentWeaponId.weaponId), theirs.weaponManager.currentWeaponId.weaponId);
        Topple(mine);
        RetireBots();
        Me.playerHealth.SendPlayerHealthData(-MatchNumbers.FullHealth);
    }

    private void WatchEachOther()
    {
        Step("See each other in the right clothes, with the right gun");
        TakeGun(IsAnn ? Rifle : MachineGun);
        ItemGifts.Give(ItemDataHolder.Instance.GetItemData(HelmetItem), 1);
        FaceEachOther();
        ExpectSameLooks();
        Expect(IsDrawn(Other));
        Pictures("armed");

        Step("See each other run, without jumps or stalls");
        Hold(IsAnn ? Key.A : Key.D);
        Seconds(0.7f);
        var strides = new List<float>();
        for (var frame = 0; frame < 20; frame++)
        {
            var before = Other.Transform.Position;
            Frames();
            strides.Add(Vector3.Distance(before, Other.Transform.Position));
        }
        Pictures("running");
        Release(Key.A, Key.D);
        Expect(strides.Min() > strides.Average() * 0.4f && strides.Max() < strides.Average() * 1.8f);
        FaceEachOther();
    }

    private void RaceForAnItem()
    {
        Step("Race for one armour");
        var item = ItemManager.Instance!.items.Where(it => it.IsAvailable).MaxBy(it => it.id)!;
        ExpectBothSee(item.id);
        item.Become(ArmourItem);
        item.Transform.Position = Here;
        item.playerWithinRange = true;
        item.EnableItem();
        Until(() => item.huKhuligayelichu);
        Seconds(2f);
        var isMine = UiReferences.ItemsBagStore.armourId == 2;
        Expect(isMine != Swap(isMine), "exactly one of the two to get the armour");
        ExpectSameLooks();
    }

    private void CutBobOff()
    {
        Step("Ann wounds Bob");
        AnnShootsUntil(() => Bob.playerHealth.Health < MatchNumbers.FullHealth);
        Picture("shot");
        ExpectSameLooks();
        var before = Belongings();

        Step(
            "Bob is cut off, and rejoins with his gear and his health. Each learns of the bag that the other took meanwhile"
        );
        var seat = Online.Room!.GetPlayer(ViewIds.CreatorOf(Bob.playerId.Id))!;
        Link.IsCut = IsBob;
        Until(() => IsBob ? IsShown("RECONNECTING") : seat.IsInactive);
        Seconds(1f);
        Pictures("cut-off");
        if (IsBob)
            Assert.Equal(before, Belongings());
        ItemGifts.Give(ItemDataHolder.Instance.GetItemData(BagItem), 1);
        Seconds(1f);
        before = Belongings();
        Link.IsCut = false;
        Until(() => IsBob ? Online.InRoom && !IsShown("RECONNECTING") : !seat.IsInactive, 30f);
        Seconds(2f);
        Pictures("rejoined");
        if (IsBob)
            Assert.Equal(before, Belongings());
        ExpectSameLooks();

        string Belongings() =>
            $"{LooksOf(Me)}, {Me.weaponManager.currentWeapon!.CurrentAmmo} + {Me.weaponManager.currentWeapon.TotalAmmo} rounds";
    }

    private void Fight()
    {
        Step("Ann kills Bob, and both feeds are given the same line");
        var line = "";
        Bob.onePlayerDied += (victim, killer, weapon, isHeadShot) => line += $"{killer} {weapon} {victim} {isHeadShot}";
        AnnShootsUntil(() => line != "");
        Seconds(0.5f);
        Pictures("kill");
        Assert.StartsWith($"Ann {Rifle} Bob", line);
        ExpectBothSee(line);
        // Bob's feed has gone with the rest of his HUD.
        if (IsAnn)
        {
            var row = UiReferences.InGamePlayUi.deadInformationPanel.rows.Single(row => row.SceneObject.ActiveSelf);
            Assert.Equal(("Ann", "Bob"), (row.shooterPlayerNameText.Value, row.victimPlayerNameText.Value));
        }

        Step("Each gets their own result");
        ExpectAnnToWin();
        Until(() => MatchOutcome.IsResultsScreenShowing, 40f);
        ReadResults();
        Pictures("results");
    }
}
