/*
 * Keeps the HUD's weapon slots in step with the weapon set: entry i of each slot list takes its
 * picture, label and fill state from entry i of the matching gun list. Enabling the script chooses
 * the handler for the current game mode, and mode-dependent calls pass through it. At the start
 * countdown the slots are cleared, then loaded, then the weapon in hand is highlighted. SlotOf
 * maps a weapon id and index to a slot, or to null for weapons without one, which are highlighted
 * on their own buttons.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Assets.Sprites;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Weapons.Arsenal;
using Flagstrife.Game.Weapons.Display;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Ui.Hud.Arms;

/// <summary>The weapon slots: each weapon's picture and ammunition, and which is in hand.</summary>
public sealed partial class GunStatusShower : Script
{
    /// <summary>
    /// Being negative, it is outside both slot lists, so SlotOf answers null for it rather than
    /// throwing.
    /// </summary>
    public const int NoSlot = -1;

    private static readonly Color Dimmed = new(0f, 0f, 0f, 128f / 255f);
    private static readonly Color Chosen = new(1f, 1f, 1f, 128f / 255f);

    /// <summary>Entry i shows entry i of the weapon set's list.</summary>
    [Authored]
    public List<UiGunInfo> primaryGuns = [],
        secondaryGuns = [];

    [Authored]
    public SceneObject primary1WeaponObject,
        primary2WeaponObject,
        primary1WeaponTextObject,
        primary2WeaponTextObject,
        secondaryWeaponObject;

    /// <summary>
    /// Null in modes without a handler. Both forwarding calls then do nothing, so a dry weapon is
    /// neither painted red nor replaced.
    /// </summary>
    public IGameModeGunStatusShower? gameModeGunStatusShower;

    private readonly ICommand _ammoCountUpdaterCommand = new UpdateWeaponSetAmmoTextInUI();

    private static InGamePlayUi Hud => UiReferences.InGamePlayUi;

    private static WeaponSetManager WeaponSet => WeaponSetManager.Instance;

    private IEnumerable<UiGunInfo> Slots => primaryGuns.Concat(secondaryGuns);

    public void SetUiWeaponChangeModeWise() => gameModeGunStatusShower?.SetUiWeaponChangeModeWise();

    /// <summary>The weapon in hand has neither clip nor reserve.</summary>
    public void WeaponAmmoOverHower(int weaponId, int index) =>
        gameModeGunStatusShower?.WeaponAmmoOverHower(weaponId, index);

    public void StopWeaponAmmoOverHower(int weaponId, int index) => SetColorInWeaponUi(weaponId, Color.White, index);

    public void SetColorInWeaponUi(int weaponId, Color color, int index) => SlotOf(weaponId, index)?.Paint(color);

    /// <summary>
    /// Indexes the list directly, so the index must be in range, unlike the ammunition text
    /// setters, which skip a slot that does not exist.
    /// </summary>
    public void EnablePrimaryWeapon(int index, bool enable) => primaryGuns[index].Fill(enable);

    public void EnableSecondaryWeapon(int index, bool enable)
    {
        secondaryGuns[index].Fill(enable);
        // Filling or emptying a slot can change whether the secondary area is needed, so its
        // visibility is worked out again.
        ShowSecondaryIfCarried();
    }

    /// <summary>"First, the start countdown has begun".</summary>
    public void First_GameStartCountDownSharuThayo()
    {
        foreach (var slot in Slots)
            slot.Paint(Color.White);
        // Clearing comes before loading, because Load touches only the fill state and would leave
        // an old highlight and current index behind.
        ResetAllWeaponsUi();

        var inHand = WeaponSet.DefaultHathMaApvanuWeapon().weaponId;
        var isArmed = inHand != InGamePlayUi.Tuning.bodyHandId;
        if (isArmed)
            OnStartWeaponsImageLoad();
        // Bare hands have no slot, so NoSlot is passed. A real weapon is taken to sit in the first
        // slot of its category.
        HighlightSelectedCategory(inHand, isArmed ? 0 : NoSlot);
    }

    public void ResetAllWeaponsUi()
    {
        // Without this, a tap on the slot that was current before the reset would be ignored as
        // already chosen.
        ResetCurrentWeaponsIndex();
        foreach (var slot in Slots)
        {
            slot.Fill(false);
            slot.Highlight(false);
        }
        ShowSecondaryIfCarried();
    }

    /// <summary>Fills the slots from the weapon set.</summary>
    public void OnStartWeaponsImageLoad()
    {
        SceneObject.SetActive(true);
        for (var i = 0; i < primaryGuns.Count; i++)
        {
            // Load returns null for an empty slot, so the storage bag is told only about slots
            // that received a weapon.
            if (Load(primaryGuns[i], WeaponSet.PrimaryGuns, i) is { } weapon)
                UiReferences.StorageBagUiPanel.OnPrimaryWeaponChange(i, weapon);
        }
        for (var i = 0; i < secondaryGuns.Count; i++)
        {
            if (Load(secondaryGuns[i], WeaponSet.SecondaryGuns, i) is { } weapon)
                UiReferences.StorageBagUiPanel.OnSecondaryWeaponChange(i, weapon);
        }
        // Runs after the loop above, since it reads the fill state that Load has just set.
        ShowSecondaryIfCarried();
    }

    public void HighlightSelectedCategory(int weaponId, int index)
    {
        // Clears slots and item buttons together, so that the previous choice does not stay lit
        // beside the new one.
        DisableAllHighlightImages();
        SlotOf(weaponId, index)?.Highlight(true);
        // Looks for a button among the weapons held without a slot: the tomato first, then the
        // explosives, then the other items by id. A gun normally matches none, leaving button null
        // and only its slot lit.
        var button =
            weaponId == InGamePlayUi.Tuning.tamatoWeaponId
                ? Hud.tamatoPickButton
                : Hud.explosionPickupUi.ButtonOf(weaponId)
                    ?? Hud.nonLauncherButtons.Find(item => item.itemId == weaponId)?.itemButton;
        button?.Image?.Color = Chosen;
    }

    public void DisableAllHighlightImages()
    {
        foreach (var slot in Slots)
            slot.Highlight(false);
        foreach (var button in ItemButtons())
            button.Image?.Color = Dimmed;
    }

    public void SetPrimaryWeaponAmmoText(int index, string text)
    {
        // The storage bag is updated even when the HUD has no slot at this index.
        primaryGuns.ElementAtOrDefault(index)?.gunAmmoText.Value = text;
        UiReferences.StorageBagUiPanel.OnPrimaryWeaponAmmoChange(index, text);
    }

    public void SetSecondaryWeaponAmmoText(int index, string text)
    {
        secondaryGuns.ElementAtOrDefault(index)?.gunAmmoText.Value = text;
        UiReferences.StorageBagUiPanel.OnSecondaryWeaponAmmoChange(index, text);
    }

    /// <summary>Rewrites every slot's ammunition.</summary>
    public void SetWeaponAmmoText() => _ammoCountUpdaterCommand.Execute();

    public void SetWeaponImages(int weaponId) => SetWeaponAmmoText();

    /// <summary>An empty secondary slot takes no room.</summary>
    internal void ShowSecondaryIfCarried() =>
        secondaryWeaponObject.SetActive(secondaryGuns.Exists(slot => slot.IsFilled));

    protected override void OnEnable()
    {
        // The handler must exist before the next call, which is forwarded to it and would
        // otherwise be dropped on the first enable.
        SetGameModeGunStatusShower();
        SetUiWeaponChangeModeWise();
    }

    /// <summary>The buttons of everything that is held without a slot.</summary>
    private static IEnumerable<Button> ItemButtons() =>
        Hud
            .nonLauncherButtons.Select(item => item.itemButton)
            .Concat(Hud.explosionPickupUi.explosiveButtons)
            .Append(Hud.tamatoPickButton);

    private static WeaponInstance? Load(UiGunInfo slot, List<WeaponInstance>? guns, int index)
    {
        // A missing list, an index past its end and a bare-hands entry all count as empty. With
        // one gun and two slots, index 1 fails the count check and slot 1 is emptied.
        if (guns is null || index >= guns.Count || guns[index].weaponId == InGamePlayUi.Tuning.bodyHandId)
        {
            slot.Fill(false);
            return null;
        }
        var weapon = guns[index];
        slot.index = index;
        slot.gunImage.Sprite = SpriteManager.GetMaskWeapon(weapon.weaponId);
        slot.gunAmmoCategoryText.Value = Translations.Get(LabelOf(weapon.weaponId));
        slot.Fill(true);
        return weapon;
    }

    /// <summary>A slot is named after its ammunition, but a bow not after the rifles whose reserve it shares.</summary>
    private static string LabelOf(int weaponId)
    {
        var arsenal = WeaponUpgradeDataHolder.Instance;
        // A weapon without upgrade data has a null kind, matches neither bow type and is labelled
        // by its ammunition category.
        return arsenal.GetWeaponUpgradeDataOf(weaponId)?.kind is WeaponKind.Bow or WeaponKind.Crossbow
            ? arsenal.GetClassOfWeapon(weaponId)
            : arsenal.GetAmmoCategoryOfWeapon(weaponId).ToString();
    }

    /// <summary>
    /// A handler is created anew on each enable, so a changed game mode is picked up then and not
    /// before.
    /// </summary>
    private void SetGameModeGunStatusShower() =>
        gameModeGunStatusShower = GameModeManager.Instance.GameMode switch
        {
            GameMode.BattleRoyaleTeam => new BattleRoyaleTeamModeGunStatusShower(this),
            GameMode.ClassicShortMode or GameMode.ClassicShortModeTeam => new ClassicShortTeamModeGunStatusShower(this),
            GameMode.FlagstrifeTeam => new FlagstrifeTeamModeGunStatusShower(this),
            _ => null,
        };

    /// <summary>
    /// The index counts within the weapon's own category: index 0 means the first primary slot for
    /// a primary and the first secondary slot for a secondary. An index outside the list gives
    /// null.
    /// </summary>
    private UiGunInfo? SlotOf(int weaponId, int index) =>
        WeaponUpgradeDataHolder.Instance.GetCategoryOfWeapon(weaponId) switch
        {
            WeaponCategory.Primary or WeaponCategory.PremiumPrimary => primaryGuns.ElementAtOrDefault(index),
            WeaponCategory.Secondary or WeaponCategory.PremiumSecondary => secondaryGuns.ElementAtOrDefault(index),
            _ => null,
        };
}
