namespace Flagstrife.Game.Net.Poses;

/// <summary>Offline nobody else has to see the pose, so its samples are dropped.</summary>
public sealed class TransformSyncMediator(TransformSync logic)
    : PlayerPartMediator<TransformSync, ITransformSyncParticipant>(logic);
