using Flagstrife.Engine.Animation.Playback;
using Flagstrife.Engine.Rendering;

namespace Flagstrife.Game.Core.Definitions;

/// <summary>The game's fixed vocabulary: names, keys and ids that several features share.</summary>
public static partial class Constants
{
    public static readonly Vector3 Vector3Up = Vector3.UnitY;
    public static readonly Vector3 Vector3Down = -Vector3.UnitY;
    public static readonly Vector3 Vector3Left = -Vector3.UnitX;
    public static readonly Vector3 Vector3Right = Vector3.UnitX;
    public static readonly Vector3 Vector3Back = -Vector3.UnitZ;
    public static readonly Vector3 Vector3Forward = Vector3.UnitZ;
    public static readonly Vector3 Vector3Zero = Vector3.Zero;
    public static readonly Vector3 Vector3One = Vector3.One;
    public static readonly Vector2 Vector2Up = Vector2.UnitY;
    public static readonly Vector2 Vector2Zero = Vector2.Zero;
    public static readonly Quaternion QuaternionIdentity = Quaternion.Identity;

    public static readonly int xFloatId = Animator.Hash(XFloat);
    public static readonly int yFloatId = Animator.Hash(YFloat);
    public static readonly int fireSpeedId = Animator.Hash("fireSpeed");
    public static readonly int reloadSpeedId = Animator.Hash("reloadSpeed");

    /// <summary>The pixel density for which touch sensitivities are tuned.</summary>
    private const float ReferenceDpi = 420f;

    /// <summary>Keeps a position on the screen's far edge below 1 once it is scaled by a reciprocal.</summary>
    private const float JustUnderOne = 0.99999f;

    // The screen values are read afresh each time, because the window can be resized.
    public static int screenWidth => Screen.Width;

    public static int screenHeight => Screen.Height;

    public static float ScreenWidthReciprocal => JustUnderOne / Screen.Width;

    public static float ScreenHeightReciprocal => JustUnderOne / Screen.Height;

    public static float InputScaleFactor => Screen.Dpi > 0f ? Screen.Dpi / ReferenceDpi : 1f;
}
