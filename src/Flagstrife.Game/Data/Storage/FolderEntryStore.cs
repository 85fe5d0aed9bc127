using System.Security.Cryptography;
using System.Text;
using Flagstrife.Engine;
using Flagstrife.Engine.Assets;

namespace Flagstrife.Game.Data.Storage;

/// <summary>
/// Keeps each entry in a file of its own, so damage to one costs no other and saving the game never rewrites
/// the cached pictures.
/// </summary>
internal sealed class FolderEntryStore : IEntryStore
{
    private const int ReadableNameLength = 24;
    private const int NameHashBytes = 8;

    /// <summary>Keys hold other players' ids, so only their letters and digits reach the file name.</summary>
    public static string PathOf(string key)
    {
        var readable = string.Concat(key.Where(char.IsAsciiLetterOrDigit).Take(ReadableNameLength));
        var hash = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(key)), 0, NameHashBytes);
        return Path.Combine(Application.DataFolder, "save", $"{readable}_{hash}.sav");
    }

    /// <summary>Renames the entry's file to a name that no write will ever replace, and returns that name.</summary>
    public static string MoveAside(string key) => Path.GetFileName(AtomicFile.SetAside(PathOf(key)));

    public bool Contains(string key) => File.Exists(PathOf(key));

    public byte[] Read(string key) => File.ReadAllBytes(PathOf(key));

    public void Write(string key, byte[] bytes) => AtomicFile.Write(PathOf(key), bytes);

    public void Delete(string key) => File.Delete(PathOf(key));
}
