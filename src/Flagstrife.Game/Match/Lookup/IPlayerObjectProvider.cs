using System.Diagnostics.CodeAnalysis;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Match.Lookup;

/// <summary>Finds a player of the running match by either of its ids.</summary>
public interface IPlayerObjectProvider
{
    bool GetPlayer(string uniqueId, [NotNullWhen(true)] out PlayerManager? player);
    bool GetPlayerObject(string uniqueId, [NotNullWhen(true)] out SceneObject? playerObject);
    bool GetPlayer(int id, [NotNullWhen(true)] out PlayerManager? player);
    bool GetPlayerObject(int id, [NotNullWhen(true)] out SceneObject? playerObject);
}
