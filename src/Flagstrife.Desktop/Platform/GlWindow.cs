using Flagstrife.Engine;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Flagstrife.Desktop.Platform;

/// <summary>A native window with an OpenGL 3.3 context: on the desktop, or with no screen at all.</summary>
public sealed unsafe class GlWindow : IDisposable
{
    private const string Title = "Flagstrife";
    private const int DepthBits = 24;
    private const int StencilBits = 8;
    private const string OffscreenDriver = "offscreen";

    private readonly SDL_GLContextState* _context;

    private GlWindow(PixelSize size, SDL_WindowFlags flags)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(
            SDL_GLAttr.SDL_GL_CONTEXT_FLAGS,
            (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG
        );
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, DepthBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        Handle = Create(size, flags);
        _context = SDL_GL_CreateContext(Handle);
        if (_context is null)
            throw NoOpenGl();
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public GL Gl { get; }

    /// <summary>In real pixels, of which a high-density screen has several to each point.</summary>
    public PixelSize Size
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new PixelSize(Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    internal SDL_Window* Handle { get; private set; }

    internal bool IsVisible => !Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);

    /// <exception cref="PlatformException">There is no display, or no OpenGL 3.3.</exception>
    public static GlWindow Open(PixelSize size, bool fullScreen)
    {
        SDL_SetAppMetadata(Title, typeof(GlWindow).Assembly.GetName().Version?.ToString(3), "flagstrife");
        // Fingers and the mouse are told apart by the engine, so neither may pose as the other.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        // With no display SDL falls back on a driver that shows nothing, and the game would run unseen.
        if (
            !SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO)
            || SDL_GetCurrentVideoDriver() is OffscreenDriver or "dummy" or "evdev"
        )
            throw new PlatformException("Flagstrife needs a desktop to open its window on, and no display was found.");

        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        var window = new GlWindow(size, fullScreen ? flags | SDL_WindowFlags.SDL_WINDOW_FULLSCREEN : flags);
        SDL_SetWindowMinimumSize(window.Handle, PixelSize.Smallest.Width, PixelSize.Smallest.Height);
        SDL_GL_SetSwapInterval(1);
        WindowIcon.Apply(window.Handle);
        Log.Info(
            $"Drawing with {window.Gl.GetStringS(StringName.Renderer)}, OpenGL {window.Gl.GetStringS(StringName.Version)}."
        );
        return window;
    }

    /// <summary>A surface for pictures that nobody sees. On Linux it needs no display.</summary>
    /// <exception cref="PlatformException">There is no OpenGL 3.3.</exception>
    public static GlWindow OpenOffscreen(PixelSize size)
    {
        // An interrupted run must end, and nothing reads the quit event that SDL would make of the signal.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, OffscreenDriver);
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw NoOpenGl();
        return new GlWindow(size, SDL_WindowFlags.SDL_WINDOW_HIDDEN);
    }

    /// <summary>An offscreen surface cannot change its size, so the context moves to a new one.</summary>
    public void ResizeOffscreen(PixelSize size)
    {
        if (size == Size)
            return;
        var old = Handle;
        Handle = Create(size, SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        if (!SDL_GL_MakeCurrent(Handle, _context))
            throw NoOpenGl();
        SDL_DestroyWindow(old);
    }

    public void Dispose()
    {
        Gl.Dispose();
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    internal void Present() => SDL_GL_SwapWindow(Handle);

    internal void ToggleFullScreen()
    {
        var fullScreen = !Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN);
        Log.Info($"Full screen {(fullScreen ? "on" : "off")}.");
        SDL_SetWindowFullscreen(Handle, fullScreen);
    }

    private static SDL_Window* Create(PixelSize size, SDL_WindowFlags flags)
    {
        var handle = SDL_CreateWindow(Title, size.Width, size.Height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        return handle is not null ? handle : throw NoOpenGl();
    }

    private static PlatformException NoOpenGl() =>
        new($"Flagstrife needs OpenGL 3.3, which the graphics driver does not offer ({SDL_GetError()}).");

    private bool Has(SDL_WindowFlags flag) => (SDL_GetWindowFlags(Handle) & flag) != 0;
}
