using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Appearance.Menu;
using Flagstrife.Game.Tutorial.Screens;

namespace Flagstrife.Game.Tutorial.Match;

/// <summary>The tutorial's cast: its player, its two bots and its scoreboard.</summary>
public sealed class TutorialPlayerSpawner : Script
{
    [Authored]
    public TutorialPlayerController myPlayerChangeCloths;

    [Authored]
    public TutorialAIController ai1ChangeCloths;

    [Authored]
    public TutorialAIController ai2ChangeCloths;

    [Authored]
    public TutorialScoreboardScreen tutorialScoreboardScreen;

    protected override void OnCreate() => tutorialScoreboardScreen.SetPlayerPatiyu();

    /// <summary>Dresses the player as the saved game has him, and the bots in the default outfit.</summary>
    protected override void OnStart()
    {
        BodyOf(myPlayerChangeCloths)?.SetEquippedPlayer();
        BodyOf(ai1ChangeCloths)?.SetPremiumPlayerCloth(null);
        BodyOf(ai2ChangeCloths)?.SetPremiumPlayerCloth(null);
    }

    private static PlayerBodyReference? BodyOf(Component character) =>
        character.GetInChildren<PlayerBodyReference>(includeInactive: true);
}
