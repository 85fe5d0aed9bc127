using System.Diagnostics.CodeAnalysis;

namespace Flagstrife.Engine.Rendering;

/// <summary>
/// Pictures that a screen not yet shown will draw. The renderer uploads them a piece a frame before they are needed,
/// where the frame that first shows them would otherwise upload them whole. The requests last for the run: one drawn
/// by no renderer takes none, and they go with it, pictures and all.
/// </summary>
public static class UploadsAhead
{
    private static Queue<Texture> Waiting => Runtime.Get<Requests>().Textures;

    /// <summary>Asks for a texture to be uploaded ahead; one that is drawn first is uploaded then, as usual.</summary>
    public static void Request(Texture texture) => Waiting.Enqueue(texture);

    public static bool TryTake([NotNullWhen(true)] out Texture? texture) => Waiting.TryDequeue(out texture);

    private sealed class Requests : EngineSystem
    {
        public Queue<Texture> Textures { get; } = new();
    }
}
