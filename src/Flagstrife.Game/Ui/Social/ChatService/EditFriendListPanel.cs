/*
 * Lists the saved friends as pooled entries and holds the reload button back for thirty minutes
 * after a press. OnEnable fills the list and decides from the saved time whether the button shows
 * or a timer must wait for it; OnDisable returns the entries to the pool and stops the timer. The
 * end of the pause is saved as a point in time, so the pause goes on while the panel is closed.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Data;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Ui.Social.ChatService;

/// <summary>Where the player blocks, unblocks and removes saved friends.</summary>
public sealed class EditFriendListPanel : MenuPanel
{
    public const string ReloadTimeKey = "FbListReloadTime";
    public const string Background = "BG/ProfileBG";
    public static readonly TimeSpan ReloadPause = TimeSpan.FromMinutes(30);

    [Authored]
    public ScrollView friendListScrollRect;

    [Authored]
    public Template friendEditPrefab;

    [Authored]
    public Button? reloadButton;

    [Authored]
    public Image? backgroundBg;

    /// <summary>
    /// Runs parallel to _friendEditPrefabs: the same index means the same friend, so both lists
    /// must be added to, removed from and cleared together.
    /// </summary>
    private readonly List<string> _alredyLoadedFriendIds = [];
    private readonly List<FriendEditPrefab> _friendEditPrefabs = [];
    private DateTime _nextFbReloadTime;
    private int _reloadTimer;

    private static DataManager Data => DataManager.Instance;

    public IReadOnlyList<string> ListedIds => _alredyLoadedFriendIds;

    public override void DisableInUi()
    {
        base.DisableInUi();
        UiReferences.FriendListStatusPanel?.RefreshFriends();
        Data.SaveMyFriendData();
    }

    public void OnCloseButtonClicked() => DisableInUi();

    public void SetFullDetailFriendList()
    {
        ReturnAll();
        foreach (var friend in Data.myFriendDatas.ToList())
        {
            // Passes over the player's own ids and a friend saved twice, so that an id has one
            // entry at most.
            if (FriendChatPanel.IsOwnId(friend.friendId) || _alredyLoadedFriendIds.Contains(friend.friendId))
                continue;
            var entry = Pools.Get(Constants.JoinRoomPoolName).Spawn(friendEditPrefab, friendListScrollRect.Content);
            // Each entry goes in above the one before, so the friend saved last stands at the top.
            entry.Transform.SiblingIndex = 0;
            entry.SetActive(true);
            var edit = entry.Require<FriendEditPrefab>();
            (edit.friendId, edit.friendTypeId) = (friend.friendId, friend.friendType);
            edit.SetPlayerDetails();
            _friendEditPrefabs.Add(edit);
            _alredyLoadedFriendIds.Add(friend.friendId);
        }
    }

    public void RemoveSpecificFriend(int friendType, string friendId)
    {
        // An id that is not listed is ignored; otherwise its index finds the entry in the parallel
        // list.
        if (_alredyLoadedFriendIds.IndexOf(friendId) is not (>= 0 and var at))
            return;
        Pools.Get(Constants.JoinRoomPoolName).Despawn(_friendEditPrefabs[at].SceneObject);
        _friendEditPrefabs.RemoveAt(at);
        _alredyLoadedFriendIds.RemoveAt(at);
    }

    public void OnReloadListClicked()
    {
        reloadButton?.SceneObject.SetActive(false);
        _nextFbReloadTime = InternetTimeFetcher.GetCurrentDateTime() + ReloadPause;
        // Saved so that OnEnable can resume the pause: pressed at 12:00, it stores 12:30, and a
        // panel opened at 12:10 waits the remaining twenty minutes.
        Data.SaveData(_nextFbReloadTime.ToBinary(), ReloadTimeKey);
        RestartReloadTimer();
    }

    protected override void OnEnable()
    {
        if (backgroundBg is not null)
            UiReferences.LoadSprite(backgroundBg, Background);
        SetFullDetailFriendList();
        // No saved time means no pause is running. A time that has passed is deleted and the
        // button shown; one still ahead hides the button and restarts the timer.
        if (!Data.ExistsData(ReloadTimeKey))
            reloadButton?.SceneObject.SetActive(true);
        else if (
            DateTime.FromBinary(Data.LoadData<long>(ReloadTimeKey)) is var next
            && InternetTimeFetcher.GetCurrentDateTime() >= next
        )
        {
            Data.DeleteData(ReloadTimeKey);
            reloadButton?.SceneObject.SetActive(true);
        }
        else
        {
            reloadButton?.SceneObject.SetActive(false);
            _nextFbReloadTime = next;
            RestartReloadTimer();
        }
    }

    protected override void OnDisable()
    {
        ReturnAll();
        UiReferences.UnloadResourceImage(backgroundBg);
        Routine.Kill(_reloadTimer);
    }

    private void ReturnAll()
    {
        foreach (var entry in _friendEditPrefabs)
            Pools.Get(Constants.JoinRoomPoolName).Despawn(entry.SceneObject);
        _friendEditPrefabs.Clear();
        _alredyLoadedFriendIds.Clear();
    }

    private void RestartReloadTimer()
    {
        // Ends the earlier timer first, so that two never run side by side.
        Routine.Kill(_reloadTimer);
        _reloadTimer = Routine.RunWhileAlive(SceneObject, ReloadTimer());
    }

    private IEnumerator<Wait> ReloadTimer()
    {
        yield return Wait.Frame;
        // Compares with the clock anew on each pass instead of counting down, so the waits inside
        // add no drift; the button may come back a little over a second late.
        while ((_nextFbReloadTime - InternetTimeFetcher.GetCurrentDateTime()).TotalSeconds > 0)
        {
            yield return Wait.Seconds(1f);
            for (var frame = 0; frame < 5; frame++)
                yield return Wait.Frame;
        }
        // The saved time stays behind here; the next OnEnable finds it passed and deletes it.
        reloadButton?.SceneObject.SetActive(true);
        if (!DataManager.isGuestUser)
            UiReferences.FriendListStatusPanel?.reloadButton?.SceneObject.SetActive(true);
    }
}
