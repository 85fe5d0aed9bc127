using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Widgets;

namespace Flagstrife.Game.Tutorial;

/// <summary>Lets a tutorial step listen to a button, or press it, by named messages.</summary>
public sealed class TutorialUIButtonClick : Script
{
    /// <summary>The button whose clicks this relays, whatever button it is.</summary>
    [Authored]
    public Button weaponPickButton;

    public void RegisterClicked(Action listener) => weaponPickButton.Clicked += listener;

    public void UnRegisterClicked(Action listener) => weaponPickButton.Clicked -= listener;

    /// <summary>Runs every listener as a press would.</summary>
    public void CustomScriptClick() => weaponPickButton.Clicked?.Invoke();
}
