/*
 * Shows one member of the room with a numbered badge and a button that asks for friendship through
 * the owning list. SetData must come first, since the button's state and its click both read the
 * list and the player that it stores.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Core.Components;
using Flagstrife.Protocol.Rooms;

namespace Flagstrife.Game.Ui.WaitingRoom;

/// <summary>One row of the waiting list.</summary>
public sealed class JoinedPlayer : ComponentBase
{
    private const float RequestPauseSeconds = 8f;

    [Authored]
    public Text playerName;

    [Authored]
    public Text rankNumberText;

    [Authored]
    public Image rankNumberBg;

    [Authored]
    public Button addFriendButton;

    /// <summary>The backgrounds of the numbers, used in turn.</summary>
    [Authored]
    public List<Color> colors = [];

    private OnlinePlayerListPanel _list;
    private RoomPlayer _player;
    private bool _isRequestPending;

    public void SetData(OnlinePlayerListPanel list, RoomPlayer player)
    {
        (_list, _player) = (list, player);
        playerName.Value = player.NickName;
        SetRankNumber();
        SetAddFriendButton();
    }

    public void SetRankNumber()
    {
        var rank = Transform.SiblingIndex + 1;
        rankNumberText.Value = $" {rank}";
        // The first row has rank 1, so with three colours it takes colors[1], and the third row
        // wraps round to colors[0]. An empty list would make the remainder divide by zero.
        rankNumberBg.Color = colors[rank % colors.Count];
    }

    public void SetAddFriendButton() =>
        addFriendButton.SceneObject.SetActive(!_isRequestPending && _list.IsStranger(_player));

    public void OnAddFriendClicked()
    {
        _list.SendFriendRequest(_player);
        SetPending(true);
        // After the pause the button returns only if the list still counts the member as a
        // stranger.
        this.InvokeActionCancelOnDestroy(SetPending, false, RequestPauseSeconds);
    }

    private void SetPending(bool isPending)
    {
        _isRequestPending = isPending;
        SetAddFriendButton();
    }
}
