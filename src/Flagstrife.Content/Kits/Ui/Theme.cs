using Flagstrife.Engine.Mathematics;

namespace Flagstrife.Content.Kits.Ui;

/// <summary>The interface's colours and measures: dark panels and one accent. Lengths are in units of a 1280x720 screen.</summary>
public static class Theme
{
    public const float Radius = 6f;
    public const float PanelRadius = 10f;

    /// <summary>A corner radius that makes a circle or a pill of any size.</summary>
    public const float Round = 9999f;

    public const float Gap = 10f;
    public const float Margin = 24f;
    public const float ControlHeight = 44f;
    public const float ControlWidth = 240f;

    public const float TitleSize = 32f;
    public const float HeadingSize = 22f;
    public const float BodySize = 17f;
    public const float CaptionSize = 13f;

    public static readonly Color Background = Rgb(0x0C111A);
    public static readonly Color Panel = Rgb(0x171F2C);

    /// <summary>Cards and rows on a panel.</summary>
    public static readonly Color Raised = Rgb(0x222D3E);

    /// <summary>Buttons.</summary>
    public static readonly Color Control = Rgb(0x324158);

    /// <summary>Tracks and fields.</summary>
    public static readonly Color Sunken = Rgb(0x0A0E15);

    /// <summary>Plates of the HUD, through which the world shows.</summary>
    public static readonly Color Glass = Rgb(0x0A0E15, 0.58f);

    /// <summary>Dims what lies behind a popup.</summary>
    public static readonly Color Scrim = Rgb(0x04060A, 0.72f);

    public static readonly Color Line = Rgb(0xFFFFFF, 0.09f);
    public static readonly Color Ink = Rgb(0xF2F5F9);
    public static readonly Color Muted = Rgb(0x98A6BA);
    public static readonly Color Accent = Rgb(0xFFB62E);
    public static readonly Color OnAccent = Rgb(0x1C1403);
    public static readonly Color Good = Rgb(0x5FD37C);
    public static readonly Color Danger = Rgb(0xE5484D);
    public static readonly Color Info = Rgb(0x4DA6FF);
    public static readonly Color Epic = Rgb(0xB678FF);
    public static readonly Color None = Rgb(0xFFFFFF, 0f);

    /// <summary>The light from above on panels and buttons, as an image's fade.</summary>
    internal static readonly Color Shading = Rgb(0xDCDCE0);

    public static Color Rgb(int rgb, float alpha = 1f) =>
        new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);
}
