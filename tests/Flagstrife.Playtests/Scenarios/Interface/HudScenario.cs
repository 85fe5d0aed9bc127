/*
 * Puts the HUD through riding, falling, walking, the circle and victory by calling its methods
 * directly, since no match is there to do it. Play stages the values for each phase and takes a
 * picture, while StageValues and StageSights supply what a live player would show. The kill feed
 * gets measured checks besides its pictures: ExpectFeedClearOf compares its rows on the screen
 * with the panels around it. Steps that fill the feed or show notices clear them again, because
 * the HUD is shared by the whole run.
 */
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Content.Players;
using Flagstrife.Content.Shell;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Game.Assets.Sprites;
using Flagstrife.Game.Items.Nearby;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Ui.Hud.Aiming;
using Flagstrife.Game.Ui.Hud.Phases;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Playtests.Harness;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Weapons;
using Flagstrife.Protocol.Web;

namespace Flagstrife.Playtests.Scenarios.Interface;

/// <summary>Pictures the HUD in each phase, with staged values and no match behind it.</summary>
public sealed class HudScenario : Scenario
{
    private const int Rifle = 18;
    private const int Bulwark = 8;

    private static InGamePlayUi Hud => UiReferences.InGamePlayUi;

    protected override void Play()
    {
        Stage(() =>
        {
            LongLivedObjects.AddInterface();
            UiKit.Canvas("Sky").With(UiKit.Shape(Theme.Rgb(0x9CCBEA)).Faded(Theme.Rgb(0xA0B050))).Mount();
        });
        // Set before the HUD is activated, so that it wakes in a team mode.
        GameModeManager.Instance.gameMode = GameMode.BattleRoyaleTeam;
        Hud.SceneObject.SetActive(true);

        Step("Ride and fall");
        Hud.SecondHelicopterChaluThayu();
        Hud.AirplaneCanvas(false);
        new ParachuteStartCommand().Execute();
        Hud.SetFallingIndicatore(500f, 100f);
        Hud.SetFallingHightSlider(300f);
        Hud.parachuteButton.SceneObject.SetActive(true);
        Picture("falling");

        Step("On foot");
        Hud.ThirdJaminParUtaryo();
        Hud.PlayerPlayingCanvas(true);
        WeaponSetManager.canSwitchWeapon = true;
        StageValues();
        StageSights();
        // The reload indicator was started for three seconds, so after two it is still running and
        // appears partly filled in the picture.
        Seconds(2f);
        Expect(Input.CursorCaptured);
        Picture("on-foot");

        Step("Long names in the kill feed beside a notice of the play area");
        // Both notices are shown at once, to take the most room beside the feed. They are hidden
        // and the feed is emptied after the picture, so the next step starts clean.
        Hud.restrictedAreaTimer.restrictedStartMsg.SetActive(true);
        Hud.restrictedAreaTimer.restrictedPlayMsg.SetActive(true);
        Hud.deadInformationPanel.AddDeadEntry("Bartholomew_Winterbourne", "Konstantinopolous", Rifle, true);
        Hud.deadInformationPanel.AddDeadEntry("Wilhelmina", "Maximilian", Bulwark, false);
        Frames(2);
        Picture("feed-and-notice");
        Hud.restrictedAreaTimer.restrictedStartMsg.SetActive(false);
        Hud.restrictedAreaTimer.restrictedPlayMsg.SetActive(false);
        Hud.deadInformationPanel.ClearList();

        Step("The kill feed beside the list of items nearby");
        var nearby = UiReferences.ItemInteractionUi;
        // Stays enabled through the language loop, which measures the feed against this list too,
        // and is switched off only after the last feed picture.
        nearby.itemStoreCanvas.Enabled = true;
        Hud.deadInformationPanel.AddDeadEntry("Noor", "Player8784", Rifle, false);
        Hud.deadInformationPanel.AddDeadEntry("Jorge", "Amir", Rifle, true);
        Frames(2);
        Picture("feed-and-nearby");
        ExpectFeedClearOf(nearby, "");
        Hud.deadInformationPanel.ClearList();

        Step("Head shots between the longest names, in every language");
        // Built from the protocol's own limit, so the test follows if longer names are ever
        // allowed. W is among the widest letters, which makes this close to the widest name
        // possible.
        var longest = new string('W', NamedCredentials.MaxNameLength);
        var zone = Hud.restrictedAreaTimer;
        SceneObject[] notices = [zone.restrictionTimerObject, zone.restrictedStartMsg, zone.restrictedPlayMsg];
        // Sorted, so that the languages run in the same order each time and a failure is easy to
        // find again.
        foreach (var language in Translations.Languages.Order())
        {
            // Changed before the notices are shown and the entries added, so that both are laid
            // out with the texts of this language.
            Translations.Language = language;
            Array.ForEach(notices, notice => notice.SetActive(true));
            Hud.deadInformationPanel.AddDeadEntry(longest, longest, Rifle, true);
            Hud.deadInformationPanel.AddDeadEntry("Mmmmmmmmmmmmmmmmmmmm", "Wilhelmina_Winterbourne", Bulwark, true);
            Frames(2);
            ExpectFeedClearOf(nearby, $" in {language}");
            ExpectFeedClearOf(notices, "the notices of the play area", $" in {language}");
            // Hidden and emptied at the end of each pass, so rows from one language cannot push
            // those of the next out of place.
            Array.ForEach(notices, notice => notice.SetActive(false));
            Hud.deadInformationPanel.ClearList();
        }
        // The language is a static setting, so it is put back before the remaining pictures are
        // taken.
        Translations.Language = Translations.DefaultLanguage;
        Hud.deadInformationPanel.AddDeadEntry(longest, longest, Rifle, true);
        Hud.deadInformationPanel.AddDeadEntry("Bartholomew_Winterbourne", "Amir", Rifle, true);
        Hud.deadInformationPanel.AddDeadEntry("Noor", "Konstantinopolous", Rifle, false);
        Frames(2);
        Picture("feed-longest-names");
        nearby.itemStoreCanvas.Enabled = false;
        Hud.deadInformationPanel.ClearList();

        Step("The circle frees the cursor, and Escape closes it");
        Press(Key.T);
        Frames(2);
        // The cursor was captured on foot, so finding it free here shows that the circle released
        // it.
        Expect(Hud.storeCircleCanvas.Enabled && !Input.CursorCaptured);
        Picture("circle");
        Press(Key.Escape);
        Expect(!Hud.storeCircleCanvas.Enabled);

        Step("The list of keys");
        Press(Key.F1);
        Picture("keys");
        // F1 works as a switch: the second press puts the list away before the touch controls are
        // pictured.
        Press(Key.F1);

        Step("A finger brings the touch controls, and a win the trophy");
        // The tap comes before the win, so the touch controls are already up when the victory is
        // shown.
        Tap(Screen.Size / 2f);
        Hud.OnGamePlayEnd(true);
        Seconds(1.5f);
        Picture("touch-victory");
    }

    /// <summary>Each row of the kill feed on show lies on the screen, clear of the list of items nearby.</summary>
    private void ExpectFeedClearOf(ItemInteractionUi nearby, string where) =>
        ExpectFeedClearOf([nearby.nearByScrollRect.Transform.Parent!.SceneObject], "the list of items nearby", where);

    /// <summary>
    /// Measures in screen coordinates, so rows and panels can be compared although they have
    /// different parents. The last two arguments only word the failure message.
    /// </summary>
    private void ExpectFeedClearOf(SceneObject[] panels, string what, string where)
    {
        var screen = new Rect(Vector2.Zero, Screen.Size);
        // Hidden panels are left out, since they cover nothing a player could see.
        var shown = panels
            .Where(panel => panel.ActiveInHierarchy)
            .Select(panel => panel.Transform.Require<RectTransform>().ScreenRect)
            .ToList();
        var rows = Hud
            .deadInformationPanel.rows.Where(row => row.SceneObject.ActiveInHierarchy)
            .Select(row => row.Transform.Require<RectTransform>().ScreenRect)
            .ToList();
        // Checked first because the next condition holds for an empty list: with no rows or no
        // panels on show, nothing would overlap and the test would pass without testing anything.
        Expect(rows.Count > 0 && shown.Count > 0, $"the kill feed and {what} to show{where}");
        // A row passes if it overlaps none of the panels and both of its corners lie on the
        // screen. On a screen 1920 wide, a row that reaches from 1500 to 1950 fails by its right
        // corner even if it is clear of every panel.
        Expect(
            rows.All(row => !shown.Any(row.Overlaps) && screen.Contains(row.Min) && screen.Contains(row.Max)),
            $"the kill feed to keep clear of {what}{where}"
        );
    }

    /// <summary>Hangs them on a turned object far from the origin, as a player carries them.</summary>
    private static void StageSights()
    {
        // A position and a turn other than zero bring out any drawing that works only at the
        // origin or facing straight ahead.
        var carrier = new SceneObject("Carrier").Transform;
        (carrier.Position, carrier.Angles) = (new Vector3(300f, 40f, 200f), new Vector3(0f, 70f, 0f));
        // The player is made only as a source: the sights are copied from it onto the carrier, and
        // the copy is what gets changed below.
        var player = PlayerTemplates.Create(PlayerKind.Human, isMale: true).Root.Require<PlayerManager>();
        var sights = player.playerUiManager!.SceneObject.Copy(carrier);
        sights.GetInChildren<CrosshairController>()!.EnableCrossHairFor(AmmoCategory.AssaultRifle);
        sights.Require<PlayerUiManager>().reloadIndicatorUi.StartReloading(3f);
    }

    private static void StageValues()
    {
        Hud.ShowAliveCount(27);
        Hud.ShowKillCount(4);
        Hud.ShowHealth(68f, false);
        Hud.EnableArmourObject(true);
        Hud.EnableHelmetObject(true);
        Hud.SetArmourLevelIndicatore(2);
        Hud.armourFill.FillAmount = 0.4f;
        Hud.bagStoragePercentageImage.FillAmount = 0.6f;
        Hud.SetStoragebagLevelIndicatore(2);
        Hud.SetGraffitiUsageCount();
        UiReferences.ItemsBagStore.pickedMedkit = 2;
        Hud.CenterMsgEnable("Your bag is full");
        Hud.teamPlayerList[0].SceneObject.SetActive(true);
        Hud.teamPlayerList[0].playerName.Value = "Marguerite";

        var slot = Hud.gunStatus.primaryGuns[0];
        // With no weapon in hand nothing fills the slots, so their ammunition texts and highlight
        // are written directly. The second slot also gets its picture by weapon id before it is
        // made the active one.
        Hud.gunStatus.SceneObject.SetActive(true);
        (slot.gunAmmoText.Value, slot.gunAmmoCategoryText.Value) = ("24/90", "AssaultRifle");
        slot.gunHighlightImage.SceneObject.SetActive(true);
        var shield = Hud.gunStatus.primaryGuns[1];
        (shield.gunAmmoText.Value, shield.gunAmmoCategoryText.Value) = ("12/48", "Pistol");
        shield.gunImage.Sprite = SpriteManager.GetMaskWeapon(Bulwark);
        Hud.gunStatus.EnablePrimaryWeapon(1, true);
    }
}
