using Flagstrife.Game.Net;

namespace Flagstrife.Game.Player.Body.Outfits;

/// <summary>What a player tells the others about its looks.</summary>
public interface IPlayerConfigParticipant : IPlayerParticipant
{
    /// <param name="items">An <see cref="OutfitText"/>.</param>
    void SendEquippedItems(string items);
    void SendHelloweenItems(bool enable);
    void SendPlayerAvatarId(uint avatarId);
}
