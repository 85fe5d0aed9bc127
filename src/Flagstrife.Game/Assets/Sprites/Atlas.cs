using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;

namespace Flagstrife.Game.Assets.Sprites;

/// <summary>A sheet of named sprites, which clears the images it has filled when its last holder lets go.</summary>
public sealed class Atlas : Script
{
    [Authored]
    public List<SpritePair> m_spritesList = [];

    private readonly HashSet<Image> _filled = [];

    public Sprite? GetSprite(string spriteName) => m_spritesList.Find(pair => pair.m_spriteName == spriteName).m_sprite;

    public void AssignSprite(Image image, string spriteName)
    {
        RegisterImageForLoadedSprite(image);
        image.Sprite = GetSprite(spriteName);
    }

    public void RegisterImageForLoadedSprite(Image image) => _filled.Add(image);

    public void RemoveSprite(Image image)
    {
        if (_filled.Remove(image))
            image.Sprite = null;
    }

    public void CleanUp()
    {
        foreach (var image in _filled)
            image.Sprite = null;
        _filled.Clear();
        m_spritesList.Clear();
    }

    public void DestroyAtlas()
    {
        CleanUp();
        SceneObject.Destroy();
    }

    public readonly record struct SpritePair(string m_spriteName, Sprite? m_sprite);
}
