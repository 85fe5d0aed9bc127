using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;

namespace Flagstrife.Game.Ui.Hud.Indicators;

/// <summary>A name plate on the player's own canvas. It switches itself off, since the HUD's indicators do its work.</summary>
public sealed class PlayerIndicatorArrow : Script
{
    [Authored]
    public Canvas canvas;

    [Authored]
    public Text playerName;

    public void SetName(string name)
    {
        if (playerName.Value.Length == 0)
            playerName.Value = name;
    }

    public void OnLocalPlayerDied() => canvas.Enabled = false;

    public void OnRoundCompleted() => canvas.Enabled = false;

    protected override void OnCreate() => SceneObject.SetActive(false);
}
