using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Items.Catalogues;
using Flagstrife.Game.Items.Drops;
using Flagstrife.Game.Items.Gifts;
using Flagstrife.Game.Items.Placed;
using Flagstrife.Game.Match.Strategies;
using Flagstrife.Game.Net;
using Flagstrife.Game.Net.Spawns;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Playtests.Scenarios.Peers;

/// <summary>Ann and Bob meet by quick play, watch each other, race for an item and for a car's wheel, outlast a lost connection and fight it out.</summary>
public sealed partial class TwoClientsScenario : PairScenario
{
    private const int MachineGun = 18;
    private const int SubmachineGun = 118;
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
        WatchStances();
        RaceForAnItem();
        CutBobOff();
        WatchAThrow();
        DriveAndFlyHeavyVehicles();
        RaceForTheWheel();
        Fight();
    }

    private void RaceForAnItem()
    {
        Step("Race for one armour");
        // Each client streams in the items around its own player, so the two may hold different ones in range: take
        // the free item nearest to both.
        var between = (Here + Other.Transform.Position) / 2f;
        var item = ItemManager
            .Instance!.items.Where(it => !it.huKhuligayelichu)
            .MinBy(it => Vector3.Distance(it.Transform.Position, between))!;
        ExpectBothSee(item.id);
        // Both have asked before either hears an answer.
        Link.Delay = 1f;
        item.Become(ArmourItem);
        item.Transform.Position = Here;
        item.playerWithinRange = true;
        item.EnableItem();
        Until(() => item.huKhuligayelichu);
        Link.Delay = 0f;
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
        // Both see her rifle along her aim, not raised: only the gun slung on her back points up. The wound may be known
        // a few frames before her firing pose is.
        var rifle = Ann.weaponManager.currentWeapon!.Transform;
        Until(
            () => Vector3.Angle(rifle.Forward, Bob.Transform.Position - Ann.Transform.Position) < 20f,
            limit: 1f,
            what: "Ann's rifle to point at Bob"
        );
        if (IsBob)
            Press(Key.C);
        ExpectSameLooks();
        var before = Belongings();

        Step(
            "Bob is cut off, and rejoins with his gear and his health. Each learns of the bag that the other took meanwhile"
        );
        var seat = Online.Room!.GetPlayer(ViewIds.CreatorOf(Bob.playerId.Id))!;
        var asked = ItemManager.Instance!.items.Where(it => it.IsAvailable).MinBy(it => it.id)!;
        // A step from it: near enough for the server to grant it, too far for his client to take it by itself.
        var stood = Me.Transform.Position;
        if (IsBob)
        {
            Me.Transform.Position = asked.Transform.Position + new Vector3(3f, 0.1f, 0f);
            Seconds(0.5f);
        }
        Link.IsCut = IsBob;
        Until(() => IsBob ? IsShown("RECONNECTING") : seat.IsInactive);

        // A request into the dead link is asked again after the rejoin.
        if (IsBob)
            ItemManager.Instance.SendValidationRequest(StagedRowKey - 1, (short)asked.id);
        Seconds(1f);
        Pictures("cut-off");
        if (IsBob)
            Assert.Equal(before, Belongings());
        ItemGifts.Give(ItemDataHolder.Instance.GetItemData(BagItem), 1);
        Seconds(1f);
        before = Belongings();
        Link.IsCut = false;
        Until(() => IsBob ? Online.InRoom && !IsShown("RECONNECTING") : !seat.IsInactive, 30f);
        Until(() => !asked.IsAvailable);
        if (IsBob)
            Me.Transform.Position = stood;
        Expect(NetPlayerInstantiation.Instance!.Unheard.UnansweredCount == 0);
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
            // Ann's crosshair was on Bob as he fell: his name must not stay up under her medal.
            Expect(Bob.HudNavigationElement?.Indicator is not { HasContent: true });
            var row = UiReferences.InGamePlayUi.deadInformationPanel.rows.Single(row => row.SceneObject.ActiveSelf);
            Assert.Equal(("Ann", "Bob"), (row.shooterPlayerNameText.Value, row.victimPlayerNameText.Value));
        }

        var box = DroppedItemManager.Instance.droppedItems.Values.MinBy(drop =>
            Vector3.Distance(drop.Transform.Position, Bob.Transform.Position)
        )!;
        ExpectBothSee(box.pickupId);

        // The body falls over its box, and is gone once it has fallen.
        Seconds(2f);
        Expect(Bob.playerViewManager.IsPlayerHidden());
        Pictures("death-box");

        Step("Each gets their own result");
        ExpectAnnToWin();
        Until(() => MatchOutcome.IsResultsScreenShowing, 40f);
        ReadResults();
        Pictures("results");
    }
}
