/*
 * Shows a texture's icon and, on a click, passes the texture's id to the action given to
 * SetPrefabValue; until that has run, or with a null action, a click does nothing.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;

namespace Flagstrife.Game.Ui.Shell.Widgets;

/// <summary>A button that stands for a texture.</summary>
public sealed class TextureButtonPrefab : Component
{
    [Authored]
    public Image iconImage;

    private int _textureId;
    private Action<int>? _clickAction;

    public void SetPrefabValue(int textureId, string iconPath, Action<int>? clickAction)
    {
        (_textureId, _clickAction) = (textureId, clickAction);
        UiReferences.LoadSprite(iconImage, iconPath);
    }

    public void ButtonClicked() => _clickAction?.Invoke(_textureId);
}
