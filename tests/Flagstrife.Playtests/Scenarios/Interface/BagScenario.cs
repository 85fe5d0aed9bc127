/*
 * Drives the nearby list and the bag without loading a map: items are reported to the list by hand
 * and put into the bag through its own pick-up methods. The steps build on each other, since the
 * later ones address rows by their position in the bag. Clicks and drags go to the widgets'
 * positions on the screen, so frames are run after a change before the next position is read.
 */
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Content.Shell;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Items;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Playtests.Harness;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Playtests.Scenarios.Interface;

/// <summary>Pictures the nearby list and works the bag screen, with staged rows and no match behind them.</summary>
public sealed class BagScenario : Scenario
{
    protected override void Play()
    {
        Stage(() =>
        {
            LongLivedObjects.AddInterface();
            // Stands in for the world as a backdrop, as no scene is drawn behind the interface.
            UiKit.Canvas("Sky").With(UiKit.Shape(Theme.Rgb(0x9CCBEA)).Faded(Theme.Rgb(0xA0B050))).Mount();
        });
        var (hud, list, bag) = (
            UiReferences.InGamePlayUi,
            UiReferences.ItemInteractionUi,
            UiReferences.StorageBagUiPanel
        );
        GameModeManager.Instance.gameMode = GameMode.BattleRoyaleTeam;
        hud.SceneObject.SetActive(true);
        hud.ThirdJaminParUtaryo();
        hud.PlayerPlayingCanvas(true);

        Step("Loose items and a death box");
        // Two loose items come first, then four marked as lying in a death box.
        foreach (
            var (itemId, isInBox) in ((int, bool)[])
                [(22, false), (133, false), (1, true), (10, true), (16, true), (45, true)]
        )
            list.ItemDetected(
                DetectedItemData.OfItem(itemId, 1) with
                {
                    itemDisableId = ++list.itemDisableIds,
                    isDeathBox = isInBox,
                    playerName = "Mara",
                    playerItemHealth = 10f,
                }
            );
        Frames(3);
        Picture("nearby");

        Step("Tab opens the bag, and a row offers to drop some");
        Press(Key.Tab);
        Frames(2);
        // Opening the bag must also free the cursor, which the clicks below depend on.
        Expect(bag.isStoragBagOpen && !Input.CursorCaptured);
        bag.AfterStorageBagOpenPickItem(22);
        bag.AfterStorageBagOpenPickAmmo(AmmoCategory.Pistol, 50);
        Frames(2);
        // Selects the second row, whose drop button is then clicked by name.
        Click(((RectTransform)bag.Rows[1].Transform).ScreenCentre);
        Picture("bag");
        Click("bag.drop");
        Picture("quantity");
        // The last button found in the popup confirms the amount offered, which must leave 15 in
        // the row.
        Click(((RectTransform)bag.dropQuantityPopup.GetAllInChildren<Button>(false)[^1].Transform).ScreenCentre);
        Expect(bag.Rows[1].Item.quantity == 15);

        Step("A row dragged to the middle goes");
        Drag(((RectTransform)bag.Rows[2].Transform).ScreenCentre, Screen.Size / 2f);
        Frames(2);
        // Three rows before the drag, two after it: the whole row goes, without a question about
        // the quantity.
        Expect(bag.Rows.Count == 2);
        Press(Key.Tab);
        Expect(!bag.isStoragBagOpen);
    }
}
