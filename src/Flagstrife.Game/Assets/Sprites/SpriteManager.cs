using Flagstrife.Engine;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Core.Definitions;

namespace Flagstrife.Game.Assets.Sprites;

/// <summary>
/// Hands out sprites by resource path and counts the holders of each path; the last holder to let go unloads the
/// sprite's texture from memory. It also remembers which images it has filled, so that an image can give back what it
/// shows. A texture unloaded while something still shows it is painted again when it is next needed.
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

    private static Cache State => Runtime.Get<Cache>();

    /// <summary>Images currently fed by this cache, each with its path.</summary>
    public static IReadOnlyList<SpriteData> spriteDatas => State.SpriteDatas;

    /// <summary>
    /// Takes a hold on the sprite at a path. Null for a missing resource, and when the path's sprite was destroyed,
    /// which forgets the path so that the next request loads it again.
    /// </summary>
    public static Sprite? LoadSpriteAtPath(string spritePath)
    {
        var cache = State;
        if (cache.SpritesInUse.TryGetValue(spritePath, out var known))
        {
            if (!known.Exists())
            {
                cache.Forget(spritePath);
                return null;
            }
            cache.SpriteLocks[spritePath] = cache.SpriteLocks.GetValueOrDefault(spritePath) + 1;
            return known;
        }

        var sprite = Resources.Load<Sprite>(spritePath);
        cache.SpritesInUse[spritePath] = sprite;
        cache.SpriteLocks[spritePath] = 1;
        return sprite;
    }

    /// <summary>Gives an image the sprite at a path, and lets go of the path it showed before.</summary>
    public static void AssignSpriteFromPath(Image img, string path)
    {
        var datas = State.SpriteDatas;
        var tracked = datas.FindIndex(data => data.img == img);
        if (tracked < 0)
        {
            img.Sprite = LoadSpriteAtPath(path);
            datas.Add(new SpriteData(path, img));
            return;
        }

        // The new hold is taken first: an image given the path it shows again keeps its texture in memory.
        var oldPath = datas[tracked].spritePath;
        img.Sprite = LoadSpriteAtPath(path);
        if (!datas.Exists(data => data.img != img && data.spritePath == oldPath))
            RemoveSprite(oldPath);
        datas[tracked] = new SpriteData(path, img);
    }

    /// <summary>Drops one hold; the last one forgets the path and unloads its texture.</summary>
    public static void RemoveSprite(string spritePath)
    {
        var cache = State;
        if (!cache.SpritesInUse.TryGetValue(spritePath, out var sprite))
            return;
        if (!sprite.Exists())
        {
            cache.Forget(spritePath);
            return;
        }

        var holds = cache.SpriteLocks.GetValueOrDefault(spritePath) - 1;
        if (holds >= 1)
        {
            cache.SpriteLocks[spritePath] = holds;
            return;
        }
        cache.Forget(spritePath);
        Resources.UnloadAsset(sprite.Texture);
    }

    /// <summary>Clears an image that was filled here and gives back its hold; any other image is left alone.</summary>
    public static void UnloadImageSprite(Image image)
    {
        var datas = State.SpriteDatas;
        var tracked = datas.FindIndex(data => data.img == image);
        if (tracked < 0)
            return;
        var path = datas[tracked].spritePath;
        datas.RemoveAt(tracked);
        image.Sprite = null;
        RemoveSprite(path);
    }

    /// <summary>A weapon's silhouette, for the kill feed and the death screens.</summary>
    public static Sprite? GetMaskWeapon(int weapoId) => LoadSpriteAtPath(Constants.MaskWeapon + weapoId);

    public static Sprite? GetWeaponIcon64(string name) => LoadSpriteAtPath(Constants.WeaponIcon64 + name);

    public static Sprite? GetItemsIcon(string itemName) => LoadSpriteAtPath(Constants.ItemsIcon + itemName);

    public static Sprite? GetHealmetIcon(string name) => LoadSpriteAtPath(Constants.HelmetUi + name);

    public static Sprite? GetArmourIcon(string name) => LoadSpriteAtPath(Constants.ArmourUi + name);

    public static Sprite? GetStoragebagIcon(string name) => LoadSpriteAtPath(Constants.StorageBagUi + name);

    /// <summary>Enters the HUD's icon folders now, so that none is made in the middle of a fight.</summary>
    public static void GameplayStarted() => Array.ForEach(MatchFolders, LoadAllSpritesFromFolder);

    /// <summary>
    /// Forgets every image and every hold, and unloads the textures of every sprite entered. Images keep their
    /// sprites: one that is still shown has its texture painted again when it is next needed.
    /// </summary>
    public static void GamePlayEnded()
    {
        var cache = State;
        cache.Ends++;
        cache.SpriteDatas.Clear();
        cache.SpriteLocks.Clear();
        foreach (var sprite in cache.SpritesInUse.Values)
        {
            if (sprite.Exists() && Resources.UnloadAsset(sprite.Texture))
                cache.UnloadedAtEnd.Add(sprite.Texture);
        }
        // What the last map's load painted again goes too, though this match never asked for it, and what it had
        // yet to paint waits for the next map.
        foreach (var texture in cache.PaintedAhead)
        {
            if (Resources.UnloadAsset(texture) || !texture.IsLoaded)
                cache.UnloadedAtEnd.Add(texture);
        }
        cache.PaintedAhead = [];
        cache.SpritesInUse.Clear();
    }

    /// <summary>
    /// Paints again, one at a time on another core, the pictures that the last match's end unloaded and that nothing
    /// has read since, so that the next match paints none of them in the middle of a fight. Called while a map loads;
    /// a match that is over before all are painted stops it, and lets the one painted last go again.
    /// </summary>
    public static Task PaintUnloadedAhead()
    {
        var cache = State;
        var textures = cache.UnloadedAtEnd.ToArray();
        cache.UnloadedAtEnd.Clear();
        cache.PaintedAhead = [.. cache.PaintedAhead, .. textures];
        var match = cache.Ends;
        return Task.Run(() =>
        {
            foreach (var texture in textures)
            {
                if (cache.Ends != match)
                    return;
                _ = texture.Pixels;
                if (cache.Ends != match)
                    texture.Unload();
            }
        });
    }

    /// <summary>
    /// Enters every sprite of a folder under the folder's path and its name, with no holder: the first holder to let
    /// go unloads it. A path that is held already keeps its sprite and its count.
    /// </summary>
    public static void LoadAllSpritesFromFolder(string folderPath)
    {
        var cache = State;
        var folder = folderPath.Length == 0 || folderPath.EndsWith('/') ? folderPath : folderPath + '/';
        foreach (var (name, sprite) in Resources.LoadAll<Sprite>(folder))
        {
            var path = folder + name;
            if (cache.SpritesInUse.TryGetValue(path, out var known) && known.Exists())
                continue;
            cache.SpritesInUse[path] = sprite;
            cache.SpriteLocks[path] = 0;
        }
    }

    /// <summary>The holds on a path: null while the path is not entered.</summary>
    public static int? HoldsOf(string spritePath) =>
        State.SpritesInUse.ContainsKey(spritePath) ? State.SpriteLocks.GetValueOrDefault(spritePath) : null;

    /// <summary>An image fed by this cache and the path that it shows. Two are equal when their images are.</summary>
    public readonly struct SpriteData(string spritePath, Image img) : IEquatable<SpriteData>
    {
        public string spritePath { get; } = spritePath;
        public Image img { get; } = img;

        public bool Equals(SpriteData other) => img == other.img;

        public override bool Equals(object? obj) => obj is SpriteData other && Equals(other);

        public override int GetHashCode() => img?.GetHashCode() ?? 0;

        public static bool operator ==(SpriteData left, SpriteData right) => left.Equals(right);

        public static bool operator !=(SpriteData left, SpriteData right) => !left.Equals(right);
    }

    private sealed class Cache : EngineSystem
    {
        public List<SpriteData> SpriteDatas { get; } = [];

        /// <summary>Loaded sprites by path; null for a path whose resource is missing.</summary>
        public Dictionary<string, Sprite?> SpritesInUse { get; } = [];

        /// <summary>The number of holders of each path.</summary>
        public Dictionary<string, int> SpriteLocks { get; } = [];

        /// <summary>How many matches have ended; read by the painting that runs while a map loads.</summary>
        public volatile int Ends;

        /// <summary>What the last map's load painted again, which the next match's end unloads.</summary>
        public Texture[] PaintedAhead = [];

        /// <summary>Textures that a match's end unloaded, until the next map's load paints them again.</summary>
        public HashSet<Texture> UnloadedAtEnd { get; } = [];

        public void Forget(string path)
        {
            SpritesInUse.Remove(path);
            SpriteLocks.Remove(path);
        }
    }
}
