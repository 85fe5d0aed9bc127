using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Game.Ui.Shell.SafeArea;

namespace Flagstrife.Game.Ui.Shell.Decorations;

/// <summary>Makes a 16:9 background cover the screen, by its width on a very wide one and otherwise by its height.</summary>
public sealed class FullscreenUiImage : Script
{
    private const float PictureAspect = 16f / 9f;

    [Authored]
    public RectTransform backGroundImage;

    protected override void OnStart()
    {
        var screen = ((RectTransform)Transform).Size;
        backGroundImage.SetAnchors(new Vector2(0.5f), new Vector2(0.5f));
        backGroundImage.Size = CanvasResolutions.isDeviceBiggerResolution
            ? screen with
            {
                Y = screen.X / PictureAspect,
            }
            : screen with
            {
                X = screen.Y * PictureAspect,
            };
        backGroundImage.AnchoredPosition = Vector2.Zero;
    }
}
