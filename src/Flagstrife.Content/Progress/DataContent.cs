/*
 * Ties the game's settings and data holders to their YAML files and creates the object that owns
 * the saved game. Install only registers loaders, so a file is read when its holder is asked for,
 * and a broken one shows up then and not at startup. Other content, such as the graffiti catalogue
 * and the player tuning, relies on these registrations.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Catalogues;
using Flagstrife.Game.Data.Catalogues.Cosmetics;
using Flagstrife.Game.Data.Catalogues.Gear;
using Flagstrife.Game.Data.Catalogues.Menu;
using Flagstrife.Game.Data.Catalogues.Progression;
using Flagstrife.Game.Data.Rentals;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Player.Body;
using Flagstrife.Game.Player.Movement.Climbing;
using Flagstrife.Protocol.Items;

namespace Flagstrife.Content.Progress;

/// <summary>The game-wide tuning, the item catalogues and the owner of the saved game.</summary>
public static class DataContent
{
    public static void Install()
    {
        // Registered apart from the rest because the file's values can be replaced by environment
        // variables, which are looked up when the settings are loaded.
        Resources.Register(
            nameof(DeploymentSettings),
            () => Catalogue.Read<DeploymentSettings>("settings.yaml").OverriddenBy(Environment.GetEnvironmentVariable)
        );
        Register<CommonDataHolder>("common.yaml");
        Register<PlayerCommonDataHolder>("player.yaml");
        Register<ClimbSystemSettings>("climbing.yaml");

        Register<ArmourDataHolder>(GearCatalogue.ArmourFile);
        Register<HelmetDataHolder>(GearCatalogue.HelmetFile);

        Register<ParachuteSkinDataHolder>("cosmetics/parachutes.yaml");
        Register<DanceAnimationDataHolder>("cosmetics/emotes.yaml");
        Register<GraffitiDataHolder>("cosmetics/graffiti.yaml");
        Register<LootboxDataHolder>("cosmetics/death-crates.yaml");
        Register<CarDataHolder>("cosmetics/vehicles.yaml");

        Register<LevelDataHolder>("progression/levels.yaml");
        Register<DailyBonusDataHolder>("progression/daily-gifts.yaml");
        Register<PremiumPointDataHolder>("progression/premium-points.yaml");

        Register<ModeWiseMapDataHolder>("menu/modes.yaml");
        Register<FaqDataHolder>("menu/help.yaml");
        Register<CountryDataHolder>("menu/countries.yaml");
        Register<VoiceMessageDataHolder>("menu/quick-messages.yaml");
    }

    /// <summary>Makes the object that keeps the saved game and its rentals for the whole run.</summary>
    public static DataManager CreateDataManager()
    {
        // Each call makes another lasting object, so call it once per run.
        var owner = new SceneObject(nameof(DataManager));
        owner.KeepAcrossScenes();
        // Added ahead of DataManager, so the rental component is already on the object when the
        // manager arrives.
        owner.Add<ItemsRentTimeManager>();
        return owner.Add<DataManager>();
    }

    /// <summary>
    /// The key is the bare type name without its namespace, so two holders of the same name would
    /// claim the same key.
    /// </summary>
    private static void Register<THolder>(string file)
        where THolder : DataHolder<THolder>, new() =>
        Resources.Register(typeof(THolder).Name, () => Catalogue.Read<THolder>(file));
}
