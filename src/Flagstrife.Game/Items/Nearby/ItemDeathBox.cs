using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Graphics;

namespace Flagstrife.Game.Items.Nearby;

/// <summary>The card that holds the rows of one owner's boxes.</summary>
public sealed class ItemDeathBox : Component
{
    [Authored]
    public Transform contenTransform;

    [Authored]
    public Text playerNameText;

    /// <summary>The card stays when it has no rows.</summary>
    public bool canShowEmptyDeathBox;

    public string playerName { get; private set; } = "";

    public void SetPlayerName(string name) => (playerName, playerNameText.Value) = (name, $"   {name}'s Box");

    public bool CheckBoxIsEmpty() => contenTransform.Children.Count == 0 && !canShowEmptyDeathBox;
}
