namespace Flagstrife.Game.Services.Notifications;

/// <summary>The game's notifications. A member's name is also its channel's id and its small icon's name.</summary>
public enum TypedNotification
{
    weaponupgrade = 100,
    nonplaying4hours = 12,
    nonplaying12hours = 2,
    nonplaying24hours = 3,
    nonplaying96hours = 4,
    nonplaying240hours = 5,
    nonplaying480hours = 6,
    crateunlock = 7,
    weeklybonus = 8,
    basicclothcrate = 9,
    premiumclothcrate = 10,
    basicguncrate = 11,
    premiumguncrate = 15,
    remindme = 13,
    bumpercrate = 14,
    weaponrent = 2000,
    clothrent = 1000,
}
