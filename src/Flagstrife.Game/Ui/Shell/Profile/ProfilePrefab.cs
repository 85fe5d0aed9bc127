/*
 * Shows one medal with its icon, translated name and count, until Hide switches the tile off.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Core.Definitions;

namespace Flagstrife.Game.Ui.Shell.Profile;

/// <summary>The tile of one medal.</summary>
public sealed class ProfilePrefab : Component
{
    [Authored]
    public Image eventIcon;

    [Authored]
    public Text eventValueText;

    public void SetEventState(string eventName, int count)
    {
        UiReferences.LoadSprite(eventIcon, Constants.KillEvent + eventName);
        eventValueText.Value = $"{Translations.Get(eventName)}\n{count}";
        SceneObject.SetActive(true);
    }

    public void Hide()
    {
        // SetEventState loads the icon at each showing, so a hidden tile need not hold on to it.
        UiReferences.UnloadResourceImage(eventIcon);
        SceneObject.SetActive(false);
    }
}
