/*
 * Drives the in-match HUD of a battle royale through simulated time: centre messages, the drop,
 * weapon locks, throws and team rows. The constructor begins the match, switches the HUD on and
 * steps once, so each test starts from a live HUD. The waits are chosen just inside and just past
 * a limit, so changing a duration in the HUD means changing them too.
 */
using Flagstrife.Content.Players;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Tests.Match;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Ui.Hud.Phases;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Tests.Ui.Hud;

public sealed class InGamePlayUiTests : MatchTest
{
    public InGamePlayUiTests()
    {
        Begin(GameMode.BattleRoyaleTeam);
        Hud.SceneObject.SetActive(true);
        Step();
    }

    private static InGamePlayUi Hud => UiReferences.InGamePlayUi;

    [Fact]
    public void MessagesTakeTurnsAndAWaitingOneIsNotRepeated()
    {
        foreach (var text in new[] { "a", "b", "b", "a" })
            Hud.CenterMsgEnable(text);

        // Four requests give three turns: the second "b" is dropped because one already waits,
        // while the last "a" is queued although "a" is on show. A step of 3.1 s outlasts one turn
        // but not two.
        foreach (var text in new[] { "a", "b", "a" })
        {
            Assert.Equal(text, Hud.centerMsgText.Value);
            StepSeconds(3.1f);
        }
        Assert.False(Hud.centerMsgBg.SceneObject.ActiveSelf);
    }

    /// <summary>A message taken back goes at once, and the next comes on; one taken back while it waits never shows.</summary>
    [Fact]
    public void AMessageTakenBackGoesAtOnceAndTheNextComesOn()
    {
        foreach (var text in new[] { "empty", "b", "c" })
            Hud.CenterMsgEnable(text);
        // "c" is still waiting and "empty" is on show, so "b" must appear without any step of
        // time. The blank after its turn proves that "c" has left the queue.
        Hud.CenterMsgWithdraw("c");
        Hud.CenterMsgWithdraw("empty");

        Assert.Equal("b", Hud.centerMsgText.Value);
        StepSeconds(3.1f);
        Assert.False(Hud.centerMsgBg.SceneObject.ActiveSelf);

        // The turn of "b" is over by now; withdrawing it again must not keep "d" from showing at
        // once.
        Hud.CenterMsgWithdraw("b");
        Hud.CenterMsgEnable("d");
        Assert.Equal("d", Hud.centerMsgText.Value);
    }

    [Fact]
    public void WaterDoesNotDisturbTheDropAndTheJumpWaitsForItsDelay()
    {
        Hud.SecondHelicopterChaluThayu();
        Hud.StartAutoDropCountDown(60f, 5f);
        Hud.EnableFullGamePlayControls(true);
        Assert.False(Hud.playerPlayingCanvas.Enabled);

        // 4.9 s lies just inside the 5 s delay passed above, and 5.2 s just past it.
        StepSeconds(4.9f);
        Assert.False(ControlGate.IsUsable(Hud.spawnButton));
        StepSeconds(0.3f);
        Assert.True(ControlGate.IsUsable(Hud.spawnButton));

        // The same call that left the canvas off before the parachute must now switch it on.
        new ParachuteStartCommand().Execute();
        Hud.EnableFullGamePlayControls(true);
        Assert.True(Hud.playerPlayingCanvas.Enabled);
    }

    [Fact]
    public void WeaponLocksChainAndFreeOnlyFilledSlots()
    {
        var slots = Hud.gunStatus;
        for (var i = 0; i < 3; i++)
            slots.HideWeaponButtonWhenReload(1f);
        slots.EnablePrimaryWeapon(0, true);

        // Three locks of 1 s still hold at 1.5 s and are over by 2.2 s, so they neither run side
        // by side nor add up to 3 s. Filling slot 0 during the lock must not free it early, and
        // slot 1, never filled, stays shut afterwards.
        StepSeconds(1.5f);
        Assert.False(slots.primaryGuns[0].gunButton.Interactable || Hud.aimSimpleButton.Enabled);
        StepSeconds(0.7f);
        Assert.Equal([true, false], slots.primaryGuns.Select(slot => slot.gunButton.Interactable));
        Assert.False(slots.IsLocked);
    }

    [Fact]
    public void AUseCutShortByDeathDoesNotBringTheThrowButtonBackLater()
    {
        (Hud.isApplyingMedkit, Hud.medkitTimeGrenadeFireButtonState) = (true, true);
        Hud.SceneObject.SetActive(false);
        Hud.SceneObject.SetActive(true);

        // Switching the HUD off must have dropped the remembered button state, or this late
        // interruption would bring the button back.
        Hud.InturruptedInMedkit();
        Assert.False(Hud.grenadeFireObject.ActiveSelf);
    }

    [Fact]
    public void AQuickThrowBlocksTheNextForTheShortestHoldAndTheRearm()
    {
        var picker = Hud.explosionPickupUi;
        var throws = 0;
        picker.setDirectionAction = () => throws++;

        // The waits add up: throws are tried at 0, 2 and 2.2 s. The one at 2 s is refused, and the
        // refusal must not start the block anew, or the third would fail.
        foreach (var (wait, expected) in new[] { (0f, 1), (2f, 1), (0.2f, 2) })
        {
            StepSeconds(wait);
            picker.ReadyForFire();
            picker.OnFireExplosive();
            Assert.Equal(expected, throws);
        }
    }

    [Fact]
    public void ARefilledTeamRowStartsFromThePlayersPresentHealth()
    {
        var (mate, row) = (Join(PlayerKind.Bot, TeamIds.TeamOne), Hud.teamPlayerList[0]);
        // Set before SetPlayer, so the row has to read the present health and cannot wait for a
        // change to be reported.
        mate.playerHealth.Health = 50f;

        row.SetPlayer(mate);

        Assert.Equal(35f, row.healthFill.Width, 0.01f);
    }
}
