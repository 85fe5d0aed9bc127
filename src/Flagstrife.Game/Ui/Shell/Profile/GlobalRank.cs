using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Tweening;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Data;
using Flagstrife.Game.Ui.Shell.Decorations;

namespace Flagstrife.Game.Ui.Shell.Profile;

/// <summary>Shows the player's rank among all players moving up or down.</summary>
public sealed class GlobalRank : MenuPanel
{
    private const float ArrowSeconds = 1f;
    private const float LingerSeconds = 2f;
    private const float FadeSeconds = 0.5f;

    private static readonly (float From, float To) UpTravel = (-325f, -225f),
        DownTravel = (75f, -75f);

    [Authored]
    public Text rankText;

    [Authored]
    public Transform upArrows,
        downArrows;

    public Action? postRankPanelAction;

    private bool _isClosing;

    /// <summary>Counts from the rank last shown to a new one, and then closes. A first rank counts as a rise.</summary>
    public void ShowChange(int rank, Action then)
    {
        var last = DataManager.Instance.LastGlobalRank is > 0 and var known ? known : rank;
        DataManager.Instance.LastGlobalRank = rank;
        postRankPanelAction = then;
        EnableInUi();
        UpdateGlobalRankInUi(last);
        MoveArrows(increased: rank > last);
        Tweens.Value(SceneObject, last, rank, ArrowSeconds, UpdateGlobalRankInUi).OnComplete(OnRankAnmiationCompleted);
    }

    public void UpdateGlobalRankInUi(float rank) => rankText.Value = $"{(int)rank}";

    /// <summary>A higher number is a worse rank, so it moves the arrows down.</summary>
    public void MoveArrows(bool increased)
    {
        var arrows = increased ? downArrows : upArrows;
        arrows.SceneObject.SetActive(true);
        Tweens.MoveLocalY(arrows, increased ? DownTravel.To : UpTravel.To, ArrowSeconds);
    }

    public void OnRankAnmiationCompleted() => CallLater(CloseThisPanel, LingerSeconds);

    /// <summary>A click or the back key goes on to the leaderboard at once.</summary>
    public void Skip() => CloseThisPanel();

    public void CloseThisPanel()
    {
        if (_isClosing)
            return;
        _isClosing = true;
        ScreenFader.Instance.StartFadeInOut(
            FadeSeconds,
            FadeSeconds,
            null,
            () =>
            {
                DisableInUi();
                (var next, postRankPanelAction) = (postRankPanelAction, null);
                next?.Invoke();
            },
            null
        );
    }

    protected override void OnEnable()
    {
        _isClosing = false;
        Sweep.Park(upArrows, Vector3.UnitY * UpTravel.From);
        Sweep.Park(downArrows, Vector3.UnitY * DownTravel.From);
        rankText.Color = Color.White;
    }
}
