using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Assets.Sprites;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Catalogues;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Ui.Hud.Results;
using Flagstrife.Game.Ui.Shell.Settings;

namespace Flagstrife.Game.Ui.Shell;

// Small services for sprites, the HUD, the lobby's background and labels.
public sealed partial class UiReferences
{
    private static readonly Vector3 OutOfSight = new(5000f);
    private static readonly Vector3 LobbyCameraOffset = new(0f, 0f, 20f);
    private static readonly Color NearestRegionColor = new(30f / 255f, 1f, 0f, 1f);
    private static readonly Color OtherRegionColor = new(1f, 58f / 255f, 0f, 1f);

    private static UIAtlasLoader?[] GamePlayAtlases =>
        [InGamePlayAtlasLoader, StorageBagAtlasLoader, RespawnUiAtlasLoader, GamePlayUiMsgAtlasLoader];

    public static void LoadSprite(Image image, string path) => SpriteManager.AssignSpriteFromPath(image, path);

    public static void UnloadResourceImage(Image? image)
    {
        if (image is not null)
            SpriteManager.UnloadImageSprite(image);
    }

    public static void UnloadResourceImages(params IEnumerable<Image?> images)
    {
        foreach (var image in images)
            UnloadResourceImage(image);
    }

    public static void EnableInGameUiObjects(bool enable)
    {
        InGamePlayUi.OrNull()?.SceneObject.SetActive(enable);
        VoiceChatStore?.SceneObject.SetActive(enable);
    }

    public static void LoadGamePlayAtlases() => Array.ForEach(GamePlayAtlases, loader => loader?.LoadAtlas());

    public static void UnloadGamePlayAtlases() => Array.ForEach(GamePlayAtlases, loader => loader?.UnloadAtlas());

    /// <summary>Brings the lobby's camera and background to the stage, or sends them out of sight.</summary>
    public static void SetPositionMainmenuBackground(bool enable)
    {
        MainCamera?.Transform.Position = (enable ? Vector3.Zero : OutOfSight) + LobbyCameraOffset;
        BackGroundSpriteRenderer?.Enabled = enable;
    }

    public static void EnableMainmenuBackground(bool enable)
    {
        BackGroundSpriteRenderer?.SceneObject.SetActive(enable);
        if (!enable)
            LetBackgroundGo();
    }

    /// <summary>Shows another lobby background, and unloads the one shown until now.</summary>
    public static void ChangeBackgroundBg(string path)
    {
        if (BackGroundSpriteRenderer is not { } background)
            return;
        var next = Resources.Load<Sprite>(path);
        // The picture shown already stays in memory.
        if (next != background.Sprite)
            LetBackgroundGo();
        background.Sprite = next;
    }

    private static void LetBackgroundGo()
    {
        if (BackGroundSpriteRenderer is not { } background)
            return;
        Resources.UnloadAsset(background.Sprite?.Texture);
        background.Sprite = null;
    }

    /// <summary>Puts the saved character, and the one in the lobby, back into the default clothes.</summary>
    public static void SetDefualtPlayer()
    {
        Record.UnEquipAllPlayerCloths();
        Record.EquipDefualtCloths();
        PlayerBodyPartManager?.SetDefualtPlayer();
    }

    /// <summary>"Name plates": ties each plate of the results screen to the spot where its player stands.</summary>
    public static void SetPlayerPatiyas()
    {
        if (ScoreboardScreen.OrNull() is not { } results)
            return;
        foreach (var (plate, point) in results.playerNaPatiya.Zip(results.playerPositionPoint))
            plate.SetPlayerPatiyu(point);
        results.maruPatiyu.SetPlayerPatiyu(results.maraPlayerNiPosition);
        results.maruSinglePatiyu.SetPlayerPatiyu(results.singlePlayerNiPosition);
    }

    /// <summary>Names a region, or the saved one, in green when it is the nearest and in red otherwise.</summary>
    public static void CheckRegionCodeInUI(string? regionCode, Text text)
    {
        var region = string.IsNullOrEmpty(regionCode) ? Record.gameSettings.regionCodeString : regionCode;
        text.Value = $"<color=white> </color> {SettingScript.GetRegionName(region)}";
        text.Color = region == DataManager.Instance.GetAutomaticRegion() ? NearestRegionColor : OtherRegionColor;
    }

    /// <summary>Says where an item is to be had.</summary>
    public static void SetGetItButtonText(Text text, KyaKyaThiMale kyaThiMale) =>
        text.Value = kyaThiMale switch
        {
            KyaKyaThiMale.Store => Translations.Get("Store"),
            KyaKyaThiMale.RentStore => Translations.Get("Rent Store"),
            KyaKyaThiMale.Crate => Translations.Get("Crate"),
            KyaKyaThiMale.Quest => Translations.Get("Quest"),
            KyaKyaThiMale.PremiumPoints => Translations.Get("Premium Points"),
            KyaKyaThiMale.Vault => Translations.Get("Vault"),
            KyaKyaThiMale.Mission => Translations.Get("Missions"),
            KyaKyaThiMale.PurchaseStore => Translations.Get("Purchase Store"),
            _ => "",
        };
}
