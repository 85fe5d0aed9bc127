using Flagstrife.Desktop.Hosting;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Rendering;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Records;
using Flagstrife.Game.Services.Creators;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Shell.Launch;
using Flagstrife.Game.Ui.Store.Clothes;
using Flagstrife.Game.Ui.Store.Gifts;
using Flagstrife.Game.Ui.Store.Rentals;
using Flagstrife.Playtests.Harness;

namespace Flagstrife.Playtests.Scenarios.Store;

/// <summary>
/// The day's gift, and the store and the inventory, as a player meets them: a weapon skin and a cloth rented with their
/// timers, a rent that the player cannot pay, every tab, and a device clock set a day ahead that brings no second gift.
/// </summary>
public sealed class StoreScenario : Scenario
{
    private const string DeviceAhead = "device-ahead";
    private const int Hornet = 1;

    private static GameData Record => DataManager.Instance.Gamedata;

    private static string T(string term) => Translations.Get(term);

    /// <summary>Two channels and an entry without a link, which the list skips.</summary>
    private const string Catalogue =
        "Drop Zone Daily;https://example.org/dropzone,Broken entry,Night Squad;https://example.org/nightsquad";

    protected internal override HostOptions Configure(HostOptions options)
    {
        ServeCreators(Path.Combine(options.DataFolder, "server"));
        return HasNote(DeviceAhead)
            ? options with
            {
                DeviceTime = new AheadClock(options.Time, TimeSpan.FromDays(1)),
            }
            : options;
    }

    /// <summary>The server's settings with the creators' list switched on, and its catalogue.</summary>
    private static void ServeCreators(string server)
    {
        var creators = Path.Combine(server, "creators");
        Directory.CreateDirectory(creators);
        File.WriteAllText(Path.Combine(creators, CreatorCatalogue.FileName), Catalogue);
        var shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "remote-settings.yaml"));
        File.WriteAllText(
            Path.Combine(server, "remote-settings.yaml"),
            shipped.Replace("creators: false", "creators: true")
        );
    }

    protected override void Play()
    {
        Step("Claim the day's gift on the first visit");
        Click("Play as guest");
        Click("EditName");
        TypeText("Magpie");
        Press(Key.Enter);
        Click("OK");
        UntilShown("Claim0");
        Seconds(1f);
        Picture("calendar");
        var coins = Record.C1;
        Click("Claim0");
        Until(() => CanClick(T("shell.ok")));
        Seconds(0.5f);
        Picture("gift");
        Click(T("shell.ok"));
        Assert.Equal((coins + 50, 1), (Record.C1, Record.DayCount));
        Seconds(1f);
        Picture("calendar-claimed");
        Expect(!CanClick("Claim1"), "tomorrow's gift to wait for tomorrow");
        Press(Key.Escape);
        UntilShown("Store");

        Step("Rent a weapon skin for 15 days");
        Record.C1 = 1000;
        Click("Store");
        Click("store.weapons");
        Seconds(1.5f);
        var aside = UiReferences.PlayerBodyPartManager!.Transform.LocalPosition;
        Expect(
            (aside - UiReferences.Mainmenu!.inventoryPosition).Length() < 0.01f && aside.X != 0f,
            $"the character to stand aside in the store, not at {aside}"
        );
        Picture("weapons");
        Click($"Weapon{Hornet}");
        Click("Skin1");
        Seconds(1f);
        Click("store.rent-short");
        Seconds(0.5f);
        Picture("rent-popup");
        Click("RentYes");
        Seconds(1.5f);
        Assert.Equal(300, Record.C1);
        Assert.True(Record.rentableWeaponSkin.ContainsKey($"{Hornet}:1"));
        ExpectTimer(UiReferences.StorePanel!.armoryStorePanel!.itemRentTimer);
        Picture("skin-rented");

        Step("Too little for the next one opens the currency's popup");
        Click("Skin2");
        Seconds(1f);
        Click("store.rent-short");
        Click("RentYes");
        Seconds(0.5f);
        Expect(UiReferences.NotHaveEnoughCurrencyPopup!.IsLive);
        Assert.Equal(300, Record.C1);
        Picture("not-enough");
        UiReferences.NotHaveEnoughCurrencyPopup.CloseButtonClicked();
        Click("shell.cancel");

        Step("Rent a cloth for 15 days and see its timer");
        Click("store.clothes");
        Click("store.tops");
        Seconds(1f);
        Click(ClothItem.ObjectName(383));
        Seconds(1f);
        Click("store.rent-short");
        Click("RentYes");
        Seconds(1.5f);
        Assert.True(Record.rentableClothes.ContainsKey(383));
        ExpectTimer(UiReferences.StorePanel.clothStorePanel!.itemRentTimer);
        Picture("cloth-rented");
        foreach (
            var tab in new[]
            {
                "store.outfits",
                "store.bottoms",
                "store.hats",
                "store.masks",
                "store.shoes",
                "store.hair",
            }
        )
        {
            Click(tab);
            Seconds(0.8f);
            Picture($"clothes-{tab[6..]}");
        }

        Step("Look through the vehicles, the bags, the parachutes and the other items");
        Click("store.vehicles");
        Seconds(1.5f);
        Picture("store-vehicles");
        Click("Category3");
        Click("CarSkin3.2");
        Seconds(1.5f);
        var truck = UiReferences.StorePanel.carStorePanel!.Vehicle!.Model!.Transform;
        var facing = truck.LocalAngles.Y;
        Drag(Screen.Size * new Vector2(0.6f, 0.45f), Screen.Size * new Vector2(0.7f, 0.45f));
        Expect(MathF.Abs(truck.LocalAngles.Y - facing) > 5f, "a drag over the stage to turn the vehicle");
        Picture("store-vehicle-paint");
        Click("Category6");
        Seconds(1.5f);
        Picture("store-motorbike");
        Click("Category5");
        Seconds(1.5f);
        Picture("store-hovercraft");
        Click("store.bags");
        Seconds(1.5f);
        Picture("store-bags");
        Click("store.parachutes");
        Seconds(1.5f);
        Picture("store-parachutes");
        Click("store.others");
        Seconds(1.5f);
        Picture("store-emotes");
        Click("SubTab1");
        Seconds(1.5f);
        Picture("store-crates");
        Click("SubTab3");
        Seconds(1.5f);
        Picture("store-sprays");

        Step("Equip them in the inventory");
        Press(Key.Escape);
        Click(T("menu.inventory"));
        Click("store.weapons");
        Seconds(1f);
        Click($"Weapon{Hornet}");
        Click("Skin1");
        Seconds(1f);
        Click("store.equip");
        Assert.Equal(1, Record.equippedWeaponSkin[Hornet]);
        Seconds(1f);
        Picture("inventory-weapons");
        Click("store.clothes");
        Click("store.tops");
        Click(ClothItem.ObjectName(383));
        Seconds(1.5f);
        Picture("inventory-clothes");
        Expect(Record.equippedClothIds.Contains(383), "the rented hoodie to be worn");
        Click("store.explosives");
        Seconds(1.5f);
        Picture("inventory-explosives");
        Click("store.armour");
        Click("Armour1.0");
        Click("Armour2.0");
        Until(() => UiReferences.UiItemsLoader!.renderer.SceneObject.ActiveSelf, what: "the second armour to show");
        Click("store.equip");
        Assert.Equal(2, Record.equipedArmourId);
        Seconds(0.5f);
        Picture("inventory-armour");
        foreach (var tab in new[] { "store.vehicles", "store.bags", "store.parachutes", "store.others" })
        {
            Click(tab);
            Seconds(1.5f);
            Picture($"inventory-{tab[6..]}");
        }
        Press(Key.Escape);
        UntilShown("Store");

        Step("The creators' list and a promotion show");
        Click("menu.creators");
        var creators = UiReferences.ContentCreatorManager!;
        Until(() => creators.contentCreatorItems.Count == 2, what: "the server's two channels");
        Seconds(1f);
        Picture("creators");
        Click("Night Squad");
        Expect(creators.externalWebsitePopup.ActiveSelf, "a question before the browser opens");
        Picture("creators-leave");
        Click("services.leave.no");
        Press(Key.Escape);
        UntilShown("Store");
        UiReferences.PromoBannerPanel!.CheckBannersStatus();
        Until(() => UiReferences.PromoBannerPanel.IsLive);
        Seconds(0.5f);
        Picture("promotion");
        Click("services.go");
        Until(() => UiReferences.MissionPanel is { IsLive: true }, what: "the banner's mission");
        Seconds(1f);
        Picture("promotion-mission");
        Press(Key.Escape);
        UntilShown("Store");
        Remember(DeviceAhead, true);
        RestartInto(SetTheClockAhead);
    }

    private void SetTheClockAhead()
    {
        Step("A device clock a day ahead brings no second gift");
        UntilScene(Constants.MainMenuSceneName);
        Until(() => StartGameUI.Instance.HasShownMenu && !StartScreenUIManager.Instance.IsLoadingScreenShown);
        Seconds(3f);
        Expect(WeeklyGiftController.isOpenOnce, "the calendar to have been offered");
        Expect(UiReferences.WeeklyGiftController is not { IsLive: true }, "no calendar on the same day");
        Assert.Equal((1, 1), (Record.DayCount, Record.equippedWeaponSkin[Hornet]));
        Expect(Record.rentableClothes.ContainsKey(383));
        Picture("next-start");
    }

    private void ExpectTimer(ItemRentTimer timer)
    {
        Until(() => timer.rentTimerText.Value.Length > 0);
        Assert.Matches(@"^1[45]d  \d\dh$", timer.rentTimerText.Value);
    }

    private sealed class AheadClock(TimeProvider real, TimeSpan ahead) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => real.GetUtcNow() + ahead;

        public override long GetTimestamp() => real.GetTimestamp();

        public override long TimestampFrequency => real.TimestampFrequency;

        public override TimeZoneInfo LocalTimeZone => real.LocalTimeZone;
    }
}
