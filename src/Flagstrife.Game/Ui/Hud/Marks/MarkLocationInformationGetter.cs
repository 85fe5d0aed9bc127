/*
 * Builds the four leading fields of a mark's text record and checks complete records on receipt. A
 * record is made either from the object a mark hit, by trying vehicle, single item and drop in
 * that order, or from a box of the wheel. Both ways end in the generic location record when
 * nothing more exact fits. The check compares icon and clip with fixed sets, so an icon or clip
 * newly written by a builder must also be in those sets or its records are refused.
 */
using System.Globalization;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Items;
using Flagstrife.Game.Items.Catalogues;
using Flagstrife.Game.Items.Details;
using Flagstrife.Game.Items.Drops;
using Flagstrife.Game.Items.Placed;
using Flagstrife.Game.Match;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Game.Weapons.Arsenal;
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Ui.Hud.Marks;

/// <summary>Words a mark as "kind:icon:text:voice clip". The marking player appends the position and the team.</summary>
public sealed class MarkLocationInformationGetter
{
    private const string SuppliesClip = "IGotSupplies";
    /// <summary>
    /// Id of the weapon whose name stands in when a dropped weapon has no upgrade data.
    /// </summary>
    private const int FallbackWeapon = 1;
    /// <summary>
    /// Four fields from this class, three for the position and one for the team: 4 + 3 + 1 = 8. A
    /// colon inside any field would raise the count and make the record unknown.
    /// </summary>
    private const int RecordFields = 8;
    /// <summary>
    /// Highest kind accepted on receipt. The records built here use 0, 2, 3 and 4.
    /// </summary>
    private const int MaxKind = 5;

    /// <summary>
    /// The position in this list is the message id, so inserting, removing or reordering an entry
    /// changes the clip of every id after it. INeedMedicine stands at both 16 and 44, and both ids
    /// are valid.
    /// </summary>
    private static readonly string[] Clips =
    [
        "EnemiesAhead",
        "IGotSupplies",
        "FormUpOnMe",
        "BringUpVoiceChat",
        "FallBackToSafeZone",
        "Help",
        "SearchForVehicles",
        "ExcellentWork",
        "CoverMe",
        "HoldItDontMove",
        "INeedGun",
        "INeedScope",
        "LetsGo",
        "GetInCar",
        "INeedAmmo",
        "INeedAttachments",
        "INeedMedicine",
        "SomeoneHasBeenHere",
        "IMReallySorry",
        "IMGoingIn",
        "IiiCoverYou",
        "IiiTakeTheBack",
        "Enemy",
        "DontShoot",
        "GetDown",
        "DontRush",
        "StayLow",
        "CrouchDown",
        "IGotAGun",
        "Wait",
        "Attack",
        "GetTheAirDrop",
        "DangerAhead",
        "PullOverBlockTheBridge",
        "GetBehindMe",
        "IiiDrive",
        "LeaveTheAirDrop",
        "GetCover",
        "GetInTheHouse",
        "DefendThisPoint",
        "DefendTheMark",
        "NotAProblem",
        "HoldItDontFire",
        "StayAlert",
        "INeedMedicine",
        "IHaveAmmo",
        "KeepQuiet",
        "IGotYourBack",
        "IGotMeds",
        "IGotScope",
        "Ok",
        "No",
        "Thanks",
        "EnemyDown",
        "IMOutNeedAmmo",
    ];

    /// <summary>
    /// Holds every icon path that the records of this class use; the comparison is exact, including
    /// case.
    /// </summary>
    private static readonly HashSet<string> Icons =
    [
        "UI/Circle",
        "UI/Attack",
        "UI/Defense",
        "UI/Assemble",
        "UI/Ammo",
        "UI/Attachment",
        "UI/GetInCar",
        "UI/Medicine",
        "UI/FootStep",
    ];

    /// <summary>
    /// MarkLocation is the clip of the plain marks and has no message id, so it is added here and
    /// not to Clips. Repeated names collapse in the set.
    /// </summary>
    private static readonly HashSet<string> MarkClips = [.. Clips, "MarkLocation", "Attack", "DefendTheMark"];

    private static string Location => Marked("Location");

    /// <summary>
    /// Whether a received record could have come from a mark: a known kind, icon and clip, a finite position and a
    /// whole team id. Anything else is a player's text in the shape of one.
    /// </summary>
    public static bool IsKnownRecord(string[] fields) =>
        fields.Length == RecordFields
        && int.TryParse(fields[0], NumberStyles.None, CultureInfo.InvariantCulture, out var kind)
        && kind <= MaxKind
        && Icons.Contains(fields[1])
        && MarkClips.Contains(fields[3])
        && fields[4..7].All(IsFinite)
        && int.TryParse(fields[7], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _);

    /// <summary>
    /// The parse alone is not enough, because float.TryParse accepts "NaN" and "Infinity"; IsFinite
    /// turns those away.
    /// </summary>
    private static bool IsFinite(string field) =>
        float.TryParse(field, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value);

    /// <summary>
    /// An id outside the list, negative ones included, gets the supplies clip instead of an
    /// exception. For example, 0 gives EnemiesAhead and 55 gives IGotSupplies.
    /// </summary>
    public string GetAllTextMessageAudioName(int id) => id >= 0 && id < Clips.Length ? Clips[id] : SuppliesClip;

    /// <summary>
    /// Always returns a record: each test that fails falls through to the next, and the last one to
    /// the location.
    /// </summary>
    public string GetMarkLocationInformation(Transform hit)
    {
        // Only the parent of the hit transform is searched for a vehicle; a hit without a parent
        // yields null and moves on.
        if (VehicleName(hit.Parent) is { } vehicle)
            return Marked($"<size=10><color=yellow>{vehicle}</color></size>");
        // The parent's item wins over one on the hit transform itself. The item's own data and
        // skin are copied over the plain one-piece description, so that the title can reflect
        // them.
        if ((hit.Parent?.Get<ItemInteraction>() ?? hit.Get<ItemInteraction>()) is { } item)
            return IHave(
                DetectedItemData.OfItem(item.itemId, 1) with
                {
                    itemData = item.itemData,
                    skinId = item.skinId,
                }
            );
        return hit.Get<DroppedItem>() is { } drop ? Describe(drop.droppedItemData) : Location;
    }

    /// <summary>The quick mark of one of the wheel's boxes.</summary>
    public string GetUniversalMarkLocationInformation(int id) =>
        id switch
        {
            0 => "2:UI/Attack:Attack Mark:Attack",
            1 => "4:UI/Defense:Defense Mark:DefendTheMark",
            2 => "4:UI/Assemble:Form up on me:FormUpOnMe",
            3 => $"3:UI/Ammo:{INeed(AmmoInHand())}:INeedAmmo",
            4 => $"3:UI/Attachment:{INeed("Attachment")}:INeedAttachments",
            5 => "3:UI/GetInCar:Get in the car!:GetInCar",
            6 => "3:UI/Medicine:I need medicine!:INeedMedicine",
            7 => "2:UI/FootStep:Someone has been here:SomeoneHasBeenHere",
            _ => Location,
        };

    private static string? VehicleName(Transform? body) =>
        body is null ? null
        : body.Get<RccBike>() is not null ? "Bike"
        : body.Get<RccCar>() is not null ? "Car"
        : body.Get<RccHelicopter>() is not null ? "Helicopter"
        : body.Get<RccTank>() is not null ? "Tank"
        : null;

    /// <summary>
    /// Words a drop by its first entry only, whatever else it contains.
    /// </summary>
    private static string Describe(DroppedItemData drop)
    {
        var weapons = WeaponUpgradeDataHolder.Instance;
        // The Select calls are lazy, so a title is built for the first entry alone. Items whose id
        // is missing from the item data are filtered out first and so cannot be the one that is
        // named.
        var records = drop.t switch
        {
            DroppedItemType.PlayerDeath => [Marked("Death crate")],
            DroppedItemType.AirDrop => [Marked("Airdrop")],
            DroppedItemType.WeaponDropWhilePickup or DroppedItemType.WeaponDrop or DroppedItemType.OnDeathWeaponDrop =>
                drop.w.Keys.Select(weapon =>
                    IHave(
                        (
                            weapons.GetWeaponUpgradeDataOf(weapon.weaponId)
                            ?? weapons.GetWeaponUpgradeDataOf(FallbackWeapon)
                        )?.name
                            ?? ""
                    )
                ),
            DroppedItemType.AmmoDrop => drop.a.Select(ammo =>
                IHave(DetectedItemData.OfAmmo((AmmoCategory)ammo.Key, ammo.Value))
            ),
            _ => drop
                .pi.Where(item => ItemDataHolder.Instance.GetIndexOfItem(item.Key) != -1)
                .Select(item => IHave(DetectedItemData.OfItem(item.Key, item.Value))),
        };
        // An emptied drop, or one with no known item, has no first record and is marked as a
        // location.
        return records.FirstOrDefault(Location);
    }

    private static string AmmoInHand() =>
        GameManager.instance.OrNull()?.LocalPlayer.OrNull()?.weaponManager.OrNull() is { } hands
        && WeaponUpgradeDataHolder.Instance.GetWeaponUpgradeDataOf(hands.currentWeaponId.weaponId)
            is {
                weaponCategory: WeaponCategory.Primary
                    or WeaponCategory.Secondary
                    or WeaponCategory.PremiumPrimary
                    or WeaponCategory.PremiumSecondary
            } gun
            ? $"{gun.ammoCategory} ammo"
            : "Ammo";

    /// <summary>
    /// Marked("Airdrop") gives "0:UI/Circle:Airdrop marked:MarkLocation".
    /// </summary>
    private static string Marked(string what) => $"0:UI/Circle:{what} marked:MarkLocation";

    private static string INeed(string what) => $"I need <size=10><color=yellow>{what}</color>!</size>";

    private static string IHave(DetectedItemData item) => IHave(new ItemInformationGetter().GetDetectedItemTitle(item));

    /// <summary>
    /// Colons in the title become spaces because the record is split at colons: "A:B" would
    /// otherwise add a ninth field and IsKnownRecord would refuse the whole mark.
    /// </summary>
    private static string IHave(string title) =>
        $"0:UI/Circle:{Translations.Get("I have")} <size=10><color=yellow>{title.Replace(':', ' ')}!</color></size>:{SuppliesClip}";
}
