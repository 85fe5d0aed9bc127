/*
 * Takes all its rules from the single mode, so an edit there changes both.
 */
namespace Flagstrife.Game.Items.Placed.Modes;

public sealed class ClassicShortTeamModeItemManager(ItemManager manager) : ClassicShortSingleModeItemManager(manager);
