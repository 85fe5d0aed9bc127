/*
 * Runs the shared HUD commands for the weapon controls and for swimming, and checks whether the
 * canvas each one drives is shown afterwards. The constructor begins a team match, switches the
 * HUD on, steps once and joins a human player, and the theory then works on that HUD and the local
 * player. Each row sets the drop state, the weapon in hand and the canvas before it runs a single
 * command.
 */
using Flagstrife.Content.Players;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Match;
using Flagstrife.Game.Tests.Match;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Tests.Core;

/// <summary>The shared HUD commands act only in the state that they are meant for.</summary>
public sealed class SharedCommandTests : MatchTest
{
    public SharedCommandTests()
    {
        Begin(GameMode.BattleRoyaleTeam);
        Hud.SceneObject.SetActive(true);
        Step();
        Join(PlayerKind.Human);
        GameManager.localPlayerAvailable = true;
    }

    private static InGamePlayUi Hud => UiReferences.InGamePlayUi;

    [Theory]
    // The weapon controls: shown to an armed player, taken only from bare hands.
    [InlineData("weapons", false, true, false, true)]
    [InlineData("weapons", false, false, false, false)]
    [InlineData("weapons undo", false, true, true, true)]
    [InlineData("weapons undo", false, false, true, false)]
    // The on-foot controls in water, and not during the drop.
    [InlineData("swim in", false, true, true, false)]
    [InlineData("swim in", true, true, true, true)]
    [InlineData("swim out", false, true, false, true)]
    [InlineData("swim out", true, true, false, false)]
    public void ACommandChangesOnlyWhatItsStateCallsFor(
        string command,
        bool inDrop,
        bool armed,
        bool shownBefore,
        bool shownAfter
    )
    {
        var player = Hub.localPlayer;
        var hands = CommonDataHolder.Instance.gameCommonData.bodyHandId;
        // Bare hands are the weapon with bodyHandId; the id one above it serves as a gun.
        player.weaponManager.currentWeaponId = new WeaponInstance(armed ? hands + 1 : hands, 0);
        Hud.helicopterStart = inDrop;
        var canvas = command.StartsWith("weapons") ? Hud.commanPlayerPlayingCanvas : Hud.playerPlayingCanvas;
        // A command that should do nothing must leave this starting state alone: "swim in" hides a
        // shown canvas outside the drop, but during the drop the canvas stays shown.
        canvas.SetShown(shownBefore);

        // The last arm takes every other name, so a new command needs an arm of its own.
        Action run = command switch
        {
            "weapons" => UpdateManager.weponChangeAndExplosiveEnableCommand.Execute,
            "weapons undo" => UpdateManager.weponChangeAndExplosiveEnableCommand.UndoCommand,
            "swim in" => UpdateManager.swimmingEnterCommand.Execute,
            _ => UpdateManager.swimmingExitCommand.Execute,
        };
        run();

        Assert.Equal(shownAfter, canvas.Enabled);
    }
}
