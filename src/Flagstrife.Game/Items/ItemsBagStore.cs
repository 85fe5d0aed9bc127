/*
 * Keeps the local player's worn gear ids and carried counts as plain fields that the gifts read
 * and change. Bags, armour and helmets go through setters that also update the level indicators in
 * the play UI, so writing one of those ids directly leaves its indicator behind. The count methods
 * only add, and their callers see to the display. ResetAllPickedItems puts everything back to
 * empty.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Items;

/// <summary>What the local player wears and how many consumables and scopes they carry.</summary>
public sealed class ItemsBagStore : Script
{
    /// <summary>The id of a thing that is not worn.</summary>
    public const int None = -1;

    /// <summary>
    /// Starts at None rather than 0, because 0 is a valid id.
    /// </summary>
    public int storageBagId = None;
    public int storageBagSkinId = None;
    public int armourId = None;
    public int armourSkinId = None;
    public int helmetId = None;
    public int maskId = None;

    public int pickedMedkit;
    public int pickedEnergyDrink;
    public int pickedPainKiller;
    public int pickedGrenade;
    public int pickedSmokebomb;
    public int pickedSoundwave;
    public int pickedFlashbomb;
    public int pickedScope4X;
    public int pickedScope6X;
    public int pickedScope8X;

    public void SetStoragebagIdSkinId(int id, int skinId)
    {
        (storageBagId, storageBagSkinId) = (id, skinId);
        UiReferences.InGamePlayUi.SetStoragebagLevelIndicatore(LevelOf(id));
    }

    public void SetArmourIdSkinId(int id, int skinId)
    {
        (armourId, armourSkinId) = (id, skinId);
        UiReferences.InGamePlayUi.SetArmourLevelIndicatore(LevelOf(id));
    }

    public void SetHelmetId(int id)
    {
        helmetId = id;
        UiReferences.InGamePlayUi.SetHelmetLevelIndicatore(LevelOf(id));
    }

    public void SetMaskId(int clothId) => maskId = clothId;

    public void MedkitIncrease(int count) => pickedMedkit += count;

    public void EnergyDrinkIncrease(int count) => pickedEnergyDrink += count;

    public void PainKillerIncrease(int count) => pickedPainKiller += count;

    public void GrenadeIncrease(int count) => pickedGrenade += count;

    public void SmokebombIncrease(int count) => pickedSmokebomb += count;

    public void SoundwaveIncrease(int count) => pickedSoundwave += count;

    public void FlashbombIncrease(int count) => pickedFlashbomb += count;

    public void Scope4XIncrease(int count) => pickedScope4X += count;

    public void Scope6XIncrease(int count) => pickedScope6X += count;

    public void Scope8XIncrease(int count) => pickedScope8X += count;

    public void ResetAllPickedItems()
    {
        pickedMedkit = pickedEnergyDrink = pickedPainKiller = 0;
        pickedGrenade = pickedSmokebomb = pickedSoundwave = pickedFlashbomb = 0;
        pickedScope4X = pickedScope6X = pickedScope8X = 0;
        // Gear is cleared through the setters, so that the indicators receive None as well; the
        // mask has no indicator to update.
        SetStoragebagIdSkinId(None, None);
        SetArmourIdSkinId(None, None);
        SetHelmetId(None);
        maskId = None;
        // The explosives display is refreshed only after the counts have been zeroed above.
        UiReferences.InGamePlayUi.explosionPickupUi.SetExplosivesCount();
    }

    /// <summary>
    /// Ids start at 0 and levels at 1: id 0 shows level 1, id 2 shows level 3, and None stays -1
    /// instead of becoming 0.
    /// </summary>
    private static int LevelOf(int id) => id == None ? None : id + 1;
}
