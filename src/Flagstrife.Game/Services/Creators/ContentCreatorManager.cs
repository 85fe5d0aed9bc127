/*
 * Lists the promoted channels in reused rows. When first enabled, the panel parses the cached
 * catalogue, asks the server for the current one and shows what it has; an answer that differs
 * goes through TakeCatalogue, which replaces both cache and list. Later showings only rebuild the
 * rows from creatorDescriptions. A tapped row hands its link to GoToChannel, which holds it until
 * the popup's yes or cancel.
 */
using System.Text;
using Flagstrife.Engine;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Data;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Protocol.Web;

namespace Flagstrife.Game.Services.Creators;

/// <summary>
/// The channels the game promotes, from our server's catalogue, cached on the device. Tapping one asks before its link
/// opens in the browser. The rows come in a new order at each showing.
/// </summary>
public sealed class ContentCreatorManager : MenuPanel
{
    private const string Background = "BG/InventoryBG";

    /// <summary>The endpoint's folder, under the backend's address; catalogue and icons are files in it.</summary>
    public string url = WebRoutes.Creators;
    public string catalogName = CreatorCatalogue.FileName;
    public string textData = "";
    public List<CreatorDescription> creatorDescriptions = [];
    public readonly List<ContentCreatorItem> contentCreatorItems = [];
    public string? channelLink;
    /// <summary>
    /// Set before the load, so OnEnable asks the server once for this panel, even when that request
    /// fails.
    /// </summary>
    public bool canLoadedOnce;

    /// <summary>Makes a row under the list.</summary>
    [Authored]
    public Func<ContentCreatorItem> contentCreatorItem;

    [Authored]
    public SceneObject externalWebsitePopup;

    [Authored]
    public Image backgroundImage;

    private readonly Stack<ContentCreatorItem> _pool = [];

    public void SetCreatorDescriptions()
    {
        if (textData.Length > 0)
            creatorDescriptions = CreatorCatalogue.Parse(textData);
    }

    public void SetContentCreatorItems()
    {
        // All shown rows go back to the pool before any is taken, so new ones are made only when
        // it runs out: going from 5 entries to 7 makes 2 rows, and going to 3 leaves 2 hidden.
        foreach (var row in contentCreatorItems)
        {
            row.SceneObject.SetActive(false);
            _pool.Push(row);
        }
        contentCreatorItems.Clear();
        foreach (var entry in creatorDescriptions)
        {
            var row = _pool.Count > 0 ? _pool.Pop() : contentCreatorItem();
            row.SceneObject.SetActive(true);
            row.SetContentCreatorItem(entry, this);
            // The random place changes only the order on screen; contentCreatorItems stays in the
            // catalogue's order.
            row.Transform.SiblingIndex = Chance.Range(0, contentCreatorItems.Count + 1);
            contentCreatorItems.Add(row);
        }
    }

    public void LoadCatalogue() =>
        Backend.Call(
            client => client.Send(HttpMethod.Get, url + catalogName),
            answer => TakeCatalogue(Encoding.ASCII.GetString(answer)),
            _ => { }
        );

    /// <summary>Takes the server's catalogue when it changed: drops the icons of channels that left, caches and shows it.</summary>
    public void TakeCatalogue(string text)
    {
        if (text == textData)
            return;
        // Must run before textData is replaced, because it compares the old text with the new.
        CompareData(text);
        textData = text;
        SaveToPath();
        SetCreatorDescriptions();
        // SetCreatorDescriptions ignores an empty text, so an emptied catalogue has to clear the
        // list here.
        if (text.Length == 0)
            creatorDescriptions = [];
        SetContentCreatorItems();
    }

    public void CompareData(string newText)
    {
        // The file name is built the same way as when a row saves its icon: "My Channel" gives
        // "My_Channel.jpg". A null name was never stored, so there is nothing to delete.
        foreach (var name in CreatorCatalogue.Dropped(textData, newText))
            if (CreatorCatalogue.CacheName(CreatorCatalogue.IconName(name)) is { } cached)
                if (DataManager.Instance.ExistsData(cached))
                    DataManager.Instance.DeleteData(cached);
    }

    public void SaveToPath() => DataManager.Instance.SaveData(textData, catalogName);

    public void GoToChannel(string link)
    {
        channelLink = link;
        externalWebsitePopup.SetActive(true);
    }

    public void OnYesClicked()
    {
        // OpenWeb refuses anything but http and https; the popup closes either way.
        if (channelLink is { } link)
            ExternalLinks.OpenWeb(link);
        channelLink = null;
        externalWebsitePopup.SetActive(false);
    }

    public void OnCancelClicked()
    {
        channelLink = null;
        externalWebsitePopup.SetActive(false);
    }

    public void BackButtonPressed() => UiReferences.BackButtonPressed(useFader: true, clearAll: false);

    protected override void OnEnable()
    {
        UiReferences.LoadSprite(backgroundImage, Background);
        if (!canLoadedOnce)
        {
            canLoadedOnce = true;
            LoadFromChache();
            SetCreatorDescriptions();
            LoadCatalogue();
        }
        SetContentCreatorItems();
    }

    protected override void OnDisable()
    {
        UiReferences.UnloadResourceImage(backgroundImage);
        // Leaving the panel counts as a cancel, so neither the popup nor its link is still there
        // at the next showing.
        OnCancelClicked();
    }

    /// <summary>
    /// With nothing cached the text is empty, so any answer with content counts as a change.
    /// </summary>
    private void LoadFromChache() => textData = DataManager.Instance.LoadData<string>(catalogName) ?? "";
}
