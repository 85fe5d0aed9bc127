/*
 * Backs the engine's clipboard with SDL's, reading a null result as empty text.
 */
using Flagstrife.Engine.Controls;
using static SDL.SDL3;

namespace Flagstrife.Desktop.Platform;

internal sealed class SystemClipboard : IClipboard
{
    public string Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }
}
