using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Ui.Hud.Arms;

/// <summary>
/// Shows the throwable key's cap on the one button that the key presses now: the tomato's before the drop while no
/// explosive is carried, the explosives' slot otherwise.
/// </summary>
public sealed class ThrowableKeyCaps : Script
{
    [Authored]
    public HudShortcuts keys;

    [Authored]
    public SceneObject explosivesCap,
        tomatoCap;

    protected override void OnEnable() => OnFrame();

    protected override void OnFrame()
    {
        var takesTomato = keys.ThrowableKeyTakesTomato;
        if (explosivesCap.ActiveSelf == takesTomato)
            explosivesCap.SetActive(!takesTomato);
        if (tomatoCap.ActiveSelf != takesTomato)
            tomatoCap.SetActive(takesTomato);
    }
}
