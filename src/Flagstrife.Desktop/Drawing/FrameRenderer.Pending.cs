/*
 * Clears the colour of the framebuffer bound at the call.
 */
using Flagstrife.Engine;
using Silk.NET.OpenGL;

namespace Flagstrife.Desktop.Drawing;

public sealed partial class FrameRenderer(GL gl)
{
    /// <summary>
    /// An enabled scissor test limits the clear; the size doesn't.
    /// </summary>
    [Pending]
    public void Draw(int width, int height) => gl.Clear(ClearBufferMask.ColorBufferBit);
}
