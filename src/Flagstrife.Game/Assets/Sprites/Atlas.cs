using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;

namespace Flagstrife.Game.Assets.Sprites;

/// <summary>
/// A sheet of named sprites. It remembers the images it has filled and the textures it has handed out, and at clean-up
/// clears those images and unloads those textures.
/// </summary>
public sealed class Atlas : Script
{
    [Authored]
    public List<SpritePair> m_spritesList = [];

    private readonly Dictionary<string, Sprite?> _mAtlasSprites = [];
    private readonly List<Image> _mAtlasReferences = [];
    private readonly List<Texture> _mAssets = [];

    protected override void OnCreate() => Index();

    /// <summary>The named sprite, or null.</summary>
    public Sprite? GetSprite(string spriteName)
    {
        if (_mAtlasSprites.Count == 0)
            Index();
        return _mAtlasSprites.GetValueOrDefault(spriteName);
    }

    /// <summary>The named sprite, for a holder that is not an image; its texture is unloaded at clean-up.</summary>
    public Sprite? GetSpriteImageRegistrationNotRequired(string spriteName)
    {
        var sprite = GetSprite(spriteName);
        if (sprite is not null)
            Remember(sprite.Texture);
        return sprite;
    }

    /// <summary>Gives the image the named sprite, or none when the sheet has no such sprite.</summary>
    public void AssignSprite(Image image, string spriteName)
    {
        if (!_mAtlasReferences.Contains(image))
            _mAtlasReferences.Add(image);
        image.Sprite = GetSprite(spriteName);
        if (image.Sprite is { } sprite)
            Remember(sprite.Texture);
    }

    public void SetSprite(Image image, string spriteName) => AssignSprite(image, spriteName);

    /// <summary>Remembers an image that was given one of this sheet's sprites elsewhere, and its texture.</summary>
    public void RegisterImageForLoadedSprite(Image image)
    {
        if (!_mAtlasReferences.Contains(image))
            _mAtlasReferences.Add(image);
        if (image.Sprite is { } sprite)
            Remember(sprite.Texture);
    }

    /// <summary>Clears a remembered image and forgets it; any other image is left alone.</summary>
    public void RemoveSprite(Image image)
    {
        if (_mAtlasReferences.Remove(image))
            image.Sprite = null;
    }

    public void DeleteSprite(Image image) => RemoveSprite(image);

    public void CleanUp()
    {
        foreach (var image in _mAtlasReferences)
            image.Sprite = null;
        _mAtlasReferences.Clear();
        m_spritesList.Clear();
        _mAtlasSprites.Clear();
        foreach (var texture in _mAssets)
            Resources.UnloadAsset(texture);
        _mAssets.Clear();
    }

    public void DestroyAtlas()
    {
        CleanUp();
        SceneObject.Destroy();
    }

    private void Index()
    {
        foreach (var pair in m_spritesList)
            _mAtlasSprites.TryAdd(pair.m_spriteName, pair.m_sprite);
    }

    private void Remember(Texture texture)
    {
        if (!_mAssets.Contains(texture))
            _mAssets.Add(texture);
    }

    public readonly record struct SpritePair(string m_spriteName, Sprite? m_sprite);
}
