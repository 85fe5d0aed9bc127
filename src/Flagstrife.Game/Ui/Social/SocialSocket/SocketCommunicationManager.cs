/*
 * Carries requests and answers between the game and the friends backend over one
 * SocketCommunication, held by a single current instance. CreateInstance comes first, then
 * OpenConnection. SendEvent serializes a request, seals it if asked and emits it under a name
 * built from its family. An answer arrives through the socket's handler on the main thread, where
 * Deliver decodes it once and hands the resulting map to the family's listeners. An answer that
 * can't be decoded is logged and dropped, so no listener sees it.
 */
using System.Security.Cryptography;
using System.Text;
using Flagstrife.Engine;
using MessagePack;
using MessagePack.Resolvers;

namespace Flagstrife.Game.Ui.Social.SocialSocket;

/// <summary>
/// Turns typed requests and responses into the social socket's events: MessagePack payloads, plain or sealed with AES.
/// A request of a family goes out as "msgpack" or "enc" + the family + "Request", and its answers come back as ... "Response".
/// </summary>
public sealed class SocketCommunicationManager
{
    private const string PlainPrefix = "msgpack",
        SealedPrefix = "enc";

    /// <summary>Sends what the game builds: maps, lists and plain values.</summary>
    private static readonly MessagePackSerializerOptions Writing = ContractlessStandardResolver.Options;

    /// <summary>Reads the backend's bytes as plain maps, lists and values, guarded against hostile depth and hashing.</summary>
    private static readonly MessagePackSerializerOptions Reading = MessagePackSerializerOptions.Standard.WithSecurity(
        MessagePackSecurity.UntrustedData
    );

    private readonly byte[] _k;
    private readonly byte[] _i;
    private byte[] _bytes = [];
    /// <summary>
    /// A family's key, even with an empty list, means that the socket already listens to its two
    /// events.
    /// </summary>
    private readonly Dictionary<SocketMsgType, List<Action<Dictionary<string, object?>>>> _registeredResponseActions =
    [];
    private readonly Dictionary<SocketMsgType, Action<byte[]>> _msgReceiverActions = [];
    private readonly Dictionary<SocketMsgType, Action<byte[]>> _encMsgReceiverActions = [];
    private readonly SocketCommunication _socketCommunication;

    private SocketCommunicationManager(string k, string i, string hostName, int portNumber, string playerId)
    {
        (_k, _i) = (Encoding.UTF8.GetBytes(k), Encoding.UTF8.GetBytes(i));
        // Lengths count UTF-8 bytes, not characters: a 16-character key with one "é" has 17 bytes
        // and is refused. The check comes before the socket is made, so a refused key leaves none
        // behind.
        if (_k.Length is not (16 or 24 or 32) || _i.Length != 16)
            throw new ArgumentException("The key must be 16, 24 or 32 bytes and the IV 16.", nameof(k));
        _socketCommunication = new SocketCommunication(hostName, portNumber, playerId);
        // Fills both maps for each family up front, because RegisterResponseAction indexes them
        // without a check.
        foreach (var family in Enum.GetValues<SocketMsgType>())
        {
            _msgReceiverActions[family] = bytes => Deliver(family, bytes, isSealed: false);
            _encMsgReceiverActions[family] = bytes => Deliver(family, bytes, isSealed: true);
        }
    }

    public static SocketCommunicationManager? Instance { get; private set; }

    /// <summary>The payload of the last request, as it went out.</summary>
    public ReadOnlySpan<byte> LastRequest => _bytes;

    public bool IsConnected => _socketCommunication.IsConnected;

    /// <summary>Makes the manager that <see cref="Instance"/> then holds. A manager made before is closed.</summary>
    public static SocketCommunicationManager CreateInstance(
        string k,
        string i,
        string hostName,
        int portNumber,
        string playerId
    )
    {
        // Listeners belong to the manager they were registered on, so they must be registered
        // again on the new one.
        Instance?._socketCommunication.Dispose();
        return Instance = new SocketCommunicationManager(k, i, hostName, portNumber, playerId);
    }

    public void OpenConnection() => _socketCommunication.OpenConnection();

    public void CloseConnection() => _socketCommunication.CloseConnection();

    public void SendEvent(SocketMsgType msgType, object data, bool encrypted)
    {
        // Even null becomes one MessagePack byte, so the encryption below never meets an empty
        // payload.
        var bytes = MessagePackSerializer.Serialize(data, Writing);
        _bytes = encrypted ? EncryptBytesToBytes(bytes, _k, _i) : bytes;
        _socketCommunication.SendEvent(EventName(encrypted, msgType, "Request"), _bytes);
    }

    /// <summary>The first listener of a family listens to both of its response events; later ones only join it.</summary>
    public void RegisterResponseAction(SocketMsgType eventName, Action<Dictionary<string, object?>> action)
    {
        if (_registeredResponseActions.TryGetValue(eventName, out var actions))
        {
            actions.Add(action);
            return;
        }

        _socketCommunication.RegisterResponse(EventName(false, eventName, "Response"), _msgReceiverActions[eventName]);
        _socketCommunication.RegisterResponse(
            EventName(true, eventName, "Response"),
            _encMsgReceiverActions[eventName]
        );
        // Stored only after both events are registered, since the key's presence makes later calls
        // skip that step.
        _registeredResponseActions[eventName] = [action];
    }

    /// <summary>
    /// Takes an equal delegate, so a listener must keep the one it registered; an action added
    /// twice needs two removals. The emptied list stays, so a later listener simply joins it.
    /// </summary>
    public void UnRegisterResponseAction(SocketMsgType eventName, Action<Dictionary<string, object?>> action)
    {
        if (_registeredResponseActions.TryGetValue(eventName, out var actions))
            actions.Remove(action);
    }

    public static byte[] EncryptBytesToBytes(byte[] plainText, byte[] k, byte[] i)
    {
        if (plainText is not { Length: > 0 })
            throw new ArgumentException("There is nothing to encrypt.", nameof(plainText));
        using var aes = Cipher(k, i);
        // PKCS7 always pads up to the next 16-byte block: 5 bytes become 16, and 16 become 32.
        return aes.EncryptCbc(plainText, i, PaddingMode.PKCS7);
    }

    public static byte[] DecryptBytesFromBytes(byte[] cipherText, byte[] k, byte[] i)
    {
        if (cipherText is not { Length: > 0 })
            throw new ArgumentException("There is nothing to decrypt.", nameof(cipherText));
        using var aes = Cipher(k, i);
        return aes.DecryptCbc(cipherText, i, PaddingMode.PKCS7);
    }

    /// <summary>
    /// The caller owns the result and must dispose it. Only the key is set here, as the CBC calls
    /// take the IV themselves.
    /// </summary>
    private static Aes Cipher(byte[] k, byte[] i)
    {
        if (k is not { Length: > 0 } || i is not { Length: > 0 })
            throw new ArgumentException("The key and the IV are both needed.", nameof(k));
        var aes = Aes.Create();
        aes.Key = k;
        return aes;
    }

    /// <summary>
    /// Friend sealed as a request gives "encFriendRequest". Renaming a family's enum member
    /// therefore changes the events on the wire.
    /// </summary>
    private static string EventName(bool encrypted, SocketMsgType family, string direction) =>
        (encrypted ? SealedPrefix : PlainPrefix) + family + direction;

    private void Deliver(SocketMsgType family, byte[] bytes, bool isSealed)
    {
        if (!_registeredResponseActions.TryGetValue(family, out var actions))
            return;
        if (Decode(bytes, isSealed) is not { } message)
            return;
        // Loops over a copy, so an action may register or unregister listeners while it runs. All
        // receive the same dictionary, so a change made by one is seen by the next.
        foreach (var action in actions.ToArray())
            action(message);
    }

    /// <summary>
    /// Null also stands for a payload that decodes well but is no map with text keys, which is
    /// dropped without a warning.
    /// </summary>
    private Dictionary<string, object?>? Decode(byte[] bytes, bool isSealed)
    {
        try
        {
            var plain = isSealed ? DecryptBytesFromBytes(bytes, _k, _i) : bytes;
            return SocketValues.AsMap(MessagePackSerializer.Deserialize<object?>(plain, Reading));
        }
        catch (Exception failure)
            when (failure is CryptographicException or MessagePackSerializationException or ArgumentException)
        {
            Log.Warning($"A response of the social socket was dropped: {failure.Message}");
            return null;
        }
    }
}
