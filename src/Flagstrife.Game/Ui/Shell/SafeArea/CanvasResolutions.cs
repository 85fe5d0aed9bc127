using Flagstrife.Engine.Rendering;

namespace Flagstrife.Game.Ui.Shell.SafeArea;

/// <summary>Tells layouts about a very wide screen. The canvas itself always fits its reference size.</summary>
public static class CanvasResolutions
{
    private const float WideAspect = 2f;

    public static bool isDeviceBiggerResolution => Screen.Aspect >= WideAspect;
}
