using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Ui.Missions;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Services.Promotions;

/// <summary>
/// The lobby's promotion: one banner a launch, the next of the remote list each time, which leads to the mission that
/// rewards its outfit.
/// </summary>
public sealed class PromoBannerPanel : MenuPanel
{
    public const string RotationKey = "StaticPromoBanners";
    public const string BannerSprites = "Banners/S";

    /// <summary>By banner index.</summary>
    [Authored]
    public List<Image> staticBannerImages = [];

    /// <summary>By banner index, the shortcut that its banner carries.</summary>
    [Authored]
    public List<StaticBannerType> staticBannerTypes = [];

    public int currentBannerIndex = -1;
    public IPromoBanner? iPromoBanner;

    public void CheckBannersStatus()
    {
        currentBannerIndex = Rotation.Pick(
            DataManager.Instance.bannerIndexes,
            UpdateChecker.BannerIndexes,
            RotationKey
        );
        if (currentBannerIndex < staticBannerTypes.Count && currentBannerIndex < staticBannerImages.Count)
        {
            var image = staticBannerImages[currentBannerIndex];
            UiReferences.LoadSprite(image, BannerSprites + currentBannerIndex);
            SetBannerClickEvent(currentBannerIndex);
            image.SceneObject.SetActive(true);
            EnableInUi();
            return;
        }
        currentBannerIndex = -1;
        DisableInUi();
        UiReferences.PopupSynchronizationManager();
    }

    public void SetBannerClickEvent(int bannerIndex) =>
        iPromoBanner = BannerTask.Create(staticBannerTypes[bannerIndex]);

    public void OnBannerClicked()
    {
        iPromoBanner?.OnBannerClicked();
        DisableInUi();
    }

    public void OnCloseButtonClicked()
    {
        DisableInUi();
        UiReferences.PopupSynchronizationManager();
    }

    protected override void OnDisable()
    {
        if (currentBannerIndex >= 0 && currentBannerIndex < staticBannerImages.Count)
        {
            UiReferences.UnloadResourceImage(staticBannerImages[currentBannerIndex]);
            Rotation.Advance(RotationKey, DataManager.Instance.bannerIndexes.Count);
        }
        foreach (var image in staticBannerImages)
            image.SceneObject.SetActive(false);
        iPromoBanner = null;
        currentBannerIndex = -1;
    }
}

/// <summary>The rotation of a remote list of promotions: each launch shows the next.</summary>
public static class Rotation
{
    /// <summary>Adds the remote list's entries, and picks the one at the saved position: past the end the first, else 0.</summary>
    public static int Pick(List<int> indexes, string remoteList, string key)
    {
        foreach (var item in UpdateChecker.Items(remoteList))
            if (int.TryParse(item, out var index))
                indexes.Add(index);
        var position = SettingsStore.GetInt(key);
        return indexes.Count == 0 ? 0
            : position >= 0 && position < indexes.Count ? indexes[position]
            : indexes[0];
    }

    public static void Advance(string key, int count)
    {
        var next = SettingsStore.GetInt(key) + 1;
        SettingsStore.SetInt(key, next >= count ? 0 : next);
    }
}
