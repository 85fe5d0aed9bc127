/*
 * Holds the crosshair palette and keeps the player's choice in the settings as an index into it,
 * so reordering the list changes what a stored choice means.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Game.Core.Definitions;

namespace Flagstrife.Game.Ui.Hud.Aiming;

/// <summary>The colours that the player can give the crosshair. None is red, which means an enemy.</summary>
public static class CrosshairColors
{
    private const int DefaultIndex = 3;

    public static IReadOnlyList<(string Name, Color Color)> All { get; } =
    [
        ("Green", new Color(0.3f, 1f, 0.35f, 1f)),
        ("Cyan", new Color(0.2f, 0.9f, 1f, 1f)),
        ("Yellow", new Color(1f, 0.92f, 0.2f, 1f)),
        ("White", Color.White),
    ];

    public static int ChosenIndex
    {
        // Clamped on reading, because the setter stores any number: 7 reads as 3, White, and -1 as
        // 0, Green.
        get => Math.Clamp(SettingsStore.GetInt(Constants.CrosshairColor, DefaultIndex), 0, All.Count - 1);
        set => SettingsStore.SetInt(Constants.CrosshairColor, value);
    }

    public static Color Chosen => All[ChosenIndex].Color;
}
