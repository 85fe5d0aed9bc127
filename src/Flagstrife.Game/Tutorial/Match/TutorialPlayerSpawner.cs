using Flagstrife.Engine.Scenes;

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
    public SceneObject tutorialScoreboardScreen;
}
