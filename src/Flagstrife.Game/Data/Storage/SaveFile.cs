using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using Flagstrife.Engine;

namespace Flagstrife.Game.Data.Storage;

/// <summary>The player's key-value save. It holds values of the kinds in <see cref="SaveTypes"/>, and lists of them.</summary>
public static class SaveFile
{
    public static bool Exists(string key, SaveSettings settings) => settings.Store.Contains(key);

    /// <summary>The stored value; the default when it is absent, damaged, of another kind or under another password.</summary>
    public static T? Load<T>(string key, SaveSettings settings) =>
        TryRead(key, settings, SaveTypes.Of<T>(), out var value) ? value : default;

    /// <summary>The stored list; an empty one when it cannot be read.</summary>
    public static List<T> LoadList<T>(string key, SaveSettings settings) =>
        TryRead(key, settings, new ListSaveType<T>(SaveTypes.Of<T>()), out var list) ? list : [];

    /// <summary>Replaces the entry. A failed write is logged and leaves the old one.</summary>
    public static void Save<T>(string key, T value, SaveSettings settings) =>
        Write(key, value, settings, SaveTypes.Of<T>());

    public static void SaveList<T>(string key, List<T> values, SaveSettings settings) =>
        Write(key, values, settings, new ListSaveType<T>(SaveTypes.Of<T>()));

    public static void Delete(string key, SaveSettings settings)
    {
        if (Exists(key, settings))
            TryChange(key, () => settings.Store.Delete(key));
    }

    /// <summary>Moves an unreadable entry of the save folder out of harm's way. False when it is still in place.</summary>
    public static bool TryKeepAside(string key) =>
        TryChange(
            key,
            () => Log.Warning($"The saved \"{key}\" is unreadable and was kept as {FolderEntryStore.MoveAside(key)}.")
        );

    private static bool TryRead<T>(
        string key,
        SaveSettings settings,
        SaveType<T> type,
        [MaybeNullWhen(false)] out T value
    )
    {
        value = default;
        if (!Exists(key, settings))
            return false;

        try
        {
            var bytes = settings.Store.Read(key);
            if (settings.Password is { } password)
                bytes = EntryCipher.Decrypt(bytes, password, key);

            using var reader = new BinaryReader(new MemoryStream(bytes));
            if (reader.ReadString() != type.Tag)
                return false;
            value = type.Read(reader);
            return true;
        }
        catch (Exception e)
            when (IsDiskFailure(e)
                || e is CryptographicException or FormatException or ArgumentException or InvalidDataException
            )
        {
            return false;
        }
    }

    private static void Write<T>(string key, T value, SaveSettings settings, SaveType<T> type)
    {
        using var buffer = new MemoryStream();
        using var writer = new BinaryWriter(buffer);
        writer.Write(type.Tag);
        type.Write(writer, value);

        var bytes = settings.Password is { } password
            ? EntryCipher.Encrypt(buffer.ToArray(), password, key)
            : buffer.ToArray();
        TryChange(key, () => settings.Store.Write(key, bytes));
    }

    private static bool TryChange(string key, Action change)
    {
        try
        {
            change();
            return true;
        }
        catch (Exception e) when (IsDiskFailure(e))
        {
            Log.Error($"Could not write the saved \"{key}\": {e.Message}");
            return false;
        }
    }

    private static bool IsDiskFailure(Exception e) => e is IOException or UnauthorizedAccessException;
}
