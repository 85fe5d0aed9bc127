using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Core;
using Flagstrife.Game.Data;
using Flagstrife.Game.Items.BagUi;
using Flagstrife.Game.Items.Catalogues;
using Flagstrife.Game.Items.Details;
using Flagstrife.Game.Items.Nearby;
using Flagstrife.Game.Player;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Weapons.Arsenal;
using Flagstrife.Game.Weapons.Loadout;

namespace Flagstrife.Game.Items;

/// <summary>What the code for picking up and dropping keeps reaching for.</summary>
internal static class Looting
{
    public static PlayerManager? LocalPlayer => InGamePlayUi.LocalPlayer;
    public static InGamePlayUi Hud => UiReferences.InGamePlayUi;
    public static ItemsBagStore Carried => UiReferences.ItemsBagStore;
    public static StorageBagUiPanel BagScreen => UiReferences.StorageBagUiPanel;
    public static ItemInteractionUi NearbyList => UiReferences.ItemInteractionUi;
    public static ItemDataHolder ItemCatalogue => ItemDataHolder.Instance;
    public static WeaponUpgradeDataHolder Armoury => WeaponUpgradeDataHolder.Instance;
    public static WeaponSetManager Arms => WeaponSetManager.Instance;
    public static ItemInformationGetter ItemInformation => DataManager.Instance.itemInformationGetter;

    public static bool LocalBodyIsMale => LocalPlayer?.playerPrefabId == PlayerManager.MalePrefabId;

    public static void PlayGrab() => AudioManager.Instance.OrNull()?.PlaySfx(Constants.Grab, true, true);
}
