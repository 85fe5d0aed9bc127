using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Rendering.Effects;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data.Catalogues.Cosmetics;

namespace Flagstrife.Content.Players;

/// <summary>The sprays of the catalogue, each drawn in <c>data/graffiti</c>: an icon, and a mark for walls.</summary>
public static class GraffitiContent
{
    private const int Pixels = 256;
    private const float Metres = 1.2f;

    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "data", "graffiti");

    public static void Install()
    {
        Resources.RegisterPrefix(Constants.GraffitiIcon, Picture, Ids);
        Resources.RegisterPrefix(Constants.GraffitiIcon, Mark, Ids);
    }

    private static IEnumerable<string> Ids() =>
        GraffitiDataHolder.Instance.graffitiDatas.Select(spray => $"{spray.cParams.id}");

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
                        decal.Material = decal.Material.Copy();
                        decal.Material.MainTexture = picture.Texture;
                    })
            )
            : null;
}
