/*
 * Runs the Install of each feature in a fixed sequence, starting with the core. Nothing is
 * returned or caught here, so an exception in one Install stops all that follow it. A new feature
 * takes part only once its Install is called from this list.
 */
using Flagstrife.Content.Audio;
using Flagstrife.Content.Bots;
using Flagstrife.Content.Charts;
using Flagstrife.Content.Core;
using Flagstrife.Content.Items;
using Flagstrife.Content.Matches;
using Flagstrife.Content.Menu;
using Flagstrife.Content.People;
using Flagstrife.Content.Players;
using Flagstrife.Content.Progress;
using Flagstrife.Content.Results;
using Flagstrife.Content.Shell;
using Flagstrife.Content.Skydiving;
using Flagstrife.Content.Streaming;
using Flagstrife.Content.Tutorial;
using Flagstrife.Content.Weapons;
using Flagstrife.Content.Weapons.Art;
using Flagstrife.Content.Weapons.Effects;
using Flagstrife.Content.WorldEvents;

namespace Flagstrife.Content;

/// <summary>Registers everything that the game is made of with a freshly started engine.</summary>
public static class GameContent
{
    /// <summary>The scene that a launch loads.</summary>
    public const string FirstScene = "Intro";

    /// <summary>Only registers factories: scenes, templates and assets are built when first asked for.</summary>
    public static void Install()
    {
        // Stays first, because it defines the layers and pools and loads the translations that the
        // features rely on. Unlike a plain factory registration, loading the translations reads
        // their files at once, so the data must be in place before this call.
        CoreContent.Install();
        DataContent.Install();
        AudioContent.Install();
        PeopleContent.Install();
        ItemContent.Install();
        ArsenalContent.Install();
        WeaponArtContent.Install();
        EffectContent.Install();
        HolsterContent.Install();
        DropContent.Install();
        ShellContent.Install();
        MenuContent.Install();
        MatchContent.Install();
        TutorialContent.Install();
        StreamingContent.Install();
        ResultsContent.Install();
        WorldEventContent.Install();
        PlayerContent.Install();
        GraffitiContent.Install();
        BotContent.Install();
        ChartContent.Install();
        SkydivingContent.Install();
    }
}
