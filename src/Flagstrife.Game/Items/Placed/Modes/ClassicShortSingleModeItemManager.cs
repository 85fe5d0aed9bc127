/*
 * Brings a used item back after 120 seconds and halves the base class's grid size and viewing
 * distance, to 25 by 25 and 20.
 */
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Items.Placed.Modes;

public class ClassicShortSingleModeItemManager(ItemManager manager) : ItemStrategy(manager)
{
    protected override float? RespawnSeconds => 120f;

    protected override bool ShowsItemsWhileWaiting => Scene.ActiveName is "AndamanMap";

    public override (int X, int Z) GetGridSize() => (25, 25);

    public override int GetAreaDistanceAroundPlayer() => 20;
}
