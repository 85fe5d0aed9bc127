/*
 * Looks textures up by name, puts them on renderers' own materials and takes them off again. The
 * set of painted renderers links these steps: removal and clean-up touch only renderers that went
 * through AssignTexture.
 */
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Appearance.Tools;

/// <summary>A table of textures that remembers which renderers it has painted.</summary>
public sealed class TextureReferencesByName : Script
{
    [Authored]
    public List<TexturePair> m_texturesList = [];

    private readonly HashSet<Renderer> _painted = [];

    /// <summary>
    /// The pair is a struct, so an unknown name finds the default pair and gives null.
    /// </summary>
    public Texture? GetTexture(string name) => m_texturesList.Find(pair => pair.m_TextureName == name).m_texture;

    public void AssignTexture(Renderer renderer, string name)
    {
        _painted.Add(renderer);
        renderer.OwnMaterial.MainTexture = GetTexture(name);
    }

    public void RemoveTexture(Renderer renderer)
    {
        // A renderer painted several times is recorded once, so one removal is enough.
        if (_painted.Remove(renderer))
            renderer.OwnMaterial.MainTexture = null;
    }

    public void CleanUp()
    {
        foreach (var renderer in _painted)
            renderer.OwnMaterial.MainTexture = null;
        _painted.Clear();
        m_texturesList.Clear();
    }

    public void DestroyAtlas()
    {
        // Runs first, so that the painted renderers let go of the textures before the object is
        // destroyed.
        CleanUp();
        SceneObject.Destroy();
    }

    public readonly record struct TexturePair(string m_TextureName, Texture? m_texture);
}
