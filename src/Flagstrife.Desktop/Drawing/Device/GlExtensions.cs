using Silk.NET.OpenGL;

namespace Flagstrife.Desktop.Drawing.Device;

/// <summary>Short forms of the calls that OpenGL spreads over several.</summary>
internal static unsafe class GlExtensions
{
    public static void Switch(this GL gl, EnableCap capability, bool on)
    {
        if (on)
            gl.Enable(capability);
        else
            gl.Disable(capability);
    }

    /// <summary>Replaces a buffer's storage, so that draws still in flight keep the old one and nothing waits.</summary>
    public static void Fill<T>(
        this GL gl,
        BufferTargetARB target,
        uint buffer,
        ReadOnlySpan<T> data,
        BufferUsageARB usage = BufferUsageARB.StreamDraw
    )
        where T : unmanaged
    {
        gl.BindBuffer(target, buffer);
        fixed (T* start = data)
            gl.BufferData(target, (nuint)(data.Length * sizeof(T)), start, usage);
    }

    /// <summary>Feeds a shader input from the bound array buffer. Bytes are read as shares of 255.</summary>
    public static void Feed(
        this GL gl,
        VertexInput input,
        int count,
        VertexAttribPointerType type,
        int stride,
        int offset,
        bool perInstance = false
    )
    {
        gl.EnableVertexAttribArray((uint)input);
        gl.VertexAttribPointer(
            (uint)input,
            count,
            type,
            type != VertexAttribPointerType.Float,
            (uint)stride,
            (void*)offset
        );
        gl.VertexAttribDivisor((uint)input, perInstance ? 1u : 0u);
    }

    public static void SetSampling(
        this GL gl,
        TextureTarget target,
        GLEnum shrink,
        GLEnum enlarge,
        GLEnum wrap = GLEnum.ClampToEdge
    )
    {
        gl.TexParameter(target, TextureParameterName.TextureMinFilter, (int)shrink);
        gl.TexParameter(target, TextureParameterName.TextureMagFilter, (int)enlarge);
        gl.TexParameter(target, TextureParameterName.TextureWrapS, (int)wrap);
        gl.TexParameter(target, TextureParameterName.TextureWrapT, (int)wrap);
    }
}
