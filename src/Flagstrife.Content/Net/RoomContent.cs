/*
 * Registers one network resource, creates the long-lived managers for the connection, voice chat
 * and player spawning, and supplies the launcher with a hash of the game data. AddManagers hands
 * HashContent over as a delegate, so the files are read when that delegate is called, not when the
 * managers are added.
 */
using System.Security.Cryptography;
using System.Text;
using Flagstrife.Content.Shell;
using Flagstrife.Engine.Assets;
using Flagstrife.Game.Net;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Net.Spawns;
using Flagstrife.Game.Ui.Social.Voice;
using Flagstrife.Maps;
using Flagstrife.Protocol.Calls;

namespace Flagstrife.Content.Net;

/// <summary>The long-lived objects that find rooms and keep the connection.</summary>
public static class RoomContent
{
    private const int HashLength = 16;

    public static void AddManagers()
    {
        Resources.Register(nameof(RpcObservableScriptDataHolder), () => new RpcObservableScriptDataHolder());
        var owner = LongLivedObjects.Keep<NetworkManager>().SceneObject;
        owner.Add<NetLauncher>(launcher => launcher.contentHash = HashContent);
        owner.Add<GameManagerForNetwork>();
        owner.Add<NetworkManagerEventRegister>();
        LongLivedObjects.Keep<VoiceChatManager>().SceneObject.Add<NetVoiceChatManager>();
        LongLivedObjects
            .Keep<OnlinePlayerSpawner>()
            .SceneObject.Add<NetworkView>(view => view.ViewId = ViewIds.OnlinePlayerSpawner);
    }

    /// <summary>Translations and a deployment's settings may differ between players. Nothing else may.</summary>
    private static string HashContent()
    {
        // Line endings are unified so that a catalogue saved with CRLF hashes the same as one
        // saved with LF. The texts are joined in the order Files returns them, so that order
        // counts too.
        var catalogues = Catalogue
            .Files()
            .Where(file => file != "settings.yaml" && !file.StartsWith("text/"))
            .Select(file => File.ReadAllText(Path.Combine(Catalogue.Folder, file)).ReplaceLineEndings("\n"));
        return Convert.ToHexStringLower(
            SHA256.HashData(Encoding.UTF8.GetBytes($"{MapCatalogue.Hash}{string.Concat(catalogues)}"))
        )[..HashLength];
    }
}
