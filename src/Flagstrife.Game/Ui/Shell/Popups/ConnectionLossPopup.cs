using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Ui.Graphics;

namespace Flagstrife.Game.Ui.Shell.Popups;

/// <summary>Says that the game is trying to reach the server, with a row of dots that fills up.</summary>
public sealed class ConnectionLossPopup : Script
{
    private const float DotSeconds = 1f;

    [Authored]
    public Text descriptionText;

    [Authored]
    public List<Text> dotTexts = [];

    private int _animation;

    public void TimeFetchErrorCalled() => Show("CONNECTING TO SERVER");

    public void GamePlayConnectionLost() => Show("RECONNECTING");

    public void LobbyConnectionLost() => Show("RECONNECTING");

    public void EnableInUi()
    {
        SceneObject.SetActive(true);
        Routine.Kill(_animation);
        _animation = Routine.RunWhileActive(SceneObject, AnimateDots());
    }

    public void DisableInUi()
    {
        Routine.Kill(_animation);
        SceneObject.SetActive(false);
    }

    public void ResetDotText() => dotTexts.ForEach(dot => dot.Enabled = false);

    private void Show(string term)
    {
        // A link that stays down reports every failed attempt: the dots go on filling meanwhile.
        var text = Translations.Get(term);
        if (IsLive && descriptionText.Value == text)
            return;
        descriptionText.Value = text;
        EnableInUi();
    }

    private IEnumerator<Wait> AnimateDots()
    {
        ResetDotText();
        while (true)
        {
            foreach (var dot in dotTexts)
            {
                dot.Enabled = true;
                yield return Wait.Seconds(DotSeconds);
            }

            ResetDotText();
            yield return Wait.Seconds(DotSeconds);
        }
    }
}
