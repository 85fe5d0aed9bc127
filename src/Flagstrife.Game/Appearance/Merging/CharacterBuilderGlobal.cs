/*
 * Queues merge requests and hands them to their builders in order, one at a time; after each
 * hand-over the queue stands still until isGloballyCombining is set back to false.
 */
using Flagstrife.Engine;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Appearance.Merging;

/// <summary>Lets one character merge at a time, so that a room full of them does not stall a frame.</summary>
public sealed class CharacterBuilderGlobal : EngineSystem
{
    private readonly Queue<(CharacterBuilder Builder, List<ClothPartsData> Parts)> _requests = [];
    private bool _isCombining;

    public static bool isGloballyCombining
    {
        get => Current._isCombining;
        set => Current._isCombining = value;
    }

    private static CharacterBuilderGlobal Current => Runtime.Get<CharacterBuilderGlobal>();

    public static void CombineSkin(CharacterBuilder builder, List<ClothPartsData> parts) =>
        Current._requests.Enqueue((builder, parts));

    protected override void OnUpdate()
    {
        // The busy test comes first, so that a waiting request stays queued; one whose builder is
        // gone is dropped and uses up this update.
        if (_isCombining || !_requests.TryDequeue(out var request) || !request.Builder.Exists())
            return;
        _isCombining = true;
        request.Builder.AddSkinnedMesh(request.Parts, globalCall: true);
    }
}
