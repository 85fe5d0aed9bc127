using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Ui.Graphics;

namespace Flagstrife.Game.Tutorial.Screens;

/// <summary>A hint arrow whose segments light one after another, starting over at the first each time it shows.</summary>
public sealed class TutorialArrowAnimation : Script
{
    [Authored]
    public List<Image> images = [];

    /// <summary>Seconds before the first segment lights.</summary>
    [Authored]
    public float animationStartTime;

    /// <summary>Seconds that each segment stays lit.</summary>
    [Authored]
    public float animationIntervel = 0.2f;

    private int _index;
    private int? _arrowAnimation;

    /// <summary>The lit segment.</summary>
    public int Lit => _index;

    protected override void OnEnable() => StartAnimation();

    protected override void OnDisable() => Stop();

    public void StartAnimation()
    {
        Stop();
        _arrowAnimation = StartRoutine(Animate());
    }

    /// <summary>Lights only the segment at <paramref name="index"/>.</summary>
    public void EnableArrow(int index)
    {
        for (var i = 0; i < images.Count; i++)
            images[i].SceneObject.SetActive(i == index);
    }

    private void Stop()
    {
        if (_arrowAnimation is { } running)
            StopRoutine(running);
        _arrowAnimation = null;
    }

    private IEnumerator<Wait> Animate()
    {
        _index = 0;
        yield return Wait.Seconds(animationStartTime);
        while (images.Count > 0)
        {
            EnableArrow(_index);
            yield return Wait.Seconds(animationIntervel);
            _index = (_index + 1) % images.Count;
        }
    }
}
