using Flagstrife.Content.Players;
using Flagstrife.Game.Appearance.Merging;
using Flagstrife.Game.Ui.Hud.Feedback;

namespace Flagstrife.Content.Hud;

/// <summary>Outlines the near body of every player; the distant body is shared by all and stays plain.</summary>
internal static class HighlightWiring
{
    public static void Add(PlayerParts parts)
    {
        var body = parts.ThirdPersonCharacter.GetAllInChildren<CharacterBuilder>(true).Single().skinnedMeshRenderer;
        var outline = body.SceneObject.Add<OutlineController>();
        parts.Root.Add<PlayerHighlighter>(highlighter =>
            (highlighter.player, highlighter.outline) = (parts.Hub, outline)
        );
    }
}
