/*
 * Fills the profile page from the player's record whenever it is enabled: level and experience,
 * stars, medal tiles and the account button that fits the sign-in state. Medals ties each medal to
 * its counter, and ShowMedals pairs it by position with a tile. That method only switches tiles
 * on, so it relies on OnDisable having hidden them all. DisableInUi also starts a synchronization
 * with the server.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data.Catalogues.Progression;
using Flagstrife.Game.Data.Records;
using Flagstrife.Game.Services;

namespace Flagstrife.Game.Ui.Shell.Profile;

/// <summary>The player's level, rating, medals and account.</summary>
public sealed class ProfileScript : MenuPanel
{
    /// <summary>Each star is earned by an average of more kills in a match than this.</summary>
    private static readonly int[] StarAverages = [0, 2, 3, 5, 7];

    /// <summary>
    /// The order here decides which tile a medal gets. The name serves twice in ProfilePrefab, as
    /// translation key and as the end of the icon's name.
    /// </summary>
    private static readonly (string Name, Func<GameData, int> Count)[] Medals =
    [
        (Constants.FirstBloodEvent, saved => saved.FirstBlood),
        (Constants.HeadShotFinishEvent, saved => saved.HeadShots),
        (Constants.DoubleFinishesEvent, saved => saved.DoubleKill),
        (Constants.TripleFinishesEvent, saved => saved.TripleKill),
        (Constants.MultiFinishesEvent, saved => saved.MultiKill),
        (Constants.UltraFinishesEvent, saved => saved.UltraKill),
        (Constants.FinishingSpreeEvent, saved => saved.KillingSpree),
        (Constants.BloodThirstyEvent, saved => saved.BloodThirsty),
        (Constants.RampageEvent, saved => saved.Rampage),
        (Constants.DominatingEvent, saved => saved.Dominating),
        (Constants.UnstoppableEvent, saved => saved.Unstoppable),
        (Constants.GodLikeEvent, saved => saved.GodLike),
        (Constants.GrenadeFinishesEvent, saved => saved.GrenadeKills),
        (Constants.SoundWaveFinishesEvent, saved => saved.SoundWaveKill),
        (Constants.LongShotFinishesEvent, saved => saved.LongShot),
        (Constants.RevengeFinishesEvent, saved => saved.Revenge),
        (Constants.SurvivorFinishesEvent, saved => saved.Survivor),
        (Constants.MeleeFinishesEvent, saved => saved.MeleeKills),
    ];

    [Authored]
    public ScrollView gameEventScrollRect;

    [Authored]
    public SceneObject noMedalsText,
        faceBookLogInButton,
        faceBookLogOutButton;

    [Authored]
    public List<SceneObject> fillStarImages = [];

    [Authored]
    public Slider expSlider;

    [Authored]
    public Text expRation,
        levelText,
        nextLevelText;

    [Authored]
    public List<ProfilePrefab> profilePrefabs = [];

    public static int MedalCount => Medals.Length;

    public static int StarCount => StarAverages.Length;

    /// <summary>
    /// Counts the thresholds that lie below the average. An average of 4 passes 0, 2 and 3 and
    /// gives three stars, while exactly 3 passes only 0 and 2. An average of 0 gives none.
    /// </summary>
    public static int StarsFor(GameData record) =>
        StarAverages.Count(least => PlayerProfileStatistics.AverageKills(record) > least);

    public override void DisableInUi()
    {
        base.DisableInUi();
        PlayGameServicesManager.Instance?.SynchronizeDataToServer();
    }

    public void BackButtonPressed() => UiReferences.BackButtonPressed();

    public void OnNameEditClicked() => AnalyticsLogger.LogButtonClick(AnalyticsLogger.InProfileEventName, "NameEdit");

    /// <summary>
    /// Passes BackButtonPressed along so that the sign-in can leave this page, whose account
    /// buttons are set only in OnEnable.
    /// </summary>
    public void OnFbLogInClicked() => UiReferences.FaceBookLoginPanel?.SignIn(BackButtonPressed);

    public void OnFbLogOutClicked()
    {
        AnalyticsLogger.LogButtonClick(AnalyticsLogger.InProfileEventName, "FBLogout");
        // Nothing is signed out here: the action waits for the popup's yes button and looks up the
        // login panel only then.
        UiReferences.LogoutConfirmationPopup?.EnableFacebookLogoutPopup(() =>
            UiReferences.FaceBookLoginPanel?.FBLogout()
        );
    }

    protected override void OnEnable()
    {
        var required = LevelDataHolder.Instance.GetRequiredXP(Record.Level);
        levelText.Value = $"{Record.Level}";
        nextLevelText.Value = $"{Translations.Get("Lv.")}{Record.Level + 1}";
        expSlider.MaxValue = required;
        expSlider.Value = Record.Experience;
        // Reads the value back from the slider, so that text and bar agree, as in 150/400.
        expRation.Value = $"{expSlider.Value}/{required}";
        // With three stars earned, indexes 0 to 2 are lit and the others switched off.
        foreach (var (index, star) in fillStarImages.Index())
            star.SetActive(index < StarsFor(Record));
        ShowMedals();
        // A missing login panel gives null, which counts as signed out, so one of the two buttons
        // is shown in either case.
        var isSignedIn = UiReferences.FaceBookLoginPanel?.login.IsLoggedIn == true;
        faceBookLogOutButton.SetActive(isSignedIn);
        faceBookLogInButton.SetActive(!isSignedIn);
    }

    /// <summary>
    /// Hiding also unloads the icons. Without it, a tile from the last opening could stay up for a
    /// medal whose count is now zero.
    /// </summary>
    protected override void OnDisable() => profilePrefabs.ForEach(tile => tile.Hide());

    private void ShowMedals()
    {
        // Zip stops at the shorter list, so a medal added without a tile is not shown.
        foreach (var (medal, tile) in Medals.Zip(profilePrefabs))
        {
            // A medal never won leaves its tile hidden, and the later ones keep their own places.
            if (medal.Count(Record) is > 0 and var count)
                tile.SetEventState(medal.Name, count);
        }
        // Asks the tiles and not the counters, so it has to follow the loop.
        var hasAny = profilePrefabs.Exists(tile => tile.SceneObject.ActiveSelf);
        gameEventScrollRect.SceneObject.SetActive(hasAny);
        noMedalsText.SetActive(!hasAny);
        gameEventScrollRect.VerticalPosition = 1f;
    }
}
