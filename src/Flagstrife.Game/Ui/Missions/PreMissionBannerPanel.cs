/*
 * Queues banner numbers from the remote settings and shows them one at a time, then hands control
 * back to the popup queue. SetPreMissionBannersData must fill the queue before
 * CheckPreMissionBannersStatus takes its first entry. Each close either takes the next entry or
 * ends the panel, directly or behind a screen fade. Hiding the panel runs OnDisable, which clears
 * the slots for the next banner.
 */
using System.Globalization;
using Flagstrife.Engine;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Services;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Ui.Missions;

/// <summary>Announces the next month's missions with full-screen banners, one after the other, before the lobby goes on.</summary>
public sealed class PreMissionBannerPanel : Script
{
    public const string BannerPath = "Banners/NS";
    private const float FadeSeconds = 0.5f;
    private const float CoveredSeconds = 1f;

    /// <summary>One slot for each banner index.</summary>
    [Authored]
    public List<Image> nextMonthMissionBanners = [];

    private readonly List<int> _nextMonthBannerIndexes = [];
    private int _nextMonthBannerIndex;

    public int ShownBanner => _nextMonthBannerIndex;

    /// <summary>Queues the banners that the remote settings name; an index that is not a number is skipped.</summary>
    public void SetPreMissionBannersData()
    {
        _nextMonthBannerIndexes.Clear();
        foreach (var piece in UpdateChecker.NextMonthMissionBannerIndexes.Split(','))
        {
            if (piece.Length == 0)
                continue;
            // The sign is checked apart from the parse because "-1" is a valid integer but no list
            // index. "2,,x,-1" queues 2, passes over the empty piece silently and warns about the
            // other two.
            if (int.TryParse(piece, CultureInfo.InvariantCulture, out var index) && index >= 0)
                _nextMonthBannerIndexes.Add(index);
            else
                Log.Warning($"A next month's banner index is skipped: \"{piece}\" is not a banner number.");
        }
    }

    public void CheckPreMissionBannersStatus()
    {
        if (_nextMonthBannerIndexes.Count > 0)
        {
            _nextMonthBannerIndex = _nextMonthBannerIndexes[0];
            // Taken off before it is shown, so the count that OnCloseButtonClicked tests covers
            // just the banners still to come.
            _nextMonthBannerIndexes.RemoveAt(0);
            if (_nextMonthBannerIndex < nextMonthMissionBanners.Count)
            {
                var slot = nextMonthMissionBanners[_nextMonthBannerIndex];
                UiReferences.LoadSprite(slot, BannerPath + _nextMonthBannerIndex);
                slot.SceneObject.SetActive(true);
                SceneObject.SetActive(true);
                return;
            }
        }
        SceneObject.SetActive(false);
        UiReferences.PopupSynchronizationManager();
    }

    public void OnCloseButtonClicked()
    {
        if (_nextMonthBannerIndexes.Count > 0)
        {
            // Switching off first lets OnDisable hide the old slot and reset the index; otherwise
            // the old banner would stay active beside the next.
            SceneObject.SetActive(false);
            CheckPreMissionBannersStatus();
        }
        else if (SettingsStore.GetInt(Constants.VideoOrPromoBanners) != 0)
        {
            SceneObject.SetActive(false);
            UiReferences.PopupSynchronizationManager();
        }
        else
            ScreenFader.Instance.FadeIn(FadeSeconds, null, LateClose);
    }

    /// <summary>
    /// Handed to the fader as its callback, so the panel is swapped out behind the cover.
    /// </summary>
    public void LateClose()
    {
        SceneObject.SetActive(false);
        UiReferences.PopupSynchronizationManager();
        var fader = ScreenFader.Instance;
        // Scheduled on the fader because this panel's own object has just been switched off. The
        // cover stays for one second before it fades.
        fader.InvokeAction(() => fader.Fadeout(FadeSeconds), CoveredSeconds);
    }

    protected override void OnDisable()
    {
        if (_nextMonthBannerIndex != 0)
        {
            UiReferences.UnloadResourceImage(nextMonthMissionBanners.ElementAtOrDefault(_nextMonthBannerIndex));
            _nextMonthBannerIndex = 0;
        }
        nextMonthMissionBanners.ForEach(slot => slot.SceneObject.SetActive(false));
    }
}
