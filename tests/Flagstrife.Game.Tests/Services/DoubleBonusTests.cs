/*
 * Checks the offer to double a bonus by watching a video, where no video can be had. The
 * constructor builds the menu scene, while Offer makes a separate offer by hand and wires its
 * button and hint. The tests then enable, press and disable it and read which objects are active.
 */
using Flagstrife.Content;
using Flagstrife.Content.Shell;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Services;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Services;

public sealed class DoubleBonusTests : EngineTest
{
    public DoubleBonusTests()
    {
        GameContent.Install();
        MenuScene.Build();
    }

    private static WatchVideoDoubleBonus Offer()
    {
        var offer = SceneObject.Create<RectTransform>("DoubleBonus");
        // The offer starts inactive, so only EnableInUi can account for its being active later.
        offer.SetActive(false);
        var bonus = offer.Add<WatchVideoDoubleBonus>();
        bonus.watchAdButton = SceneObject.Create<RectTransform>("Watch", offer.Transform).Add<Button>();
        var hint = SceneObject.Create<RectTransform>("Hint", offer.Transform);
        hint.Add<Text>();
        bonus.noVideoText = hint.Add<WatchvideoAdsText>();
        return bonus;
    }

    [Fact]
    public void TheOfferShowsWithItsWatchButtonHiddenAndTheHintThatNoVideoIsToBeHad()
    {
        var bonus = Offer();
        var hint = bonus.noVideoText!.SceneObject;
        // Hidden beforehand, so that the check below proves that enabling the offer brings the
        // hint back.
        hint.SetActive(false);

        bonus.EnableInUi();

        Assert.True(bonus.SceneObject.ActiveSelf);
        Assert.False(bonus.watchAdButton.SceneObject.ActiveSelf);
        Assert.True(hint.ActiveSelf);

        // A press, were one to reach it, is answered by nothing: no advert provider calls back.
        bonus.WatchAdButtonClicked();
        // One step passes before the check, so a popup opened by the next update would be noticed
        // too.
        Step();
        Assert.False(UiReferences.VideoNotAvailablePopup!.SceneObject.ActiveSelf);

        bonus.DisableInUi();
        Assert.False(bonus.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheHintShowsAndHidesItsText()
    {
        // The offer itself stays inactive here, which does not matter, as ActiveSelf reads the
        // hint's own flag and not its parent's.
        var hint = Offer().noVideoText!;
        hint.IsEnableText(false);
        Assert.False(hint.SceneObject.ActiveSelf);
        hint.IsEnableText(true);
        Assert.True(hint.SceneObject.ActiveSelf);
    }
}
