/*
 * Supplies the pictures, wall marks and store materials of the sprays through two sources of ids.
 * Icons and marks are served under the GraffitiIcon prefix for ids found in the graffiti
 * catalogue, while a wall material is registered for each SVG drawing found in the data folder.
 * The mark and the material load their picture as a sprite under the same prefix, so both end up
 * in Picture, which rasterises the drawing. Wall builds the store's brick backdrop with an empty
 * sheet for a spray.
 */
using Flagstrife.Content.Kits.Meshes;
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Rendering.Effects;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Assets;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data.Catalogues.Cosmetics;

namespace Flagstrife.Content.Players;

/// <summary>
/// The sprays of the catalogue, each drawn in <c>data/graffiti</c>: an icon, a mark for walls, and a material for the
/// store's wall.
/// </summary>
public static class GraffitiContent
{
    private const int Pixels = 256;
    private const float Metres = 1.2f;
    private const string WallName = "GraffitiWall";
    private const string MaterialPrefix = "Graffiti_";

    /// <summary>
    /// Anchored to the program's own directory, so the working directory it was started from does
    /// not matter.
    /// </summary>
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "data", "graffiti");

    public static void Install()
    {
        // Sprites and templates share one prefix; the requested type decides between Picture and
        // Mark.
        Resources.RegisterPrefix(Constants.GraffitiIcon, Picture, Ids);
        Resources.RegisterPrefix(Constants.GraffitiIcon, Mark, Ids);
        Resources.Register(Constants.GraffitiIcon + WallName, Wall);
        // The folder is read at once, so a missing one throws here; the drawings themselves wait
        // until a material is asked for.
        foreach (var drawing in Directory.EnumerateFiles(Folder, "*.svg"))
        {
            // Declared inside the loop, so each lambda keeps its own id.
            var id = Path.GetFileNameWithoutExtension(drawing);
            AssetCatalogue.Register(AssetLabels.GraffitiMaterials, MaterialPrefix + id, () => WallPaint(id));
        }
    }

    /// <summary>A stretch of plastered brick wall for the store. Its first child's first child shows the spray.</summary>
    private static Template Wall() =>
        new(
            WallName,
            root =>
            {
                root.Add<MeshRenderer>(renderer =>
                    (renderer.Mesh, renderer.Material) = (MeshBuilder.Make(WallName, Bricks), Material.Default)
                );
                var spray = root.AddChild("Graffiti");
                // The wall's front face lies at z = 0 (centre 0.1, depth 0.2), so 0.012 in front
                // of it keeps the sheet from sinking into the bricks. With a height of 1.2 the
                // sheet spans y 0.5 to 1.7, clear of the plinth and the coping.
                spray.Transform.LocalPosition = new Vector3(0f, 1.1f, -0.012f);
                spray
                    .AddChild("Paint")
                    .Add<MeshRenderer>(renderer => (renderer.Mesh, renderer.CastShadows) = (Sheet, false));
            }
        );

    private static void Bricks(MeshBuilder mesh)
    {
        mesh.Color(Palette.Concrete, grain: 0.4).Box((0, 1.1, 0.1), (2.6, 2.2, 0.2));
        mesh.Color(Palette.Concrete.Shade(0.8), grain: 0.3).Box((0, 0.06, -0.01), (2.64, 0.12, 0.2));
        mesh.Color(Palette.Concrete.Shade(0.9), grain: 0.3).Box((0, 2.22, 0.1), (2.66, 0.08, 0.24));
    }

    /// <summary>A square of <see cref="Metres"/> that faces −z, the way the store's camera looks.</summary>
    private static readonly Mesh Sheet = new("Graffiti sheet")
    {
        Positions =
        [
            new(Metres / 2f, -Metres / 2f, 0f),
            new(Metres / 2f, Metres / 2f, 0f),
            new(-Metres / 2f, Metres / 2f, 0f),
            new(-Metres / 2f, -Metres / 2f, 0f),
        ],
        Normals = [Vector3.Back, Vector3.Back, Vector3.Back, Vector3.Back],
        Uvs = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)],
        Indices = [0, 1, 2, 0, 2, 3],
    };

    /// <summary>
    /// A drawing that the catalogue does not list has no sprite, so its material is made without a
    /// texture.
    /// </summary>
    private static Material WallPaint(string id) =>
        Material.Unlit(Color.White, Blending.Alpha, Resources.Load<Sprite>(Constants.GraffitiIcon + id)?.Texture);

    private static IEnumerable<string> Ids() =>
        GraffitiDataHolder.Instance.graffitiDatas.Select(spray => $"{spray.cParams.id}");

    /// <summary>
    /// The catalogue check comes before the file is touched: an unlisted id yields null, while a
    /// listed id without a drawing throws.
    /// </summary>
    private static Sprite? Picture(string id) =>
        Ids().Contains(id)
            ? Icons.FromSvg(File.ReadAllText(Path.Combine(Folder, id + ".svg")), id, Pixels, keepColors: true)
            : null;

    private static Template? Mark(string id) =>
        Resources.Load<Sprite>(Constants.GraffitiIcon + id) is { } picture
            ? new Template(
                "Graffiti" + id,
                root =>
                    root.Add<DecalRenderer>(decal =>
                    {
                        decal.Size = new Vector2(Metres);
                        // The copy gives this spray a material of its own, so setting the texture
                        // leaves the one the renderer came with unchanged.
                        decal.Material = decal.Material.Copy();
                        decal.Material.MainTexture = picture.Texture;
                    })
            )
            : null;
}
