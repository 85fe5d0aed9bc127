using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Tweening;
using Flagstrife.Engine.Ui.Pointers;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Utilities;
using Flagstrife.Game.Match;

namespace Flagstrife.Game.Ui.Shell.Widgets;

/// <summary>A button's click sound and, if wanted, its bounce.</summary>
public sealed class UIButton : Component, IPointerUpHandler, IPointerClickHandler
{
    private const float BounceSeconds = 0.1f;

    [Authored]
    public IButtonAnimation buttonAnimationBehaviour = new ButtonUpDownAnimation();

    [Authored]
    public string clickSoundName = "";

    [Authored]
    public bool isScale;

    public void OnPointerUp(PointerEvent pointer)
    {
        if (isScale)
            buttonAnimationBehaviour.ScaleDown(SceneObject, Ease.InSine, BounceSeconds);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (isScale)
            buttonAnimationBehaviour.ScaleUp(SceneObject, Ease.OutSine, BounceSeconds);
        if (AudioManager.Instance.OrNull() is not { } audio)
            return;
        // The results screen mutes the match's effects and loads the menu's, so its buttons click from those.
        var fromMatch = GameManager.Instance.Exists() && !audio.gamePlaySfxMute;
        audio.PlaySfx(clickSoundName is "" ? Constants.OkAndSaveString : clickSoundName, fromMatch);
    }
}
