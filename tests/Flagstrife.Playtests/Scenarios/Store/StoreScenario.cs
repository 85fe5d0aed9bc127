/*
 * Plays one player's record through three starts of the game, to check that rentals are paid for,
 * worn, timed and ended. PlayMatches is the first start; RestartInto passes on to
 * SetTheClockAhead, and that to ComeBackAsTheHoodieEnds. Notes written with Remember outlast the
 * restart, and Configure reads them to choose the clocks for the coming start. Most checks compare
 * Record, the player's saved state, with what the screens and characters show. The purchases share
 * one running balance, so a changed price or order upsets the sums that follow.
 */
using Flagstrife.Desktop.Hosting;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Appearance.Menu;
using Flagstrife.Game.Assets;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Strategies;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Services.Creators;
using Flagstrife.Game.Ui.Hud.Results;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Shell.Launch;
using Flagstrife.Game.Ui.Store.Clothes;
using Flagstrife.Game.Ui.Store.Gifts;
using Flagstrife.Game.Ui.Store.Rentals;
using Flagstrife.Game.Ui.Store.Vehicles;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Playtests.Scenarios.Modes;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Playtests.Scenarios.Store;

/// <summary>
/// The store and the inventory as a player meets them. He rents a hoodie and a paint for the motorbikes, falls a few
/// coins short of a rifle's finish, earns them in a classic match that he plays in the hoodie among bikes in that
/// paint, rents the finish and carries it in the next match. Every tab of both hubs is looked at. A restart with the
/// device's clock a day ahead brings no second gift; coming back when the server's clock has nearly reached the hoodie's
/// end, he watches it run out and only the hoodie go back.
/// </summary>
public sealed class StoreScenario : ModeScenario
{
    /// <summary>
    /// This note counts by its presence; its value is not read.
    /// </summary>
    private const string DeviceAhead = "device-ahead";
    /// <summary>
    /// Holds the moment the hoodie's rental ends, from which Configure works out how far to move
    /// the clock.
    /// </summary>
    private const string HoodieEnds = "hoodie-ends";
    /// <summary>
    /// Written while the device-ahead note still exists, so Configure has to look for this one
    /// first.
    /// </summary>
    private const string ComesBack = "comes-back";

    /// <summary>The rifle that a classic match gives back at the first respawn, and its first finish.</summary>
    private const int Ranger = 17;

    private const int Dune = 1;
    private const int Hoodie = 383;
    private const int HoodieRent = 300;
    /// <summary>
    /// The dearest rent comes last. Savings are 300 + 300 + 700 - 5 = 1295; after the hoodie 995
    /// are left, after the paint 695, which is 5 short of the finish.
    /// </summary>
    private const int DuneRent = 700;
    /// <summary>
    /// The id appears in the names of the store's objects, such as "Category6" and "CarSkin6.1",
    /// and in the key of the rented paint, "6:1".
    /// </summary>
    private const int Motorbike = 6;
    private const int Desert = 1;
    private const int DesertRent = 300;

    /// <summary>A little short of the three rents, as after earlier matches.</summary>
    private const int Savings = HoodieRent + DesertRent + DuneRent - 5;

    /// <summary>How long before the hoodie's end the server's clock stands when the player comes back.</summary>
    private static readonly TimeSpan ComesBackBefore = TimeSpan.FromSeconds(75);

    /// <summary>
    /// Compared with the text on the screen, so it has to match the game's wording exactly.
    /// </summary>
    private const string LeaveQuestion = "The match is still going on. Do you want to leave it?";

    /// <summary>
    /// Finds the caption a button bears in the current language, for buttons that are clicked by
    /// their caption.
    /// </summary>
    private static string T(string term) => Translations.Get(term);

    /// <summary>
    /// Rented finishes are keyed by weapon and skin, here "17:1".
    /// </summary>
    private static string RangerDune => $"{Ranger}:{Dune}";

    /// <summary>Two channels and an entry without a link, which the list skips.</summary>
    private const string Catalogue =
        "Drop Zone Daily;https://example.org/dropzone,Broken entry,Night Squad;https://example.org/nightsquad";

    protected internal override HostOptions Configure(HostOptions options)
    {
        // Done before a clock is chosen, so the server's folder is ready whichever branch returns.
        ServeCreators(Path.Combine(options.DataFolder, "server"));
        if (HasNote(ComesBack))
        {
            // The server's own clock, which the game trusts, and the device's with it: the days have gone by.
            var ahead = Recall<DateTime>(HoodieEnds) - ComesBackBefore - options.Time.GetUtcNow().UtcDateTime;
            // If the hoodie ends 14 days and 23 hours from now, the clock moves by that less 75
            // seconds, and the game starts with 75 seconds of the rental left.
            return options with { Time = new AheadClock(options.Time, ahead) };
        }
        // Here the device's clock alone runs a day ahead while the server's stays put, which is
        // what a player gets by changing his phone's date.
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
        // Creates the server's folder along with this one, so the settings can be written there
        // below.
        Directory.CreateDirectory(creators);
        File.WriteAllText(Path.Combine(creators, CreatorCatalogue.FileName), Catalogue);
        // Works on a copy of the shipped settings, so the rest of them stay as players have them.
        // The switch is found by its literal text, which must stand in the file in just this form.
        var shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "remote-settings.yaml"));
        File.WriteAllText(
            Path.Combine(server, "remote-settings.yaml"),
            shipped.Replace("creators: false", "creators: true")
        );
    }

    protected override void PlayMatches()
    {
        Click(T("menu.male"));
        Record.C1 = Savings;
        UntilShown("Store");

        Step("Rent a hoodie for 15 days and see its timer");
        Click("Store");
        Click("store.weapons");
        Seconds(1.5f);
        // The second half of the check rules out a resting place in the middle, where a character
        // that had not moved would pass as well.
        var aside = UiReferences.PlayerBodyPartManager!.Transform.LocalPosition;
        Expect(
            (aside - UiReferences.Mainmenu!.inventoryPosition).Length() < 0.01f && aside.X != 0f,
            $"the character to stand aside in the store, not at {aside}"
        );
        Picture("weapons");
        Click("store.clothes");
        Click("store.tops");
        Seconds(1f);
        Click(ClothItem.ObjectName(Hoodie));
        Seconds(1f);
        Click("store.rent-short");
        Seconds(0.5f);
        Picture("rent-popup");
        Click("RentYes");
        Seconds(1.5f);
        // 1295 - 300 leaves 995.
        Assert.Equal(Savings - HoodieRent, Record.C1);
        Assert.True(Record.rentableClothes.ContainsKey(Hoodie));
        // A rental of 15 days has already lost a few seconds when it is read, so 14 days and 23
        // hours is as right as 15 days.
        ExpectTimer(UiReferences.StorePanel!.clothStorePanel!.itemRentTimer, @"^1[45]d  \d\dh$");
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
            // Cuts off the six characters of "store.", so "store.hats" is saved as "clothes-hats".
            Picture($"clothes-{tab[6..]}");
        }

        Step("Rent the motorbike's desert paint, and wear it");
        Click("store.vehicles");
        Click($"Category{Motorbike}");
        Click($"CarSkin{Motorbike}.{Desert}");
        Seconds(1f);
        Click("store.rent-short");
        Click("RentYes");
        Seconds(1f);
        // Renting does not put the paint on by itself here; the record of worn paints is checked
        // after this click.
        Click("store.equip");
        Assert.Equal(Desert, Record.equippedCarSkin[Motorbike]);
        Assert.Equal(Savings - HoodieRent - DesertRent, Record.C1);
        Seconds(1f);
        Picture("motorbike-paint");

        Step("Too little for the rifle's finish opens the currency's popup");
        // 695 are left and the finish costs 700, so the rent must be refused.
        SelectRangerDune();
        Picture("rifle-finish");
        Click("store.rent-short");
        Click("RentYes");
        Seconds(0.5f);
        Expect(UiReferences.NotHaveEnoughCurrencyPopup!.IsLive);
        // Still 695: the refused rent has taken nothing.
        Assert.Equal(Savings - HoodieRent - DesertRent, Record.C1);
        Picture("not-enough");
        UiReferences.NotHaveEnoughCurrencyPopup.CloseButtonClicked();
        // The rent's own question is still open under the popup and has to be closed too, or it
        // would cover the store.
        Click("shell.cancel");
        Expect(!Record.rentableWeaponSkin.ContainsKey(RangerDune));

        Step("With no rent card, the card's button leads to where cards are earned");
        Click("store.rent-card");
        Until(() => UiReferences.RentCardPanel is { IsLive: true }, what: "the rent cards' panel");
        Seconds(1f);
        Picture("rent-cards");
        Press(Key.Escape);
        // Waits for the store to take clicks again as well, since the tour that follows starts
        // with one.
        Until(() => UiReferences.RentCardPanel is not { IsLive: true } && CanClick("store.rent-short"));

        LookThroughTheStore();
        LookThroughTheInventory();
        SeeCreatorsAndAPromotion();

        Step("Earn the rest in a classic match, in the hoodie");
        Choose(GameMode.ClassicShortMode, "Solo");
        Join(GameMode.ClassicShortMode);
        // Read before the first kill, as the base for the pay that TakeThePay checks.
        var coins = Record.C1;
        for (var lives = MatchNumbers.ClassicLives; lives > 0; lives--)
        {
            Descend();
            // The hoodie and the bikes are looked at in the first life alone; once is enough for
            // the pictures.
            if (lives == MatchNumbers.ClassicLives)
            {
                PictureOutfit("match-hoodie");
                SeeABikeInItsPaint();
            }
            // The first two lives each pay for a kill; a fall ends each life quicker than a fight.
            if (lives > 1)
                ShootABot();
            // After the last life this is what ends the match and brings up the results.
            FallToDeath();
        }
        TakeThePay(coins);

        Step("Rent the rifle's finish with what the match paid, and equip it");
        Click("Store");
        // Choosing the finish in the store and renting it does not equip it; that is done from the
        // inventory below.
        SelectRangerDune();
        Click("store.rent-short");
        Click("RentYes");
        Seconds(1.5f);
        Expect(Record.rentableWeaponSkin.ContainsKey(RangerDune));
        ExpectTimer(UiReferences.StorePanel.armoryStorePanel!.itemRentTimer, @"^1[45]d  \d\dh$");
        Picture("finish-rented");
        Press(Key.Escape);
        Click(T("menu.inventory"));
        Click("store.weapons");
        Click("store.rifles");
        Click($"Weapon{Ranger}");
        Click($"Skin{Dune}");
        Seconds(1f);
        Click("store.equip");
        Assert.Equal(Dune, Record.equippedWeaponSkin[Ranger]);
        Seconds(1f);
        Picture("finish-equipped");
        Press(Key.Escape);
        UntilShown("Store");

        Step("Carry the finish in the next match");
        Join(GameMode.ClassicShortMode);
        Descend();
        // The rifle comes with the first respawn, so one life is given up before it can be in
        // hand.
        FallToDeath();
        Descend();
        Until(() => Me.weaponManager.currentWeapon is { weaponId: Ranger }, limit: 10f, what: "the rifle in hand");
        Seconds(1f);
        // Looks at the gun in the hand, not at Record, to show that the choice made in the menu
        // reached the match.
        Assert.Equal(Dune, Me.weaponManager.currentWeapon!.currentGunInstanceProperty.skinId);
        // Comes before both pictures: the first-person one looks ahead, and the third-person one
        // is taken from behind.
        FaceOpenGround();
        SeeInFirstPerson(true);
        Picture("match-finish");
        PictureOutfit("match-hoodie-and-finish");
        LeaveTheMatch();

        // The notes must be written before the restart, as Configure reads them while the next
        // start is being set up.
        Remember(HoodieEnds, Record.rentableClothes[Hoodie]);
        Remember(DeviceAhead, true);
        RestartInto(SetTheClockAhead);
    }

    /// <summary>The results pay the coins of the kills, which make up what the finish lacked.</summary>
    private void TakeThePay(int coins)
    {
        Step("Take the match's pay");
        Until(() => MatchOutcome.IsResultsScreenShowing, limit: 30f);
        // Taken while the results are up, before the way back to the menu leaves the match and its
        // player behind.
        var kills = Me.playerMissionProgress.NoOfKills;
        Until(() => CanClick("OK") || CanClick("Continue"));
        // There may be several rewards, each with its own OK. The loop closes them in turn and
        // ends when none has shown for 2 seconds.
        while (Within(2f, () => CanClick("OK")))
        {
            // Once the burst over the rewards has settled.
            Seconds(1.5f);
            Picture("match-pay");
            Click("OK");
        }
        Picture("results");
        // The pay must be exactly the kills times the coins for one, so a bonus or a missing kill
        // fails the check.
        Assert.Equal(coins + kills * MatchPay.Royale.CoinsPerKill, Record.C1);
        Expect(Record.C1 >= DuneRent, $"the match to pay the rest, not {Record.C1 - coins}");
        Click("Continue");
        BackInTheMenu();
        Pilot.Forget();
        // The match is over, so the next one starts with a Pilot of its own.
        Pilot = new();
    }

    /// <summary>Past the results and whatever the menu has to say on coming back.</summary>
    private void BackInTheMenu()
    {
        // Store takes clicks only when nothing lies over the menu, so waiting for it while closing
        // messages deals with any number of them, in any order.
        Until(
            () => Scene.ActiveName == Constants.MainMenuSceneName && CanClick("Store"),
            limit: 90f,
            () =>
            {
                if (CanClick("OK"))
                    Click("OK");
                else if (CanClick("Continue"))
                    Click("Continue");
            },
            what: "the menu"
        );
    }

    /// <summary>
    /// Needs the store open and leaves the finish selected but not rented, so callers can go on to
    /// the rent button, whether the coins suffice or not.
    /// </summary>
    private void SelectRangerDune()
    {
        Click("store.weapons");
        Click("store.rifles");
        Click($"Weapon{Ranger}");
        Click($"Skin{Dune}");
        Seconds(1f);
    }

    /// <summary>The local player as the others see him, in third person.</summary>
    /// <summary>
    /// Turns to where nothing stands within a few metres ahead or behind, so that neither view looks into a tree.
    /// </summary>
    private void FaceOpenGround()
    {
        var eye = Here + Vector3.Up * 1.6f;
        bool IsOpen(Vector3 way, float metres) =>
            !Physics.Raycast(eye, way, out _, metres, GameLayers.SceneryMask, triggers: false);
        // Tries twelve level directions 30 degrees apart; step 3 gives 90 degrees, or (1, 0, 0).
        // The first with 8 m clear ahead and 4 m behind is taken. If none is, FirstOrDefault
        // yields the zero vector and the view is left alone.
        var open = Enumerable
            .Range(0, 12)
            .Select(step => step * MathF.PI / 6f)
            .Select(angle => new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)))
            .FirstOrDefault(way => IsOpen(way, 8f) && IsOpen(-way, 4f));
        if (open != Vector3.Zero)
            LookAt(eye + open * 10f);
        Seconds(0.5f);
    }

    /// <summary>
    /// Leaves the game in third person, so a first-person picture has to be taken before or to
    /// switch back.
    /// </summary>
    private void PictureOutfit(string name)
    {
        Expect(Record.equippedClothIds.Contains(Hoodie), "the hoodie to be worn");
        SeeInFirstPerson(false);
        Picture(name);
    }

    /// <summary>Looks at the nearest parked motorbike, which wears the paint that the store rented.</summary>
    private void SeeABikeInItsPaint()
    {
        Step("See a motorbike in the rented paint");
        Color? paint = null;
        var location = AssetCatalogue.Find(AssetLabels.CarMaterials, CarLoader.MaterialName(Motorbike, Desert))!;
        // The paint is loaded on the side and arrives later. The wait below must pass before the
        // comparison, or the bikes would be compared with null.
        AssetCatalogue.LoadAsync<Material>(location).Then(material => paint = material?.Color);
        var bike = Scene.FindAll<RccBike>().MinBy(bike => Vector3.Distance(bike.Transform.Position, Here))!;
        Until(() => paint is not null);
        // Covers the bikes of the whole scene, as the paint is meant for the kind of vehicle and
        // not for one bike.
        Assert.All(Scene.FindAll<RccBike>(), each => Assert.Equal(paint, each.bikeBodys[0].Material.Color));
        // Stands 2.5 m away along both axes, about 3.5 m in all, on ground looked for from 3 m
        // above the bike.
        StandAt(Map.GroundBelow(bike.Transform.Position + new Vector3(2.5f, 3f, 2.5f)), 0f);
        SeeInFirstPerson(true);
        LookAt(bike.Transform.Position + Vector3.Up * 0.5f);
        Seconds(0.5f);
        Picture("match-motorbike");
    }

    /// <summary>Switches the view by its key, as the player would, until it is the one wanted.</summary>
    private void SeeInFirstPerson(bool wanted)
    {
        var view = Me.playerViewManager;
        bool IsFirstPerson() => view.currentActiveCharacter == view.fpsCharacter;
        // The key toggles, so pressing it in the wanted view would switch away from it.
        if (IsFirstPerson() != wanted)
            Press(Key.V);
        Until(
            () => IsFirstPerson() == wanted,
            limit: 3f,
            what: wanted ? "the first-person view" : "the third-person view"
        );
        Seconds(1.5f);
    }

    private void LeaveTheMatch()
    {
        Step("Leave the match");
        Until(
            () => CanClick("Leave match"),
            limit: 10f,
            () =>
            {
                // Opens the options only while the button is missing; another click could close
                // the menu again.
                if (!CanClick("Leave match"))
                    Hud.OnOptionButtonClicked();
            }
        );
        Click("Leave match");
        // The question need not come up, so its absence for 2 seconds is accepted and the way out
        // goes on.
        if (Within(2f, () => IsShown(LeaveQuestion)))
            Click("Yes");
        BackInTheMenu();
    }

    private void LookThroughTheStore()
    {
        Step("Look through the vehicles, the bags, the parachutes and the other items");
        Click("store.vehicles");
        Seconds(1.5f);
        Picture("store-vehicles");
        // Each car on the stand in its own body.
        for (var car = 0; car < 5; car++)
        {
            Click($"Category{car}");
            Seconds(1.5f);
            Picture($"store-car{car}");
        }
        Click("Category3");
        Click("CarSkin3.2");
        Seconds(1.5f);
        // Read after the truck and its paint are chosen, so that it is the model on the stand now
        // and not one shown before.
        var truck = UiReferences.StorePanel!.carStorePanel!.Vehicle!.Model!.Transform;
        var facing = truck.LocalAngles.Y;
        // Drags a tenth of the screen's width to the right, level and over the stage; the truck
        // must turn by more than 5 degrees.
        Drag(Screen.Size * new Vector2(0.6f, 0.45f), Screen.Size * new Vector2(0.7f, 0.45f));
        Expect(MathF.Abs(truck.LocalAngles.Y - facing) > 5f, "a drag over the stage to turn the vehicle");
        Picture("store-vehicle-paint");
        Click("Category6");
        Click("CarSkin6.2");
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
        // Leaves the store, as the inventory is opened from the menu.
        Press(Key.Escape);
    }

    private void LookThroughTheInventory()
    {
        Step("Wear the hoodie, and look through the inventory");
        Click(T("menu.inventory"));
        Click("store.weapons");
        Seconds(1f);
        Picture("inventory-weapons");
        Click("store.clothes");
        Click("store.tops");
        Click(ClothItem.ObjectName(Hoodie));
        Seconds(1.5f);
        Picture("inventory-clothes");
        Expect(Record.equippedClothIds.Contains(Hoodie), "the rented hoodie to be worn");
        Click("store.explosives");
        Seconds(1.5f);
        Picture("inventory-explosives");
        Click("store.armour");
        Click("Armour1.0");
        // Follows the first click without a pause, so the choice changes while the first armour
        // may still be loading. The one shown and equipped must be the second.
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
        // Back in the lobby, where the character must be seen in the hoodie put on above.
        UntilShown("Store");
        Seconds(1f);
        Picture("lobby-hoodie");
    }

    private void SeeCreatorsAndAPromotion()
    {
        Step("The creators' list and a promotion show");
        Click("menu.creators");
        var creators = UiReferences.ContentCreatorManager!;
        // The catalogue has three entries; "Broken entry" carries no link and is left out, which
        // makes two.
        Until(() => creators.contentCreatorItems.Count == 2, what: "the server's two channels");
        Seconds(1f);
        Picture("creators");
        Click("Night Squad");
        Expect(creators.externalWebsitePopup.ActiveSelf, "a question before the browser opens");
        Picture("creators-leave");
        // Answering no keeps a real browser from opening during the run.
        Click("services.leave.no");
        Press(Key.Escape);
        UntilShown("Store");
        // Asks for the banners directly, so the step does not depend on when the menu would show
        // one by itself.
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
    }

    private void SetTheClockAhead()
    {
        Step("A device clock a day ahead brings no second gift, and the rentals are still worn");
        UntilMenu();
        // Gives a calendar time to open before its absence is checked, as it would not be there at
        // once.
        Seconds(3f);
        // Without this the next check would pass just as well if the calendar had not been
        // considered yet.
        Expect(WeeklyGiftController.isOpenOnce, "the calendar to have been offered");
        Expect(UiReferences.WeeklyGiftController is not { IsLive: true }, "no calendar on the same day");
        // The count of days stays at 1 although the device says tomorrow, and the finish has
        // survived the restart.
        Assert.Equal((1, Dune), (Record.DayCount, Record.equippedWeaponSkin[Ranger]));
        Expect(Record.rentableClothes.ContainsKey(Hoodie) && Record.equippedClothIds.Contains(Hoodie));
        Picture("next-start");
        Remember(ComesBack, true);
        RestartInto(ComeBackAsTheHoodieEnds);
    }

    private void ComeBackAsTheHoodieEnds()
    {
        Step("Come back days later, take that day's gift");
        UntilMenu();
        UntilShown("gifts.title");
        Seconds(1f);
        Picture("calendar");
        // Read before the gift is taken. Many days have gone by, yet the count must grow by just
        // one.
        var days = Record.DayCount;
        TakeTheDaysGift();
        Assert.Equal(days + 1, Record.DayCount);
        var now = InternetTimeFetcher.GetCurrentDateTime();
        // The start was set 75 seconds before the end, and reaching the menu and taking the gift
        // used up some of them. A result outside this range means the game reads another clock.
        var left = Record.rentableClothes[Hoodie] - now;
        Expect(
            left > TimeSpan.Zero && left < ComesBackBefore,
            $"the server's clock near the hoodie's end, {left} before"
        );

        Step("Watch the hoodie's time run out, and only the hoodie go back");
        Click(T("menu.inventory"));
        Click("store.clothes");
        Click("store.tops");
        Click(ClothItem.ObjectName(Hoodie));
        var timer = UiReferences.InventoryPanel!.clothsInventoryPanel!.itemRentTimer;
        // At most 75 seconds are left, so the minutes read 00 or 01, as in "00m  50s".
        ExpectTimer(timer, @"^0[01]m  \d\ds$");
        Seconds(1f);
        Picture("hoodie-last-minute");
        var characters = UiReferences.PlayerBodyPartManager!;
        // Asks the models themselves, since Record could drop the hoodie while a character goes on
        // wearing it.
        bool IsWorn(PlayerBodyReference model) => model.playerEnableClothIds.Contains(Hoodie);
        Expect(IsWorn(characters.equippedPlayer) && IsWorn(characters.equippedInventoryPlayer));
        // The 90 seconds outlast the 75 that can be left at most.
        Until(() => !Record.rentableClothes.ContainsKey(Hoodie), limit: 90f, what: "the hoodie's rental to end");
        // The paint was rented some ten seconds after the hoodie, and the finish minutes later.
        Expect(Record.rentableWeaponSkin.ContainsKey(RangerDune), "the rifle's finish still rented");
        // Checked at once, before the pause below, because the paint's own time runs out only
        // seconds after the hoodie's.
        Expect(Record.rentableCarSkin.ContainsKey($"{Motorbike}:{Desert}"), "the motorbike's paint still rented");
        Assert.Equal((Dune, Desert), (Record.equippedWeaponSkin[Ranger], Record.equippedCarSkin[Motorbike]));
        Seconds(2f);
        Picture("hoodie-gone");
        Expect(!Record.equippedClothIds.Contains(Hoodie), "the hoodie taken off");
        Expect(
            !IsWorn(characters.equippedPlayer) && !IsWorn(characters.equippedInventoryPlayer),
            "the characters to take the hoodie off"
        );
        // The inventory has stayed open all along, so its list has to drop the item by itself.
        Expect(!IsShown(ClothItem.ObjectName(Hoodie)), "the hoodie to leave the inventory's list");
        Press(Key.Escape);
        UntilShown("Store");
        Seconds(1f);
        Picture("lobby-after-rent");
    }

    private void UntilMenu()
    {
        UntilScene(Constants.MainMenuSceneName, limit: 60f);
        // The scene may be active while a loading screen still covers it, so both conditions must
        // hold before anything is clicked.
        Until(() => StartGameUI.Instance.HasShownMenu && !StartScreenUIManager.Instance.IsLoadingScreenShown);
    }

    private void ExpectTimer(ItemRentTimer timer, string format)
    {
        // The text is empty until the timer first writes it, and an empty one would fail the
        // pattern.
        Until(() => timer.rentTimerText.Value.Length > 0);
        Assert.Matches(format, timer.rentTimerText.Value);
    }

    /// <summary>
    /// Moves the calendar time by a fixed amount and leaves its pace alone, so a rental's last
    /// minute still takes a minute.
    /// </summary>
    private sealed class AheadClock(TimeProvider real, TimeSpan ahead) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => real.GetUtcNow() + ahead;

        /// <summary>
        /// Timestamps and their frequency both come from the real clock, as one is meaningless
        /// without the other; elapsed times are thus unaffected by the shift.
        /// </summary>
        public override long GetTimestamp() => real.GetTimestamp();

        public override long TimestampFrequency => real.TimestampFrequency;

        public override TimeZoneInfo LocalTimeZone => real.LocalTimeZone;
    }
}
