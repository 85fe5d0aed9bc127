/*
 * Registers two factories by resource name: one reads the maps' streaming data from its file, the
 * other builds the object that draws instanced plants. Install must run before either name is
 * looked up.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Assets.Instancing;
using Flagstrife.Game.Assets.Streaming;

namespace Flagstrife.Content.Streaming;

/// <summary>Registers what the maps stream.</summary>
public static class StreamingContent
{
    public static void Install()
    {
        Resources.Register(
            nameof(DynamicMapLoadDataHolder),
            () => Catalogue.Read<DynamicMapLoadDataHolder>("streaming.yaml")
        );
        Resources.Register(
            LoadInstanceRenderer.ResourceName,
            () =>
                new Template(
                    LoadInstanceRenderer.ResourceName,
                    root =>
                    {
                        root.Add<InstanceRendererHelper>();
                        root.Add<InstanceRenderer>();
                        // Requires the InstanceRenderer on its own object, so both must stay on
                        // this root.
                        root.Add<PlantBaker>();
                    }
                )
        );
    }
}
