/*
 * Lays out the auto-pick limits screen from one table of tabs and rows, and wires its controls to
 * a PickupLimitPanel. Build makes the root and the panel first; Tab, SubPage and LimitRow then
 * create widgets and enter them in the panel's collections as they go. Tabs and rows only forward
 * clicks and slider moves to the panel, so no limit's value is kept here. A tab and its page are
 * matched by position alone.
 */
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Items.Limits;

namespace Flagstrife.Content.Items;

/// <summary>The settings page on which the player says how much auto-pick gathers.</summary>
public sealed class PickupLimitsPage : UiKit
{
    private static readonly (string Title, Entry[] Lines)[] Pages =
    [
        (
            "limits.ammunition",
            [
                new(PickupLimit.Pistol, "Pistol", 200, 10),
                new(PickupLimit.Smg, "Smg", 400, 10),
                new(PickupLimit.Rifle, "AssaultRifle", 400, 10),
                new(PickupLimit.Shotgun, "Shotgun", 100, 5),
                new(PickupLimit.Sniper, "Sniper", 100, 5),
                new(PickupLimit.Minigun, "Minigun", 500, 20),
                new(PickupLimit.GrenadeLauncher, "GrenadeLauncher", 30),
            ]
        ),
        (
            "limits.throwables",
            [
                new(PickupLimit.Grenade, "Frag Grenade"),
                new(PickupLimit.SmokeBomb, "Smoke Grenade"),
                new(PickupLimit.SoundWave, "Soundwave Grenade"),
                new(PickupLimit.FlashBomb, "Flash Grenade"),
            ]
        ),
        (
            "limits.supplies",
            [
                new(PickupLimit.PainKiller, "Pain Killer"),
                new(PickupLimit.EnergyDrink, "Energy Drink"),
                new(PickupLimit.Injection, "First Aid Kit"),
                new(PickupLimit.Fuel, "Fuel Can", 5),
            ]
        ),
        (
            "limits.scopes",
            [
                new(PickupLimit.Scope6X, "limits.scope6", 3),
                new(PickupLimit.Scope8X, "limits.scope8", 3),
                new(PickupLimit.Scope10X, "limits.scope10", 3),
            ]
        ),
    ];

    /// <summary>A full screen, not yet mounted. Activating its object opens it; the back button closes and saves it.</summary>
    public static PickupLimitPanel Build()
    {
        // The panel must exist before any tab or row is made, because they fill its collections
        // and their callbacks capture it.
        var root = Box().Hidden();
        var ui = root.Attach<PickupLimitPanel>();
        // The spreads run Tab and SubPage here, once for each entry and in the order of Pages, so
        // index 2 means supplies both among the buttons and in panelsList.
        var tabs = Column([.. Pages.Select((page, index) => Tab(ui, page.Title, index))]).Width(220);
        var pages = Box([.. Pages.Select(page => SubPage(ui, page.Lines))]).Grow();
        root.With(
            Page(
                "limits.title",
                () => ui.SceneObject.SetActive(false),
                Row(tabs, pages).Stretched().Gap(Theme.Margin).Fill()
            )
        );
        return ui;
    }

    private static RectTransform Tab(PickupLimitPanel ui, string title, int index)
    {
        var (face, label) = (Shape(Theme.Accent, Theme.Radius).Fill(), Label(title).Bold().Centred().Fill());
        var button = Shape(Theme.Raised, Theme.Radius).Fill().Solid();
        ui.panelEnableButtons.Add(button.Clickable(() => ui.EnableSelectedPanel(index)));
        ui.buttonImages.Add(face);
        ui.buttonTexts.Add(label);

        // The face and the label lie over the button, not in it: it fades while it is selected.
        return Box(button, face, label).Height(Theme.ControlHeight);
    }

    private static RectTransform SubPage(PickupLimitPanel ui, Entry[] lines)
    {
        var page = Column([.. lines.Select(line => LimitRow(ui, line))]).Fill();
        ui.panelsList.Add(page.SceneObject);
        return page;
    }

    /// <summary>
    /// The slider and the text are filed under the limit's PanelPosition, so two entries must not
    /// share one. The buttons send a signed step, for the rifle -10 or 10, while the slider's
    /// callback drops the new value and passes only the limit.
    /// </summary>
    private static Image LimitRow(PickupLimitPanel ui, Entry line) =>
        Setting(
            line.Name,
            IconButton("minus", () => ui.StepClicked(line.Limit, -line.Step), 36),
            ui.pickupSliders[line.Limit.PanelPosition] = Slider(
                0,
                line.Maximum,
                _ => ui.SliderMoved(line.Limit),
                wholeNumbers: true
            ),
            IconButton("plus", () => ui.StepClicked(line.Limit, line.Step), 36),
            ui.pickupTexts[line.Limit.PanelPosition] = Value().Centred().Width(90)
        );

    /// <summary>
    /// Maximum ends the slider's range, which starts at 0. Step reaches only the two buttons, so
    /// the slider can stop between steps.
    /// </summary>
    private sealed record Entry(PickupLimit Limit, string Name, int Maximum = 10, int Step = 1);
}
