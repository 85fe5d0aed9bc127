using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Appearance.Clothes;
using Flagstrife.Game.Data.Catalogues.Cosmetics;
using Flagstrife.Game.Data.Records;
using Flagstrife.Game.Data.Rewards;
using Flagstrife.Game.Items.Catalogues;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Services;
using Flagstrife.Game.Services.Notifications;
using Flagstrife.Game.Ui.Store;
using Flagstrife.Game.Weapons.Arsenal;

namespace Flagstrife.Game.Data.Rentals;

/// <summary>Grants rentals and ends them by the trusted time. The match stops the timer and the menu restarts it.</summary>
public sealed class ItemsRentTimeManager : Script
{
    private const int FramesBeforeTimer = 3;
    private const int FramesBeforeFirstCheck = 5;
    private const float SecondsBetweenKinds = 1f;

    private readonly RentTimerOverCommands _weaponRentOver = new();
    private readonly ClothRentOverCommands _clothRentOver = new();
    private int _timer;

    public static ItemsRentTimeManager? Instance { get; private set; }

    private static GameData Data => DataManager.Instance.Gamedata;

    /// <summary>Starts a rental, or moves the end of one that is on record. Days may be fractional or negative.</summary>
    public void GiveRentItem(RewardItem kind, int itemId, float days)
    {
        if (Data.ItemRentals(kind) is { } rentals)
        {
            var end = Extend(rentals, itemId, days);
            if (kind == RewardItem.Cloth)
                Remind(RentReminder.ForCloth(itemId), end);
        }
        DataManager.Instance.SaveGameData();
    }

    /// <inheritdoc cref="GiveRentItem(RewardItem, int, float)"/>
    public void GiveRentItem(RewardItem kind, string? key, float days)
    {
        if (string.IsNullOrEmpty(key))
            return;

        if (Data.SkinRentals(kind) is { } rentals)
        {
            var end = Extend(rentals, key, days);
            if (kind == RewardItem.Weapon && int.TryParse(key.Split(':')[0], out var weaponId))
                Remind(RentReminder.ForWeapon(weaponId), end);
        }
        DataManager.Instance.SaveGameData();
    }

    /// <summary>Ends a rental, and takes the item off if it is in use.</summary>
    public void ItemRentTimeOver(RewardItem kind, int itemId)
    {
        var wasRented = Data.ItemRentals(kind)?.Remove(itemId) ?? false;
        if (kind == RewardItem.Cloth)
            Data.equippedClothIds.Remove(itemId);
        else if (kind == RewardItem.ParachuteSkin && Data.equipedParachuteSkinId == itemId)
            Data.equipedParachuteSkinId = GameData.DefaultParachuteSkinId;
        else if (kind == RewardItem.Lootbox && Data.equipedLootBoxId == itemId)
            Data.equipedLootBoxId = GameData.DefaultLootBoxId;
        DataManager.Instance.SaveGameData();
        if (kind == RewardItem.Cloth && wasRented)
            _clothRentOver.Execute(itemId);
    }

    /// <inheritdoc cref="ItemRentTimeOver(RewardItem, int)"/>
    public void ItemRentTimeOver(RewardItem kind, string? key)
    {
        if (string.IsNullOrEmpty(key))
            return;

        var wasRented = Data.SkinRentals(kind)?.Remove(key) ?? false;
        if (kind == RewardItem.StorageBagSkin)
        {
            TakeOff(key, Data.equippedBackPackSkin, StorageBagDataHolder.Instance.GetStorageBagDefualtSkinId);
        }
        else if (kind == RewardItem.Carskin)
        {
            TakeOff(key, Data.equippedCarSkin, CarDataHolder.Instance.GetCarDefualtSkinId);
        }
        else if (kind == RewardItem.Weapon && wasRented)
        {
            _weaponRentOver.SetObject(key);
            _weaponRentOver.Execute();
        }
        DataManager.Instance.SaveGameData();
    }

    public void StartTimer()
    {
        StopTimer();
        _timer = Routine.RunWhileAlive(SceneObject, WatchRentals());
    }

    public void StopTimer() => Routine.Kill(_timer);

    /// <summary>
    /// As a match starts: ends at once every rental that the trusted clock says has run out, so that the match dresses
    /// the player only in what is still theirs, and stops the timer for the match. Before the trusted time is known
    /// nothing is ended, since the device's clock may run ahead.
    /// </summary>
    public void StopForMatch()
    {
        StopTimer();
        if (!InternetTimeFetcher.isinternetTimeFetched)
            return;
        var now = InternetTimeFetcher.GetCurrentDateTime();
        foreach (var kind in RentalKinds.All)
        {
            foreach (var id in RunOut(Data.ItemRentals(kind), now))
                ItemRentTimeOver(kind, id);
            foreach (var key in RunOut(Data.SkinRentals(kind), now))
                ItemRentTimeOver(kind, key);
        }
    }

    protected override void OnCreate()
    {
        if (!Instance.Exists())
            Instance = this;
    }

    protected override void OnStart() => StartRoutine(StartTimerSoon());

    private static DateTime Extend<TKey>(Dictionary<TKey, DateTime> rentals, TKey key, float days)
        where TKey : notnull =>
        rentals[key] = rentals.GetValueOrDefault(key, InternetTimeFetcher.GetCurrentDateTime()).AddDays(days);

    private static List<TKey> RunOut<TKey>(Dictionary<TKey, DateTime>? rentals, DateTime now)
        where TKey : notnull =>
        rentals?.Where(rental => now >= rental.Value).Select(rental => rental.Key).ToList() ?? [];

    private static void TakeOff(string key, Dictionary<int, int> equippedSkins, Func<int, int> defaultSkinOf)
    {
        if (
            SkinKey.TryParse(key, out var skin)
            && equippedSkins.TryGetValue(skin.ItemId, out var equipped)
            && equipped == skin.SkinId
        )
            equippedSkins[skin.ItemId] = defaultSkinOf(skin.ItemId);
    }

    private static void Remind(RentReminder? reminder, DateTime time)
    {
        if (reminder is not null)
            GameNotificationsManager.Instance?.SetupNotification(
                reminder.Id,
                reminder.Title,
                reminder.Body,
                time,
                reminder.Channel,
                badgeNumber: null,
                reschedule: true,
                smallIcon: reminder.Channel,
                largeIcon: null
            );
    }

    /// <summary>Looks at one rental a frame, then ends those that ran out.</summary>
    private static IEnumerable<Wait> CheckRentItemTimer<TKey>(
        RewardItem kind,
        Dictionary<TKey, DateTime>? rentals,
        Action<RewardItem, TKey> end
    )
        where TKey : notnull
    {
        if (rentals is not { Count: > 0 })
            yield break;

        var expired = new List<TKey>();
        foreach (var key in rentals.Keys.ToArray())
        {
            yield return Wait.Frame;
            if (HasRunOut(key))
                expired.Add(key);
        }

        // Asked again, since the player may have renewed one in the frames since it was looked at.
        foreach (var key in expired.Where(HasRunOut))
            end(kind, key);

        bool HasRunOut(TKey key) =>
            rentals.TryGetValue(key, out var time) && InternetTimeFetcher.GetCurrentDateTime() >= time;
    }

    private IEnumerator<Wait> StartTimerSoon()
    {
        yield return Wait.Frames(FramesBeforeTimer);
        StartTimer();
    }

    private IEnumerator<Wait> WatchRentals()
    {
        yield return Wait.Frames(FramesBeforeFirstCheck);

        // Until then the time is the device's, and a clock that runs ahead would end rentals for good.
        yield return Wait.Until(() => InternetTimeFetcher.isinternetTimeFetched);
        while (true)
        {
            foreach (var kind in RentalKinds.All)
            {
                foreach (var wait in CheckRentItemTimer(kind, Data.ItemRentals(kind), ItemRentTimeOver))
                    yield return wait;
                foreach (var wait in CheckRentItemTimer(kind, Data.SkinRentals(kind), ItemRentTimeOver))
                    yield return wait;
                yield return Wait.Seconds(SecondsBetweenKinds);
            }
        }
    }
}
