/*
 * Schedules and cancels reminders through AndroidLocalNotification, under ids built from
 * TypedNotification. Each schedule method translates its text at the call and passes on a delay
 * that counts from then. No state is kept here: a pending reminder can be reached only by its id,
 * so scheduling and cancelling must arrive at the same number.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Weapons.Arsenal;

namespace Flagstrife.Game.Services.Notifications;

/// <summary>The fixed-id reminders, in the player's language.</summary>
public static class LNBase
{
    public const int DailyBonusId = (int)TypedNotification.weeklybonus;
    public const int RemindMeId = (int)TypedNotification.remindme;
    public const int CrateUnlockId = (int)TypedNotification.crateunlock;
    public const int WeaponRentId = (int)TypedNotification.weaponrent;
    /// <summary>
    /// Added to a weapon's own id, so that upgrades of different weapons can be pending side by
    /// side.
    /// </summary>
    public const int WeaponUpgradeOffset = (int)TypedNotification.weaponupgrade;

    /// <summary>
    /// SendNotification passes a colour on as text, in the notification's Group.
    /// </summary>
    private static readonly Color ComeBackColour = new(0f, 0.6f, 1f);

    /// <summary>The come-back reminders, by id and hours after scheduling.</summary>
    public static readonly (int Id, int Hours)[] ComeBackReminders =
    [
        ((int)TypedNotification.nonplaying4hours, 24),
        ((int)TypedNotification.nonplaying12hours, 48),
        ((int)TypedNotification.nonplaying24hours, 72),
        ((int)TypedNotification.nonplaying96hours, 96),
        ((int)TypedNotification.nonplaying240hours, 240),
        ((int)TypedNotification.nonplaying480hours, 480),
    ];

    public static void ScheduleNonPlayingNotification()
    {
        foreach (var (id, _) in ComeBackReminders)
            AndroidLocalNotification.CancelNotification(id);
        // The table's hours set the delay, not the member's name: nonplaying4hours, id 12, comes
        // due after 24 hours. Calling again pushes all six back.
        foreach (var (id, hours) in ComeBackReminders)
            AndroidLocalNotification.SendNotification(
                id,
                TimeSpan.FromHours(hours),
                T("localN1"),
                T("Claim Bonus"),
                ComeBackColour
            );
    }

    public static void ScheduleDailyBonus() =>
        AndroidLocalNotification.SendNotification(
            DailyBonusId,
            TimeSpan.FromHours(24),
            T("localN6"),
            T("Free Gifts Available"),
            Color.Blue,
            "bell"
        );

    public static void SetRemindMeForPlayNotification(TimeSpan delay)
    {
        AndroidLocalNotification.CancelNotification(RemindMeId);
        AndroidLocalNotification.SendNotification(RemindMeId, delay, T("localN2"), T("localN3"), Color.Red);
    }

    /// <summary>
    /// With a weaponId of 7 the reminder's id is 7 + 100 = 107. To cancel it, call
    /// CancelNotification with WeaponUpgradeOffset and the same gunName.
    /// </summary>
    public static void ScheduleWeaponUpdgradeNotification(TimeSpan delay, string gunName) =>
        AndroidLocalNotification.SendNotification(
            WeaponIdOf(gunName) + WeaponUpgradeOffset,
            delay,
            $"{gunName} {T("Upgraded")}",
            T("localN4"),
            Color.Red,
            "star"
        );

    /// <summary>
    /// The id is the same for all weapons, so on a LocalNotificationDevice a later rental's
    /// reminder replaces the one still pending.
    /// </summary>
    public static void ScheduleWeaponRentNotification(TimeSpan delay, string weaponName) =>
        AndroidLocalNotification.SendNotification(
            WeaponRentId,
            delay,
            $"{weaponName} {T("Rent Period Expired")}",
            T("Rent again"),
            Color.Red,
            "star"
        );

    public static void ScheduleCrateUnlockNotification(TimeSpan delay) =>
        AndroidLocalNotification.SendNotification(
            CrateUnlockId,
            delay,
            T("localN5"),
            T("Claim Your Free Gifts"),
            Color.Blue,
            "bell"
        );

    public static void CancelNotification(int id) => AndroidLocalNotification.CancelNotification(id);

    public static void CancelNotification(int id, string gunName) =>
        AndroidLocalNotification.CancelNotification(id + WeaponIdOf(gunName));

    /// <summary>
    /// A gun without upgrade data counts as 0, which makes its upgrade id the bare offset, 100.
    /// </summary>
    private static int WeaponIdOf(string gunName) =>
        WeaponUpgradeDataHolder.Instance.GetWeaponUpgradeDataOf(gunName)?.weaponId ?? 0;

    private static string T(string term) => Translations.Get(term);
}
