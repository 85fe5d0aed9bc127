using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Controls.Pads;
using Flagstrife.Game.Core.Definitions;

namespace Flagstrife.Game.Tutorial.Match;

/// <summary>Copies the movement stick, or the keys that stand in for it, into the tutorial player every frame.</summary>
public sealed class TutorialPlayerInput : Script
{
    [Authored]
    public TutorialPlayerController tutorialPlayerController;

    /// <summary>Before the player reads its input.</summary>
    public override int Order => -10;

    protected override void OnFrame()
    {
        tutorialPlayerController.rawHor = CnInputManager.GetAxis(Constants.CnHorizontalInputString);
        tutorialPlayerController.rawVer = CnInputManager.GetAxis(Constants.CnVerticalInputString);
    }
}
