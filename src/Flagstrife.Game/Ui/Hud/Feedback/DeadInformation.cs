/*
 * Holds the texts and images of one kill feed row, which DeadInformationPanel fills, shows and
 * later hides for reuse.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;

namespace Flagstrife.Game.Ui.Hud.Feedback;

/// <summary>A row of the kill feed.</summary>
public sealed class DeadInformation : Component
{
    [Authored]
    public Text shooterPlayerNameText;

    [Authored]
    public Text victimPlayerNameText;

    [Authored]
    public Image gunUsedByShooteImage;

    [Authored]
    public Image headShotImage;
}
