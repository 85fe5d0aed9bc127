/*
 * Collects the text by which sounds, resources and material properties are looked up. Some values
 * are whole names and others only the start of one, to be completed by the caller. This class is
 * partial, so a member name taken here cannot be used again in the parts that hold the control
 * names and the stored keys. As constants, the values are compiled into the code that uses them,
 * and an assembly built against an old value keeps it until it is rebuilt.
 */
namespace Flagstrife.Game.Core.Definitions;

public static partial class Constants
{
    // Sounds
    public const string MusicCategoryName = "Music";
    public const string EpicAction = "EpicAction";
    /// <summary>
    /// The text ends in a capital "UI" while the member ends in "Ui", so the value cannot be had
    /// from nameof.
    /// </summary>
    public const string ItemGetInUi = "ItemGetInUI";
    public const string PlayButton = "PlayButton";
    public const string LevelUp = "LevelUp";
    public const string BombExplosion = "BombExplosion";
    public const string BombWhoop = "BombWhoop";
    public const string MissileExplosion = "MissileExplosion";
    public const string MissileFireSound = "MissileFireSound";
    public const string DryFire = "DryFire";
    public const string Melee = "Melee";
    public const string SwitchWeapon = "SwitchWeapon";
    public const string GrabWeapon = "GrabWeapon";
    public const string Explosion = "Explosion";
    public const string TamatoSplat = "TamatoSplat";
    /// <summary>
    /// The text lacks the "Alert" of the member's name; GraffitiSpraySound and WindSound likewise
    /// drop their "Sound", while JumpLanding and others match exactly.
    /// </summary>
    public const string LetsGoAlert = "LetsGo";
    public const string Grab = "Grab";
    public const string JumpLanding = "JumpLanding";
    public const string DanceAnimationSound = "DanceAnimationSound";
    public const string VictoryTrophySound = "VictoryTrophySound";
    public const string RoundCompleteSound = "RoundCompleteSound";
    public const string GraffitiSpraySound = "GraffitiSpray";
    public const string ShortClimbSound = "ShortClimbSound";
    public const string LadderLoopSound = "LadderLoopSound";
    public const string ParachuteSound = "ParachuteSound";
    public const string WindSound = "Wind";
    public const string MeleeHit = "MeleeHit";

    // Resource paths and their prefixes
    public const string BottomBarSpriteString = "bottombar";
    public const string TopBarSpriteString = "topbar";
    public const string ButtonbgSpriteString = "buttonbg";
    public const string ThumbnailbgSpriteString = "thumbnailbg";
    public const string ThumbnailSelectSpriteString = "thumbnailselected";
    public const string FbLoginBg = "BG/FBLoginBG";
    public const string FbLoginAnim = "BG/FBLoginAnim";
    public const string ScoreboardBg = "BG/ScoreboardBG";
    public const string MainmenuBg = "BG/MainmenuBG";
    public const string InventoryBg = "BG/InventoryBG";
    public const string WeeklyBonusBg = "BG/WeeklyBonusBG";
    public const string ProfileBg = "BG/ProfileBG";
    public const string GameSettingBg = "BG/GameSettingBG";
    public const string RewardPopupBg = "BG/RewardPopupBG";
    public const string RentCardBg = "BG/RentCardBG";
    public const string CustomHudBg = "BG/CustomHudBG";
    public const string C1 = "ItemsIcon/C1";
    public const string C4 = "ItemsIcon/C4";
    public const string RentCard = "ItemsIcon/RentCard";
    public const string Missions = "ItemsIcon/Missions";
    /// <summary>
    /// A prefix without a separator to add: appending 3 gives "Mission/Mission_Ch_3".
    /// </summary>
    public const string MissionChapter = "Mission/Mission_Ch_";
    public const string ItemLocation = "UI/ItemLocation";
    public const string MarkLocation = "UI/MarkLocation";
    /// <summary>
    /// Ends in the same segment as the "ItemsIcon/C1" path above but lies under "UI/", so the two
    /// are different resources.
    /// </summary>
    public const string C1Small = "UI/C1";
    /// <summary>
    /// Plural here, but singular in the "StorageBag/" folder below, so neither prefix can be
    /// derived from the other.
    /// </summary>
    public const string StorageBagMaterial = "StorageBags_";
    public const string StorageBagUi = "StorageBag/";
    public const string ArmourMaterial = "Armour_";
    public const string ArmourUi = "Armour/";
    public const string HelmetMaterial = "Helmet_";
    public const string HelmetUi = "Helmet/";
    public const string GraffitiIcon = "Graffiti/";
    public const string WeaponIcon = "WeaponIcon/";
    /// <summary>
    /// A folder of its own beside "WeaponIcon/": the 64 belongs to the folder, not to the file name
    /// that follows.
    /// </summary>
    public const string WeaponIcon64 = "WeaponIcon64/";
    public const string WeaponPrefab = "Weapons/";
    public const string MaskWeapon = "MaskWeapon/";
    public const string ItemsIcon = "ItemsIcon/";
    public const string KillEvent = "KillEvent/";
    public const string PlayerPrefab = "Player/";
    /// <summary>
    /// Carries no folder, unlike the prefixes around it; it only begins a name.
    /// </summary>
    public const string InGameDropItem = "D_";
    public const string LootboxPath = "Lootbox/";
    /// <summary>
    /// The value is the forward slash that the paths above use as their separator, whatever the
    /// member's name suggests.
    /// </summary>
    public const string BackwardSlash = "/";

    // Material properties
    public const string ColorProperty = "_Color";
    /// <summary>
    /// The leading underscore is part of the property's name and has to stay.
    /// </summary>
    public const string TreeRadiusProperty = "_Radius";
}
