/*
 * Runs the quick-use circle and what its buttons do. OpenCenterStoreCircle closes any open
 * section, then OpenSection shows the wanted panel, or queues a message if none of its children is
 * active. SetGraffitiUsageCount and SetTamatoUsageCount deal the allowances for a match and have
 * to run before those items can be used. Melee choices go through ClickedNonLauncher, which
 * remembers the weapon in SelectedNonLauncherId, and changes of weapon are handed to gunStatus.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Ui.Hud.Arms;
using Flagstrife.Game.Ui.Store;
using Flagstrife.Game.Weapons.Arsenal;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Ui.Hud;

// The quick-use circle, with its emotes, graffiti, melee weapons and tomatoes.
public sealed partial class InGamePlayUi
{
    public const int NoWeapon = -1;
    private const int GraffitiUsesPerMatch = 3;

    [Authored]
    public Canvas storeCircleCanvas;

    [Authored]
    public SceneObject animationButtonsPanel,
        healthButtonsPanel,
        nonLauncherButtonsPanel,
        explosiveButtonsPanel,
        graffitiButtonsPanel;

    [Authored]
    public List<CircleStoreItem> animationButtons = [],
        nonLauncherButtons = [];

    /// <summary>By graffiti id.</summary>
    [Authored]
    public List<CircleStoreItem> graffitiButtons = [];

    /// <summary>By graffiti id.</summary>
    [Authored]
    public List<Text> graffitiUsageCount = [];

    [Authored]
    public Button tamatoPickButton;

    [Authored]
    public Text tamatoCountText;

    /// <summary>The uses left in this match, by graffiti id.</summary>
    public readonly Dictionary<int, int> graffitiUseCount = [];

    /// <summary>The melee weapons carried.</summary>
    public int primaryNonLauncherId = NoWeapon,
        secondaryNonLauncherId = NoWeapon;

    private int _tamatoUsageCount;

    /// <summary>
    /// The melee weapon last chosen here, kept so that choosing it again is ignored.
    /// </summary>
    internal int SelectedNonLauncherId { get; private set; } = NoWeapon;

    /// <summary>Opens one section, or says that it is empty.</summary>
    public void OpenCenterStoreCircle(CircleSection section)
    {
        if (HandsAreBusy)
            return;
        // Closing first leaves one section open at most, and leaves the circle closed when the new
        // section is empty.
        CloseCenterStoreCircle();
        switch (section)
        {
            case CircleSection.Emotes:
                OpenSection(animationButtonsPanel, Constants.NoAnimationAvailable);
                break;
            case CircleSection.Consumables:
                ShowConsumableCounts();
                OpenSection(healthButtonsPanel, Constants.NoHealthsAvailable);
                break;
            case CircleSection.Melee:
                // Has to come before OpenSection, which judges the panel by its active children.
                CheckNonLauncherInStore();
                OpenSection(nonLauncherButtonsPanel, Constants.NoNonLauncherAvailable);
                break;
            case CircleSection.Explosives:
                OpenSection(explosiveButtonsPanel, Constants.NoExplosivesAvailable);
                break;
            case CircleSection.Graffiti:
                OpenSection(graffitiButtonsPanel, Constants.NoGraffitiAvailable);
                break;
        }
    }

    public void CloseCenterStoreCircle()
    {
        Show(
            false,
            animationButtonsPanel,
            healthButtonsPanel,
            nonLauncherButtonsPanel,
            explosiveButtonsPanel,
            graffitiButtonsPanel
        );
        storeCircleCanvas.SetShown(false);
    }

    /// <summary>Closes the circle once a section has nothing left to offer.</summary>
    public void CheckPanelEnableAfterUse(Transform panel)
    {
        if (!HasActiveChild(panel))
            CloseCenterStoreCircle();
    }

    public void DanceAnimationStart(int id)
    {
        if (HandsAreBusy)
            return;
        if (LocalPlayer is { } player)
        {
            // Aiming ends before the dance starts. Without a local player, the circle still
            // closes.
            player.inputTrigger.StopAimer();
            player.StartDanceAnimationInLocalPlayer(id);
        }
        CloseCenterStoreCircle();
    }

    /// <summary>Deals this match's allowance of every graffiti that the player owns or rents.</summary>
    public void SetGraffitiUsageCount()
    {
        var saved = DataManager.Instance.Gamedata;
        // Graffiti no longer owned or rented lose their entry, and a missing entry reads as 0
        // uses.
        graffitiUseCount.Clear();
        // An id that is both owned and rented is set to 3 twice, and so gets 3 uses, not 6.
        foreach (var id in saved.unlockedGraffitiIds.customList.Concat(saved.rentableGraffiti.Keys))
            graffitiUseCount[id] = GraffitiUsesPerMatch;
        foreach (var button in graffitiButtons)
        {
            ShowGraffitiUses(button.itemId);
            button.itemButton.Interactable = true;
        }
    }

    public void GraffitiButtonClicked(int graffitiId)
    {
        if (graffitiId == -1 || HandsAreBusy || LocalPlayer is not { } player)
            return;
        // An id that was never dealt counts as 0 and is refused just like one that is used up.
        if (graffitiUseCount.GetValueOrDefault(graffitiId) < 1)
        {
            UnableToGraffitiDrawMsg();
            return;
        }
        player.PrintGraffiti(graffitiId);
        // The count is read again after printing, as this method does not lower it itself. The
        // circle closes once this graffiti is used up, even if others have uses left.
        if (ShowGraffitiUses(graffitiId) < 1)
            CloseCenterStoreCircle();
    }

    public void CheckNonLauncherInStore()
    {
        foreach (var button in nonLauncherButtons)
        {
            var id = button.itemId;
            // Bare hands are on offer whatever is carried; other weapons only while they fill one
            // of the two melee places.
            button.Offer(id == Tuning.bodyHandId || id == primaryNonLauncherId || id == secondaryNonLauncherId);
        }
    }

    /// <summary>Takes a melee weapon, or nothing, in hand.</summary>
    public void ClickedNonLauncher(int weaponId)
    {
        // Choosing the weapon already selected does nothing until ResetSelectedNonLauncher clears
        // the selection.
        if (AmmoManager.Instance.isSwitchingGun || weaponId == SelectedNonLauncherId || !CanChangeHands)
            return;
        if (
            WeaponUpgradeDataHolder.Instance.GetCategoryOfWeapon(weaponId)
            is WeaponCategory.BodyHands
                or WeaponCategory.PrimaryNonLauncher
                or WeaponCategory.SecondaryNonLauncher
        )
        {
            SelectedNonLauncherId = weaponId;
            NonLauncherWeaponButtonClicked(PlainWeapon(weaponId));
            gunStatus.HighlightSelectedCategory(weaponId, GunStatusShower.NoSlot);
        }
        // These two steps run for any category, so an id that is not a melee weapon leaves the
        // hands and the selection alone but still resets the indices and locks the buttons.
        gunStatus.ResetCurrentWeaponsIndex();
        gunStatus.HideWeaponButtonWhenReload(GunStatusShower.ItemLockSeconds);
    }

    public void NonLauncherWeaponButtonClicked(WeaponInstance weapon) => gunStatus.ChangeGunOption(weapon);

    public void OnEnableNonLauncher() => ResetSelectedNonLauncher();

    public void ResetSelectedNonLauncher() => SelectedNonLauncherId = NoWeapon;

    /// <summary>Deals this match's tomatoes.</summary>
    public void SetTamatoUsageCount()
    {
        tamatoPickButton.SceneObject.SetActive(true);
        // Undoes the lock that AfterUseTamatoCountSet puts on when the last tomato is gone.
        tamatoPickButton.Interactable = true;
        _tamatoUsageCount = Tuning.tamatoUsageCount;
        tamatoCountText.Value = $"{_tamatoUsageCount}";
    }

    public void OnTamatoPickup()
    {
        // Taking a tomato in hand costs nothing; AfterUseTamatoCountSet lowers the count after
        // use.
        if (_tamatoUsageCount > 0)
            gunStatus.ChangeGunOption(PlainWeapon(Tuning.tamatoWeaponId));
    }

    public void AfterUseTamatoCountSet()
    {
        // Lowered before the test: going from 2 to 1 changes only the text, while going from 1 to
        // 0 also locks the button and puts the default weapon in hand.
        if (--_tamatoUsageCount < 1)
        {
            tamatoPickButton.Interactable = false;
            WeaponSetManager.Instance.lastSelectedPrimaryGunIndex = 0;
            gunStatus.ChangeGunOption(WeaponSetManager.Instance.DefaultHathMaApvanuWeapon());
        }
        tamatoCountText.Value = $"{_tamatoUsageCount}";
    }

    /// <summary>
    /// The id is narrowed to a byte, so it has to lie between 0 and 255; NoWeapon does not qualify.
    /// </summary>
    internal static WeaponInstance PlainWeapon(int weaponId) => new((byte)weaponId, 0);

    internal static void Show(bool shown, params ReadOnlySpan<SceneObject> groups)
    {
        foreach (var group in groups)
            group.SetActive(shown);
    }

    private static bool HasActiveChild(Transform panel)
    {
        foreach (var child in panel.Children)
        {
            // Looks at the child's own switch, because the panel is usually still inactive here
            // and its children would not count as active in the hierarchy.
            if (child.SceneObject.ActiveSelf)
                return true;
        }
        return false;
    }

    private void OpenSection(SceneObject panel, string termWhenEmpty)
    {
        // Checked before anything is shown, so an empty section gives a message and no empty
        // circle.
        if (!HasActiveChild(panel.Transform))
        {
            QueueTerm(termWhenEmpty);
            return;
        }
        panel.SetActive(true);
        storeCircleCanvas.SetShown(true);
    }

    private int ShowGraffitiUses(int id)
    {
        // Shows the count and returns it, so that the caller can tell when the last use is gone.
        // The id is also the position in both lists, so their order must follow the ids; an id
        // beyond their ends throws.
        var left = graffitiUseCount.GetValueOrDefault(id);
        graffitiUsageCount[id].Value = $"x {left}";
        graffitiButtons[id].Offer(left > 0);
        return left;
    }
}
