using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Tweening;

namespace Flagstrife.Game.Core.Utilities;

/// <summary>How a button shows that it has gained or lost the selection.</summary>
public interface IButtonAnimation
{
    void ScaleUp(SceneObject target, Ease ease, float time);

    void ScaleDown(SceneObject target, Ease ease, float time);
}
