/*
 * Plays the logo animation once: OnCreate hides the parts and OnStart launches three independent
 * tweens that reveal them.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Tweening;
using Flagstrife.Engine.Ui.Graphics;

namespace Flagstrife.Game.Ui.Shell.Launch;

/// <summary>The animated logo: the emblem lands, then the name opens out beneath it.</summary>
public sealed class LogoReveal : Script
{
    private const float EmblemSeconds = 0.6f;
    private const float NameDelay = 0.35f;
    private const float NameSeconds = 0.9f;

    [Authored]
    public Transform emblem;

    [Authored]
    public Text title;

    [Authored]
    public Transform underline;

    /// <summary>
    /// Set before OnStart so that no part shows at full size first. The underline is flat only in
    /// X, so it grows sideways at full height.
    /// </summary>
    protected override void OnCreate() =>
        (emblem.LocalScale, underline.LocalScale, title.Alpha) = (Vector3.Zero, new Vector3(0f, 1f, 1f), 0f);

    protected override void OnStart()
    {
        Tweens.Scale(emblem, Vector3.One, EmblemSeconds).Eased(Ease.OutBack);
        // Starts at 0.35 seconds, while the emblem is still moving until 0.6, and ends with the
        // underline at 1.25.
        Tweens.Alpha(title, 1f, NameSeconds).After(NameDelay);
        Tweens.Scale(underline, Vector3.One, NameSeconds).After(NameDelay).Eased(Ease.OutQuint);
    }
}
