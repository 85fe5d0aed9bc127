/*
 * Offers no manager: Instance is null and StartTutorial does nothing.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Tutorial;

[Pending]
public partial class TutorialUiManager : Script
{
    public static TutorialUiManager? Instance => null;

    public void StartTutorial() { }
}
