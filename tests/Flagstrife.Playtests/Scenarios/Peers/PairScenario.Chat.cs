using Flagstrife.Game.Ui.Hud.Voice;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Ui.Social;

namespace Flagstrife.Playtests.Scenarios.Peers;

// What the match's chat shows the two.
public abstract partial class PairScenario
{
    protected static VoiceChatStore Chat => UiReferences.VoiceChatStore!;

    /// <summary>The lines of the match's chat box that are showing.</summary>
    protected static string[] Lines =>
        [
            .. Chat
                .messageBoxTransform.Children.Where(line => line.SceneObject.ActiveSelf)
                .Select(line => line.Require<ChatMessagePrefab>().msgText.Value),
        ];
}
