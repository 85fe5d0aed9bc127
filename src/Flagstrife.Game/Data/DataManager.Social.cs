/*
 * Keeps the player's login ids, the friend and recent-player lists, and the profile pictures in
 * step with storage. LoadSocialData fills the ids and lists; later edits stay in memory until the
 * matching save method is called, except that ClearFullFacebookData does its own saving. Both
 * lists go through the same private helpers, so a change to one of those affects friends and
 * recent players alike. Pictures are stored apart from the lists, under a key made from the user
 * id, so removing a list entry does not remove its picture.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Rendering;
using Flagstrife.Game.Data.Records;
using Flagstrife.Game.Data.Storage;

namespace Flagstrife.Game.Data;

// Login ids, friends, recent players and their pictures. Changing a list does not save it.
public sealed partial class DataManager
{
    public const string GuestUserKey = "IsGuestUser";

    /// <summary>
    /// These strings name stored entries, so changing one leaves the data saved under the old name
    /// unread.
    /// </summary>
    private const string SocialIdKey = "pFBUId";
    private const string AccountIdKey = "pGUId";
    private const string FriendsKey = "mFD";
    private const string RecentPlayersKey = "rFD";
    private const int MaxRecentPlayers = 50;

    /// <summary>The user id of the social login; empty for a guest.</summary>
    public string playerFaceBookUserId = "";

    /// <summary>The player's id with the games service.</summary>
    public string playerGoogleUserId = "";
    public List<FriendData> myFriendDatas = [];

    /// <summary>Players met lately, oldest first.</summary>
    public List<FriendData> recentFriendDatas = [];

    private Sprite? _guestPicture;

    public void SaveFaceBookUserId() => SaveData(playerFaceBookUserId, SocialIdKey);

    public void SaveGoogleUserId() => SaveData(playerGoogleUserId, AccountIdKey);

    public void SaveMyFriendData() => SaveData(SaveJson.Write(myFriendDatas), FriendsKey);

    public int GetIndexOfMyFriendData(string id) => IndexIn(myFriendDatas, id);

    public FriendData GetMyFriendData(string id) => FindIn(myFriendDatas, id);

    public void SetMyFriendData(FriendData friend) => ReplaceIn(myFriendDatas, friend);

    public bool MyFriendDataContains(string id) => IndexIn(myFriendDatas, id) >= 0;

    public void MyFriendDataAdd(FriendData friend) => myFriendDatas.Add(friend);

    public void MyFriendDataRemove(string id) => myFriendDatas.Remove(FindIn(myFriendDatas, id));

    public bool IsMyFriendBlocked(string id) => FindIn(myFriendDatas, id).isBlocked;

    /// <summary>
    /// The entry is copied with the new name and then written back over the one that equals it.
    /// </summary>
    public void MyFriendNameChange(string id, string name) =>
        ReplaceIn(myFriendDatas, FindIn(myFriendDatas, id) with { friendName = name });

    public void SaveRecentFriendData() => SaveData(SaveJson.Write(recentFriendDatas), RecentPlayersKey);

    public int GetIndexOfRecentFriendData(string id) => IndexIn(recentFriendDatas, id);

    public FriendData GetRecentFriendData(string id) => FindIn(recentFriendDatas, id);

    public void SetRecentFriendData(FriendData player) => ReplaceIn(recentFriendDatas, player);

    public bool RecentFriendDataContains(string id) => IndexIn(recentFriendDatas, id) >= 0;

    public void RecentFriendDataAdd(FriendData player) => recentFriendDatas.Add(player);

    public void RecentFriendDataRemove(string id) => recentFriendDatas.Remove(FindIn(recentFriendDatas, id));

    public bool IsRecentFriendBlocked(string id) => FindIn(recentFriendDatas, id).isBlocked;

    public void RecentFriendNameChange(string id, string name) =>
        ReplaceIn(recentFriendDatas, FindIn(recentFriendDatas, id) with { friendName = name });

    /// <summary>Drops the oldest recent player when the last addition made one too many.</summary>
    public void RecentFriendDataLimitApplied()
    {
        // One call removes at most one entry, so it belongs after each addition: 51 players become
        // 50, but 53 become 52.
        if (recentFriendDatas.Count > MaxRecentPlayers)
            recentFriendDatas.RemoveAt(0);
    }

    public void SaveProfilePicture(Texture picture, string userId) => SaveData(picture, PictureKey(userId));

    public Texture? LoadProfilePicture(string userId) => LoadData<Texture>(PictureKey(userId));

    public void DeleteProfilePicture(string userId) => DeleteData(PictureKey(userId));

    /// <summary>
    /// The sprite is kept after the first successful load; a null result is not kept, so the next
    /// call tries again.
    /// </summary>
    public Texture? GetGuestUserProfilePicture() =>
        (_guestPicture ??= Resources.Load<Sprite>(UserProfileInfo.GuestPictureResource))?.Texture;

    /// <summary>Logs out of the social login and forgets everything that came with it.</summary>
    public void ClearFullFacebookData()
    {
        RemoveSocialFriends(myFriendDatas);
        RemoveSocialFriends(recentFriendDatas);
        // This needs the old id, so it must run before the id is blanked.
        DeleteProfilePicture(playerFaceBookUserId);
        playerFaceBookUserId = "";
        if (string.IsNullOrEmpty(Gamedata.playerName))
            Gamedata.playerName = GameData.GeneratePlayerName();

        // The changes above are only in memory, so the id and both lists are each written out
        // here.
        SaveFaceBookUserId();
        SaveMyFriendData();
        SaveRecentFriendData();
    }

    /// <summary>Escaped, so that an id from the network cannot reach outside the picture's own entry.</summary>
    private static string PictureKey(string userId) => Uri.EscapeDataString(userId) + ".png";

    /// <summary>
    /// Gives the first match, or -1 when the id is absent; nothing stops a list from holding the
    /// same id twice.
    /// </summary>
    private static int IndexIn(List<FriendData> list, string id) => list.FindIndex(friend => friend.friendId == id);

    /// <summary>
    /// With no match this gives the default FriendData, so callers that need to know whether the id
    /// exists ask a Contains method.
    /// </summary>
    private static FriendData FindIn(List<FriendData> list, string id) => list.Find(friend => friend.friendId == id);

    /// <summary>
    /// The place is found by FriendData's own equality, not by comparing ids here, and a friend
    /// without an equal entry is not added.
    /// </summary>
    private static void ReplaceIn(List<FriendData> list, FriendData friend)
    {
        if (list.IndexOf(friend) is >= 0 and var index)
            list[index] = friend;
    }

    private void RemoveSocialFriends(List<FriendData> list)
    {
        // The filter reads the list lazily, so entries can be removed only after this loop has
        // finished, when their ids are no longer needed.
        foreach (var friend in list.Where(IsSocial))
            DeleteProfilePicture(friend.friendId);
        list.RemoveAll(IsSocial);

        static bool IsSocial(FriendData friend) => friend.friendType == FriendData.SocialLoginType;
    }

    private void LoadSocialData()
    {
        playerFaceBookUserId = LoadData<string>(SocialIdKey) ?? "";
        playerGoogleUserId = LoadData<string>(AccountIdKey) ?? "";
        myFriendDatas = LoadFriends(FriendsKey);
        recentFriendDatas = LoadFriends(RecentPlayersKey);
    }

    /// <summary>
    /// Missing or unreadable text gives an empty list, and entries without an id are dropped
    /// because lookups depend on it.
    /// </summary>
    private List<FriendData> LoadFriends(string key) =>
        SaveJson.TryRead(LoadData<string>(key), out List<FriendData>? friends)
            ? friends.FindAll(friend => !string.IsNullOrEmpty(friend.friendId))
            : [];
}
