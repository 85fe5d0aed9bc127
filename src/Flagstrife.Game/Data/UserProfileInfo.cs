using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Rendering;
using Flagstrife.Game.Data.Storage;

namespace Flagstrife.Game.Data;

/// <summary>The local player's social identity and picture.</summary>
public static class UserProfileInfo
{
    /// <summary>The unencrypted entry in which the login panel keeps the player's picture.</summary>
    public const string LoginPictureKey = "FBPP.png";
    public const string GuestPictureResource = "GPP";

    private const string UidKey = "fbUid";

    private static Texture? _guestPicture;

    public static string? UserName { get; set; }

    public static Texture? ProfilePicture { get; set; }

    /// <summary>The id last given to <see cref="Uid"/> in this run.</summary>
    public static string? UID { get; private set; }

    /// <summary>The first social user id seen on this installation; later ones do not replace it.</summary>
    public static string Uid
    {
        get => SettingsStore.GetString(UidKey);
        set
        {
            UID = value;
            if (!SettingsStore.HasKey(UidKey) && !string.IsNullOrEmpty(value))
                SettingsStore.SetString(UidKey, value);
        }
    }

    /// <summary>The picture from the social login, or else the stock portrait.</summary>
    public static Texture? GuestPicture =>
        _guestPicture =
            SaveFile.Load<Texture>(LoginPictureKey, SaveSettings.Default)
            ?? _guestPicture
            ?? Resources.Load<Sprite>(GuestPictureResource)?.Texture;

    public static void ResetData()
    {
        UID = UserName = null;
        ProfilePicture = null;
    }
}
