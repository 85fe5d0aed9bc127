using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Tweening;

namespace Flagstrife.Game.Ui.Shell.Decorations;

/// <summary>A highlight that shows only while it travels.</summary>
public static class Sweep
{
    /// <summary>Sets it going, and gives the wait for its arrival.</summary>
    public static Wait Run(Transform light, Vector3 from, Vector3 to, float seconds)
    {
        Park(light, from);
        light.SceneObject.SetActive(true);
        Tweens.MoveLocal(light, to, seconds).OnComplete(() => Park(light, from));
        return Wait.Seconds(seconds);
    }

    public static void Park(Transform light, Vector3 place)
    {
        Tweens.Cancel(light.SceneObject);
        light.SceneObject.SetActive(false);
        light.LocalPosition = place;
    }
}
