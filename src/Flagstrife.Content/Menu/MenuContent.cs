/*
 * Registers the pictures that the menu loads by name, and mounts the canvases that the lobby and a
 * match both use. Install hands the resource table functions that produce the pictures, so it has
 * to run before MapPicture or a screen asks for one of those names. AddShared builds its panels
 * and stores them in UiReferences while it lays them out, which is how code elsewhere reaches
 * them.
 */
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Content.Shell;
using Flagstrife.Content.Social;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Content.Menu;

/// <summary>The menu's pictures, and those of its screens that last for the run.</summary>
public static class MenuContent
{
    private const string MapPictures = "SelectedMap/";

    public static void Install()
    {
        // A random arena, Iceland and Andaman show the picture of the mode that is played there.
        ModePictures.Install();
        int[] modes = [Constants.TeamDeathMatchModeId, Constants.BattleRoyalModeId, Constants.ClassicModeId];
        // The position in the array serves as the map number: map 0 gets the team deathmatch's
        // picture, map 1 the battle royale's and map 2 the classic mode's. Reordering the array
        // changes which map shows what.
        foreach (var (mapId, mode) in modes.Index())
            Resources.Register(MapPictures + mapId, () => ModePictures.Get(mode)!);
        Resources.Register(UserProfileInfo.GuestPictureResource, () => Icons.Get("user"));
        StoreScreens.Install();
        ServiceScreens.Install();
        MissionScreen.Install();
    }

    public static Sprite? MapPicture(int mapId) => Resources.Load<Sprite>(MapPictures + mapId);

    /// <summary>Adds the screens that the lobby and a match share.</summary>
    public static void AddShared(SceneObject root)
    {
        UiReferences.GlobalLocalizationParam = root.Add<GlobalLocalizationParam>();
        // Without a custom HUD panel the whole call is skipped, its argument included.
        UiReferences.CustomHudPanel?.OnBack(UiReferences.CustomHudPanel.OnFinishCustumization);
        UiKit
            .Canvas("Options", ShellOrder.Options)
            .With(
                UiReferences.InGamePlayUi.optionMenuPanel = SettingsScreen.OptionMenu(),
                UiReferences.SettingsPanel = SettingsScreen.Build(),
                UiReferences.NotHaveEnoughCurrencyPopup = ProgressPopups.NotEnough(),
                UiReferences.VideoNotAvailablePopup = ServiceScreens.VideoNotAvailable()
            )
            .Sounding()
            .Mount(root.Transform);
        UiKit
            .Canvas("Invitations", ShellOrder.Options + 10)
            .With(UiReferences.InvitationPopup = FriendsScreens.Invitations())
            .Sounding()
            .Mount(root.Transform);
    }
}
