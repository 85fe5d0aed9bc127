/*
 * Puts the worn bag, armour and helmet on and off and keeps the player's twin informed. The
 * pick-up and throw-down methods change this body first and then call the Send methods, which do
 * nothing without a twin. The Receive methods apply such a message to this body and send nothing,
 * so a message is not echoed. An id of -1 means that nothing is worn, in both directions.
 */
namespace Flagstrife.Game.Player;

// The worn bag, armour and helmet. Others are told which model to show; its health travels with the player's.
public sealed partial class PlayerManager
{
    private const int NoGear = -1;

    /// <summary>"Got a bag from the ground."</summary>
    public void NichethiBagMali(int bagId, int skinId)
    {
        WearBag(bagId, skinId);
        SendStorageBagId(bagId, skinId);
    }

    /// <summary>"Got armour from the ground."</summary>
    public void NichethiArmourMaliyu(int armourId, int skinId, float health)
    {
        playerArmour.SetArmour(armourId, skinId, health);
        SendArmourId(armourId, skinId, health);
    }

    /// <summary>"Got a helmet from the ground."</summary>
    public void NichethiHelmetMaliyu(int helmetId, float health)
    {
        playerHelmet.SetHelmet(helmetId, health);
        SendHelmetId(helmetId, health);
    }

    /// <summary>"Threw the bag down."</summary>
    public void BagNicheFeki()
    {
        playerStorageBag.DisableAllBags();
        SendStorageBagId(NoGear, NoGear);
    }

    /// <summary>"Threw the armour down."</summary>
    public void ArmourNicheFekyu()
    {
        // The local player's armour health goes to 0 along with the model; for any other player
        // only the model is removed.
        if (IsLocalPlayer())
            playerHealth.SetArmourHealthOnPickupDrop(0f);
        playerArmour.DisableAllArmour();
        SendArmourId(NoGear, NoGear, 0f);
    }

    /// <summary>"Threw the helmet down."</summary>
    public void HelmetNicheFekyu()
    {
        if (IsLocalPlayer())
            playerHealth.SetHelmetHealthOnPickupDrop(0f);
        playerHelmet.DisableAllHelmet();
        SendHelmetId(NoGear, 0f);
    }

    public void SendStorageBagId(int bagId, int bagSkinId) => Mediator.Twin?.SendStorageBagId(bagId, bagSkinId);

    public void SendArmourId(int armourId, int armourSkinId, float health) =>
        Mediator.Twin?.SendArmourId(armourId, armourSkinId, health);

    public void SendHelmetId(int helmetId, float health) => Mediator.Twin?.SendHelmetId(helmetId, health);

    public void ReceiveStorageBagId(int bagId, int bagSkinId)
    {
        if (bagId != NoGear)
        {
            WearBag(bagId, bagSkinId);
            return;
        }
        playerStorageBag.DisableAllBags();
        holsterController.BagDropped();
    }

    public void ReceiveArmourId(int armourId, int armourSkinId, float health)
    {
        // The received health is not used: armour sent with 80 is still set here with 0, so this
        // value must not be read as the wearer's health.
        if (armourId == NoGear)
            playerArmour.DisableAllArmour();
        else
            playerArmour.SetArmour(armourId, armourSkinId, 0f);
    }

    public void ReceiveHelmetId(int helmetId, float health)
    {
        // As with armour, the helmet is set with 0 whatever health was sent.
        if (helmetId == NoGear)
            playerHelmet.DisableAllHelmet();
        else
            playerHelmet.SetHelmet(helmetId, 0f);
    }

    private void WearBag(int bagId, int skinId)
    {
        // Shared by pick-ups and received messages. The bag is set in either case, but the holster
        // hears of it only if playerConfig.AllowStoragebag permits.
        playerStorageBag.SetBagStorages(bagId, skinId);
        if (playerConfig.AllowStoragebag)
            holsterController.BagPicked();
    }
}
