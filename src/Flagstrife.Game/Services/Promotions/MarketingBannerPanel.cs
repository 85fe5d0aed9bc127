/*
 * Shows one of at most two marketing images, picked by chance, and leads from a click to a web
 * page. The click only opens a confirmation popup and stores what Yes shall run; Cancel drops it
 * again. Following the link and closing the panel both end in OnCloseButtonClicked, and the game
 * data is saved when the panel is disabled.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Data;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Services.Promotions;

/// <summary>A banner that leads to a web page named by the remote settings, after the player agrees to leave.</summary>
public sealed class MarketingBannerPanel : MenuPanel
{
    public const string BannerSprites = "MarketingBanners/";

    [Authored]
    public Image[] staticBannerImages = [];

    [Authored]
    public SceneObject externalWebsitePopup;

    public int selectedIndex;
    public Action? onExternalWebsiteOpen;

    public void CheckBannersStatus()
    {
        if (!UpdateChecker.BannerShow || staticBannerImages.Length == 0)
        {
            OnCloseButtonClicked();
            return;
        }
        // Caps the upper bound at two however many images there are: five give 2, one gives 1. The
        // index also completes the sprite's name, so index 1 loads "MarketingBanners/1".
        selectedIndex = Chance.Range(0, Math.Min(2, staticBannerImages.Length));
        var image = staticBannerImages[selectedIndex];
        UiReferences.LoadSprite(image, BannerSprites + selectedIndex);
        image.SceneObject.SetActive(true);
        EnableInUi();
    }

    public void OnButtonClicked()
    {
        onExternalWebsiteOpen = ButtonClicked;
        externalWebsitePopup.SetActive(true);
    }

    public void OnExternalWebsiteYes()
    {
        // Taken out and cleared before it runs, so that a second Yes finds null and opens nothing.
        var open = onExternalWebsiteOpen;
        onExternalWebsiteOpen = null;
        externalWebsitePopup.SetActive(false);
        open?.Invoke();
    }

    public void OnExternalWebsiteCancel()
    {
        onExternalWebsiteOpen = null;
        externalWebsitePopup.SetActive(false);
    }

    /// <summary>The first follow opens the first link; later ones the link that the settings name for every day.</summary>
    public void ButtonClicked()
    {
        // After the first follow, only the number 1 leads to Link1; any other, such as the
        // built-in 2, leads to Link2.
        string link;
        if (Record.isMarketingBannerShowed)
            link = UpdateChecker.BannerEverydayLinkNumber == 1 ? UpdateChecker.Link1 : UpdateChecker.Link2;
        else
        {
            Record.isMarketingBannerShowed = true;
            link = UpdateChecker.Link1;
        }
        ExternalLinks.OpenWeb(link);
        Record.isMarketingBannerClicked = true;
        OnCloseButtonClicked();
    }

    public void OnCloseButtonClicked()
    {
        DisableInUi();
        UiReferences.PopupSynchronizationManager();
    }

    protected override void OnDisable()
    {
        foreach (var image in staticBannerImages)
        {
            UiReferences.UnloadResourceImage(image);
            image.SceneObject.SetActive(false);
        }
        DataManager.Instance.SaveGameData(compulsory: true);
    }
}
