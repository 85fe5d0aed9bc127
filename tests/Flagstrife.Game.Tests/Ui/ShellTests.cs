/*
 * Exercises several independent parts of the shell: screen fades, level gains, sprite lists that
 * share an atlas, and the connection loss popup. Each test builds just the scene objects its
 * component needs, assigns the fields in the callback given to Add, then moves time on with
 * StepSeconds. The level test needs no scene objects and instead changes the saved Record that the
 * calculation reads and writes back.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Assets.Sprites;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data.Catalogues.Progression;
using Flagstrife.Game.Tests.Data;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Shell.Popups;

namespace Flagstrife.Game.Tests.Ui;

public sealed class ShellTests : SavedGameTest
{
    [Fact]
    public void InterruptedAndChainedFadesRunEveryActionOnce()
    {
        var overlay = SceneObject.Create<RectTransform>("Overlay").Add<Image>(image => image.Alpha = 0f);
        var fader = new SceneObject("Fader").Add<ScreenFader>(it =>
            (it.fadeInOutImage, it.busySign) = (overlay, new SceneObject("Busy"))
        );
        var calls = new List<string>();

        // The midpoint action logs the overlay's alpha, so the expected text "first 1" proves that
        // it ran when the screen was fully black.
        fader.StartFadeInOut(0.25f, 0.5f, null, () => calls.Add($"first {overlay.Alpha}"), () => calls.Add("end"));
        StepSeconds(0.1f);
        // At 0.1 seconds the first fade has not yet reached black at 0.25. The outer change
        // interrupts it there, and its action asks for another change from inside the callback.
        // None of the pending actions may be lost or run twice, and the first fade's end action
        // still comes last.
        fader.ChangePanel(() => fader.ChangePanel(() => calls.Add("chained")));
        StepSeconds(2f);

        Assert.Equal(["first 1", "chained", "end"], calls);
        Assert.False(overlay.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheBusySignShowsOnlyOverTheBlackAndGoesAsTheScreenClears()
    {
        var overlay = SceneObject.Create<RectTransform>("Overlay").Add<Image>(image => image.Alpha = 0f);
        var busy = new SceneObject("Busy");
        busy.SetActive(false);
        overlay.SceneObject.SetActive(false);
        var fader = new SceneObject("Fader").Add<ScreenFader>(it => (it.fadeInOutImage, it.busySign) = (overlay, busy));

        // With no fade running the overlay is not black, so the request must leave the sign
        // hidden.
        fader.ShowBusy();
        Assert.False(busy.ActiveSelf);

        // Asked for at the fade's midpoint, where the screen is black, it stays until the black thins.
        fader.StartFadeInOut(0.2f, 1f, null, fader.ShowBusy, null);
        // Black is reached at 0.2 seconds, so 0.25 falls just after the midpoint action. By 0.55
        // the overlay is already thinning and the sign has to be gone, well before the fade itself
        // is over.
        StepSeconds(0.25f);
        Assert.True(busy.ActiveSelf);
        StepSeconds(0.3f);
        Assert.False(busy.ActiveSelf);
        StepSeconds(1f);
        Assert.False(overlay.SceneObject.ActiveSelf);
    }

    [Fact]
    public void SurplusExperienceBecomesLevelsButNotBeyondTheTop()
    {
        // Each level takes its own requirement out of the experience. Starting at level 1, the
        // first requirement is removed, what remains is one more than the second, and so the
        // record ends at level 3 with 1 point left.
        var levels = LevelDataHolder.Instance;
        (Record.Level, Record.Experience) = (1, levels.GetRequiredXP(1) + levels.GetRequiredXP(2) + 1);
        UiReferences.LevelUpgradeCalculations();
        Assert.Equal((3, 1), (Record.Level, Record.Experience));

        // Exactly the requirement is not yet a level; one point more is.
        (Record.Level, Record.Experience) = (1, levels.GetRequiredXP(1));
        UiReferences.LevelUpgradeCalculations();
        Assert.Equal((1, levels.GetRequiredXP(1)), (Record.Level, Record.Experience));
        Record.Experience++;
        UiReferences.LevelUpgradeCalculations();
        Assert.Equal((2, 1), (Record.Level, Record.Experience));

        // At the top level the requirement is still taken off but no level is added: twice the
        // requirement plus 7 comes down to 7.
        var top = levels.levelDataList.Count;
        (Record.Level, Record.Experience) = (top, levels.GetRequiredXP(top) * 2 + 7);
        UiReferences.LevelUpgradeCalculations();
        Assert.Equal((top, 7), (Record.Level, Record.Experience));
        // The setting reads 1 while Record.Level stands at the top, so it must not be taken for a
        // copy of the level.
        Assert.Equal(1, SettingsStore.GetInt(Constants.CurrentLevel));
    }

    [Fact]
    public void AListThatBorrowsAnAtlasDoesNotReleaseIt()
    {
        var sprite = new Sprite(Texture.White);
        // The atlas is reached by its registered name, "Sheet", and its entry "row" matches the
        // childImageName given to the list below; that match is how the image gets its sprite.
        Resources.Register(
            "Sheet",
            () => new Template("Sheet", root => root.Add<Atlas>(atlas => atlas.m_spritesList = [new("row", sprite)]))
        );
        var list = new SceneObject("List");
        var row = SceneObject.Create<RectTransform>("Row", list.Transform).Add<Image>();
        var owner = list.Add<UIAtlasLoaderLoop>(it =>
        {
            it.atlases = [new() { atlasPath = "Sheet", maxIndex = 9 }];
            (it.imageindexHierarchy.parent, it.imageindexHierarchy.childImageName) = (list.Transform, "row");
        });
        // The borrower names the owner as its source and has itself as parent, so the row image
        // stays under the owner's list alone.
        var borrower = new SceneObject("Other").Add<UIAtlasLoaderLoopExtended>(it =>
            (it.UiAtlasLoaderLoop, it.imageindexHierarchy.parent) = (owner, it.Transform)
        );

        // The borrower goes first, while the owner still needs the atlas. The row must keep the
        // very same sprite until the owner itself is disabled, which clears it.
        borrower.Enabled = false;
        Assert.Same(sprite, row.Sprite);
        owner.Enabled = false;
        Assert.Null(row.Sprite);
    }

    [Fact]
    public void TheDotsFillWhileEveryAttemptToReconnectFails()
    {
        List<Text> dots =
        [
            .. Enumerable.Range(0, 3).Select(dot => SceneObject.Create<RectTransform>($"Dot{dot}").Add<Text>()),
        ];
        var text = SceneObject.Create<RectTransform>("Text").Add<Text>();
        var popup = new SceneObject("Popup").Add<ConnectionLossPopup>(it =>
            (it.descriptionText, it.dotTexts) = (text, dots)
        );

        // Keeps the highest number of lit dots seen at any tick, since the count need not be at
        // its peak when the loop ends. Attempts come 0.9 seconds apart, so the dots have to reach
        // three in spite of the repeated calls.
        var most = 0;
        for (var attempt = 0; attempt < 5; attempt++)
        {
            popup.GamePlayConnectionLost();
            for (var tick = 0; tick < 9; tick++)
            {
                StepSeconds(0.1f);
                most = Math.Max(most, dots.Count(dot => dot.Enabled));
            }
        }

        Assert.Equal(3, most);
        // This error starts the filling over: one tick later a single dot is lit.
        popup.TimeFetchErrorCalled();
        StepSeconds(0.1f);
        Assert.Equal(1, dots.Count(dot => dot.Enabled));
    }
}
