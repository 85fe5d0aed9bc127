using Flagstrife.Engine.Scenes;

namespace Flagstrife.Content.Hud;

/// <summary>
/// Shows another object only while a condition holds, as a key hint that means nothing once its control has gone. It
/// sits on an object that stays active, since the one that it hides can watch for nothing.
/// </summary>
internal sealed class ShownWhile : Script
{
    public SceneObject? target;

    public Func<bool>? condition;

    protected override void OnFrame()
    {
        if (target is null || condition is null)
            return;
        var shown = condition();
        if (target.ActiveSelf != shown)
            target.SetActive(shown);
    }
}
