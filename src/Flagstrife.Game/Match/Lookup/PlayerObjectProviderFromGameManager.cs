/*
 * Answers player lookups by forwarding them to the current GameManager, by string id or by int id.
 * The hub is asked afresh on each call and no result is cached, so an answer is only as current as
 * the moment of the call.
 */
using System.Diagnostics.CodeAnalysis;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Match.Lookup;

/// <summary>Asks the match hub; between matches it finds nobody.</summary>
public sealed class PlayerObjectProviderFromGameManager : IPlayerObjectProvider
{
    /// <summary>
    /// OrNull turns a missing hub into a real null, which the pattern tests below rely on.
    /// </summary>
    private static GameManager? Hub => GameManager.instance.OrNull();

    public bool GetPlayer(string uniqueId, [NotNullWhen(true)] out PlayerManager? player)
    {
        // Assigned first because the && skips the hub's call, and with it the out assignment, when
        // there is no hub.
        player = null;
        return Hub is { } hub && hub.GetPlayerOfId(uniqueId, out player);
    }

    public bool GetPlayerObject(string uniqueId, [NotNullWhen(true)] out SceneObject? playerObject)
    {
        playerObject = null;
        return Hub is { } hub && hub.GetPlayerObjectOfId(uniqueId, out playerObject);
    }

    public bool GetPlayer(int id, [NotNullWhen(true)] out PlayerManager? player)
    {
        player = null;
        return Hub is { } hub && hub.GetPlayerOfId(id, out player);
    }

    public bool GetPlayerObject(int id, [NotNullWhen(true)] out SceneObject? playerObject)
    {
        playerObject = null;
        return Hub is { } hub && hub.GetPlayerObjectOfId(id, out playerObject);
    }
}
