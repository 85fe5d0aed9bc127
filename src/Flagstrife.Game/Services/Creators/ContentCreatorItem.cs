/*
 * Fills one reusable row with a channel's name, link and icon. SetContentCreatorItem stores the
 * manager and the icon's name before InitLoading, which needs both. The icon comes from the
 * device's cache, or else a default picture is shown while SetImage asks the backend for it. A
 * failed request leaves that picture in place.
 */
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Data;

namespace Flagstrife.Game.Services.Creators;

/// <summary>One channel of the list: its icon, fetched once and then kept on the device, and its name.</summary>
public sealed class ContentCreatorItem : Script
{
    [Authored]
    public RawImage channelIconImage;

    [Authored]
    public Text channelNameText;

    public string channelIconName = "";
    public string url = "";
    public Texture? channelIcon;
    public bool isLoaded;

    private ContentCreatorManager? _manager;

    public void SetContentCreatorItem(CreatorDescription entry, ContentCreatorManager manager)
    {
        _manager = manager;
        channelIconName = CreatorCatalogue.IconName(entry.channelName);
        InitLoading();
        channelNameText.Value = entry.channelName;
        url = entry.url;
    }

    public void GoToChannel() => _manager?.GoToChannel(url);

    private void InitLoading()
    {
        // Clears the former channel's icon, so that a reused row does not count as loaded while
        // its new icon is missing.
        Forget();
        var cacheName = CreatorCatalogue.CacheName(channelIconName);
        if (cacheName is not null && DataManager.Instance.LoadData<Texture>(cacheName) is { } cached)
        {
            Show(cached);
            return;
        }
        channelIconImage.Texture = DataManager.Instance.GetGuestUserProfilePicture();
        SetImage(cacheName);
    }

    private void SetImage(string? cacheName)
    {
        // Kept apart from the field, because the row may be given another channel before the
        // answer arrives.
        var name = channelIconName;
        Backend.Call(
            client => client.Send(HttpMethod.Get, CreatorCatalogue.IconAddress(_manager!.url, name)),
            answer =>
            {
                // A late answer for another channel, or one that does not decode as a picture,
                // leaves the row as it is.
                if (name != channelIconName || Texture.Decode(answer, name) is not { } icon)
                    return;
                Forget();
                Show(icon);
                // Without a usable cache name the icon is shown but not stored, so it is fetched
                // again the next time.
                if (cacheName is not null)
                    DataManager.Instance.SaveData(icon, cacheName);
            },
            _ => { }
        );
    }

    private void Show(Texture icon)
    {
        channelIcon = icon;
        isLoaded = true;
        channelIconImage.Texture = icon;
    }

    private void Forget() => (channelIcon, isLoaded) = (null, false);
}
