using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Engine.Rendering;

/// <summary>The window's drawable area in pixels, with the origin at the lower left. With no window it is 1280 by 720.</summary>
public static class Screen
{
    private static ScreenState State => Runtime.Get<ScreenState>();

    public static int Width => State.Width;
    public static int Height => State.Height;
    public static Vector2 Size => new(Width, Height);
    public static float Aspect => (float)Width / Height;

    /// <summary>Pixels to the inch.</summary>
    public static float Dpi
    {
        get => State.Dpi;
        set => State.Dpi = value;
    }

    /// <summary>The part that no notch or rounded corner hides.</summary>
    public static Rect SafeArea
    {
        get => State.SafeArea ?? new Rect(0f, 0f, Width, Height);
        set => State.SafeArea = value;
    }

    /// <summary>Reports the window's size. The safe area becomes the whole of it.</summary>
    public static void Resize(int width, int height)
    {
        var state = State;
        (state.Width, state.Height, state.SafeArea) = (Math.Max(1, width), Math.Max(1, height), null);
    }

    private sealed class ScreenState : EngineSystem
    {
        public int Width = 1280;
        public int Height = 720;
        public float Dpi = 96f;
        public Rect? SafeArea;
    }
}
