using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Flagstrife.Engine.Rendering;

/// <summary>
/// Pictures that a screen not yet shown will draw. The renderer uploads them a piece a frame before they are needed,
/// where the frame that first shows them would otherwise upload them whole.
/// </summary>
public static class UploadsAhead
{
    private static readonly ConcurrentQueue<Texture> Waiting = new();

    /// <summary>Asks for a texture to be uploaded ahead; one that is drawn first is uploaded then, as usual.</summary>
    public static void Request(Texture texture) => Waiting.Enqueue(texture);

    public static bool TryTake([NotNullWhen(true)] out Texture? texture) => Waiting.TryDequeue(out texture);
}
