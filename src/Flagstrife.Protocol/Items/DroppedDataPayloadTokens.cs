namespace Flagstrife.Protocol.Items;

/// <summary>The keys under which a drop keeps the state of the gear in it. The values are sent.</summary>
public enum DroppedDataPayloadTokens
{
    HelmetHealthPayload = 0,
    ArmourHealthPayload = 1,
    ArmourSkinPayload = 2,
    StorageBagSkinPayload = 3,
}
