/*
 * Builds one material out of many, a part at a time. Each call to Add first offers the part's glow
 * to the shared material, then finds or opens a cell for its main texture and returns that cell's
 * corner. The list of textures gives the cell numbers, so the order of the calls decides the
 * layout, and nine distinct textures fill the grid.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Ui.Graphics;

namespace Flagstrife.Game.Appearance.Merging;

/// <summary>Gathers the materials of a body's parts into one, with a cell of a three-by-three grid for each texture.</summary>
public sealed class LayeredMaterial
{
    public const string TemplateName = "Charachter";
    public const string FlatNormalsName = "CommonNormal";
    public const float CellSize = 0.3333f;

    private const int CellsPerRow = 3;

    private readonly List<Texture?> _cells = [];
    private bool _hasEmission;
    private bool _hasEmissionImage;

    /// <summary>
    /// Works on a copy, so that the layers set here do not end up in the loaded template.
    /// Construction fails when the template cannot be loaded.
    /// </summary>
    public Material Material { get; } =
        Resources.Load<Material>(TemplateName)?.Copy()
        ?? throw new InvalidOperationException($"There is no material \"{TemplateName}\".");

    /// <summary>Gives the lower-left corner of the part's cell. Parts with one texture share a cell.</summary>
    public Vector2 Add(Material part)
    {
        // Comes before the cell lookup, so a part that shares a cell can still bring the glow.
        TakeEmission(part);
        var cell = _cells.IndexOf(part.MainTexture);
        // Only the part that opens a cell gives its normal map; later parts with the same texture
        // use that one.
        if (cell < 0)
        {
            cell = _cells.Count;
            _cells.Add(part.MainTexture);
            Material.SetTexture($"_Layer{cell + 1}", part.MainTexture);
            if ((part.GetTexture(MaterialValues.NormalMap) ?? Resources.Load<Texture>(FlatNormalsName)) is { } normals)
                Material.SetTexture($"{MaterialValues.NormalMap}{cell + 1}", normals);
        }
        // The fifth texture has index 4, hence row 1, column 1 and the corner (0.3333, 0.3333).
        var (row, column) = Math.DivRem(cell, CellsPerRow);
        return new Vector2(column, row) * CellSize;
    }

    /// <summary>The first glowing part decides the glow; it or a later one may bring the picture.</summary>
    private void TakeEmission(Material part)
    {
        if (!_hasEmission && part.GetFloat(MaterialValues.AnimatedEmission) == 1f)
        {
            _hasEmission = true;
            Material.SetKeyword("IMISSION", true);
            Material.SetFloat(MaterialValues.AnimatedEmission, 1f);
            Material.SetColor(MaterialValues.EmissionColor, part.GetColor(MaterialValues.EmissionColor));
            Material.SetVector(MaterialValues.AnimationTile, part.GetVector(MaterialValues.AnimationTile, Vector4.One));
            Material.SetFloat(MaterialValues.FrameDuration, part.GetFloat(MaterialValues.FrameDuration, 0.2f));
        }
        // One part can bring both, as the flag is set just above. A picture on a part before the
        // first glowing one is passed over.
        if (_hasEmission && !_hasEmissionImage && part.GetFloat(MaterialValues.UseEmissionImage) == 1f)
        {
            const string Image = MaterialValues.EmissionImage;
            _hasEmissionImage = true;
            Material.SetKeyword("IMISSION_IMAGE", true);
            Material.SetFloat(MaterialValues.UseEmissionImage, 1f);
            Material.SetTexture(Image, part.GetTexture(Image));
            Material.SetTextureScale(Image, part.GetTextureScale(Image));
            Material.SetTextureOffset(Image, part.GetTextureOffset(Image));
        }
    }
}
