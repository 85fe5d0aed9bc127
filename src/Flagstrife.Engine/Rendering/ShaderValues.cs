/*
 * Keeps numbers, textures and keywords in three separate stores, so one name can hold both a
 * number and a texture. Floats and colours go through the vector store, so setting either replaces
 * any vector, float or colour already under that name. Subclasses can copy all three stores into
 * another instance.
 */
using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Engine.Rendering;

/// <summary>Values and switches that shaders read by name. One that was never set reads as zero, or as no texture.</summary>
public class ShaderValues
{
    private readonly Dictionary<string, Vector4> _numbers = [];
    private readonly Dictionary<string, Texture> _textures = [];
    private readonly HashSet<string> _keywords = [];

    /// <summary>Rises whenever a texture is set.</summary>
    public int TextureVersion { get; private set; }

    /// <summary>
    /// A number set to zero still counts as present, while a keyword is not looked at.
    /// </summary>
    public bool Has(string name) => _numbers.ContainsKey(name) || _textures.ContainsKey(name);

    public Vector4 GetVector(string name, Vector4 absent = default) => _numbers.GetValueOrDefault(name, absent);

    public void SetVector(string name, Vector4 value) => _numbers[name] = value;

    /// <summary>
    /// Reads X alone: a name set to the vector (2, 3, 4, 5) gives 2.
    /// </summary>
    public float GetFloat(string name, float absent = 0f) => GetVector(name, new Vector4(absent)).X;

    public void SetFloat(string name, float value) => SetVector(name, new Vector4(value, 0f, 0f, 0f));

    public Color GetColor(string name, Color absent = default) =>
        _numbers.TryGetValue(name, out var value) ? new Color(value.X, value.Y, value.Z, value.W) : absent;

    public void SetColor(string name, Color value) => SetVector(name, value.ToVector4());

    public Texture? GetTexture(string name) => _textures.GetValueOrDefault(name);

    public void SetTexture(string name, Texture? texture)
    {
        if (texture is null)
            _textures.Remove(name);
        else
            _textures[name] = texture;
        // Counts calls, not changes: setting the same texture again, or null where none was, also
        // raises it.
        TextureVersion++;
    }

    public bool HasKeyword(string keyword) => _keywords.Contains(keyword);

    public void SetKeyword(string keyword, bool on) => _ = on ? _keywords.Add(keyword) : _keywords.Remove(keyword);

    /// <summary>
    /// Merges: shared names are overwritten, names that only the target has stay, and textures are
    /// shared, not duplicated.
    /// </summary>
    protected void CopyValuesTo(ShaderValues other)
    {
        foreach (var (name, value) in _numbers)
            other._numbers[name] = value;
        foreach (var (name, texture) in _textures)
            other._textures[name] = texture;
        other._keywords.UnionWith(_keywords);
    }
}
