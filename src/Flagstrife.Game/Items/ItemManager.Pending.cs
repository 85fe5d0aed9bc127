/*
 * Accepts item calls without acting on them; Instance stays null until it is assigned.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Items;

[Pending]
public partial class ItemManager : Script
{
    public static ItemManager? Instance { get; set; }

    public void StartItemGrid() { }

    public void MaliGyeliItemFarithiOnKaro() { }

    public void OnGameRestart() { }

    /// <summary>
    /// Returns without calling onAnswer, so a caller gets no answer to wait for.
    /// </summary>
    public void ValidationRequest(
        Action<bool, DetectedItemData> onAnswer,
        DetectedItemData offer,
        string[] identifier
    ) { }

    public void DisableAllItems() { }
}
