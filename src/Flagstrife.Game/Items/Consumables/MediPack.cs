namespace Flagstrife.Game.Items.Consumables;

/// <summary>The first-aid kit in hand.</summary>
public sealed class MediPack : HeldConsumable;
