using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Match;
using Flagstrife.Game.Player;

namespace Flagstrife.Game.Assets.Visibility;

/// <summary>Tells the local player whether this one can be seen, for automatic fire.</summary>
public sealed class RendererVisibilityManager : ComponentBase
{
    private const int SettleFrames = 2;
    private const int PollFrames = 5;

    [Authored]
    public PlayerManager player = null!;

    /// <summary>What can stand between the camera and the player.</summary>
    [Authored]
    public int layerMask;

    public event Action? visibilityChanged;

    public bool IsLocalPlayer { get; private set; }

    /// <summary>Whether the local player has arrived, so that there is someone to tell.</summary>
    public bool GamePlayerRegistered { get; private set; }

    private static PlayerManager? LocalPlayer => GameManager.instance.OrNull()?.LocalPlayer;

    public void SetAutoFireRequired(bool required)
    {
        if (GamePlayerRegistered)
            LocalPlayer?.PlayerVisible(player, required);
    }

    public void OnVisibilityChanged() => visibilityChanged?.Invoke();

    protected override void OnStart() => StartRoutine(Register());

    private IEnumerator<Wait> Register()
    {
        layerMask |= GameLayers.Mask(GameLayers.Occludee);
        yield return Wait.Frames(SettleFrames);
        IsLocalPlayer = player.IsLocalPlayer();
        while (!LocalPlayer.Exists())
            yield return Wait.Frames(PollFrames);
        GamePlayerRegistered = true;
    }
}
