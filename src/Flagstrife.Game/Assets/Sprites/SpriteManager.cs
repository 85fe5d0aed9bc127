using Flagstrife.Engine;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Core.Definitions;

namespace Flagstrife.Game.Assets.Sprites;

/// <summary>
/// Hands out sprites by resource path, and remembers which images it has filled. <see cref="Resources"/> keeps each
/// sprite for the run, so holders are not counted.
/// </summary>
public static class SpriteManager
{
    private static readonly string[] MatchFolders =
    [
        Constants.MaskWeapon,
        Constants.WeaponIcon64,
        Constants.ItemsIcon,
        Constants.HelmetUi,
        Constants.ArmourUi,
        Constants.StorageBagUi,
    ];

    private static HashSet<Image> Filled => Runtime.Get<Tracker>().Images;

    public static Sprite? LoadSpriteAtPath(string spritePath) => Resources.Load<Sprite>(spritePath);

    public static void AssignSpriteFromPath(Image img, string path)
    {
        img.Sprite = LoadSpriteAtPath(path);
        Filled.Add(img);
    }

    /// <summary>Clears an image that was filled here, and leaves any other alone.</summary>
    public static void UnloadImageSprite(Image image)
    {
        if (Filled.Remove(image))
            image.Sprite = null;
    }

    /// <summary>A weapon's silhouette.</summary>
    public static Sprite? GetMaskWeapon(int weaponId) => LoadSpriteAtPath(Constants.MaskWeapon + weaponId);

    public static Sprite? GetWeaponIcon64(string name) => LoadSpriteAtPath(Constants.WeaponIcon64 + name);

    public static Sprite? GetItemsIcon(string itemName) => LoadSpriteAtPath(Constants.ItemsIcon + itemName);

    public static Sprite? GetHealmetIcon(string name) => LoadSpriteAtPath(Constants.HelmetUi + name);

    public static Sprite? GetArmourIcon(string name) => LoadSpriteAtPath(Constants.ArmourUi + name);

    public static Sprite? GetStoragebagIcon(string name) => LoadSpriteAtPath(Constants.StorageBagUi + name);

    /// <summary>Draws the HUD's icons now, so that none is drawn in the middle of a fight.</summary>
    public static void GameplayStarted() => Array.ForEach(MatchFolders, LoadAllSpritesFromFolder);

    /// <summary>Forgets the filled images, which keep their sprites.</summary>
    public static void GamePlayEnded() => Filled.Clear();

    public static void LoadAllSpritesFromFolder(string folderPath) => Resources.LoadAll<Sprite>(folderPath);

    private sealed class Tracker : EngineSystem
    {
        public HashSet<Image> Images { get; } = [];
    }
}
