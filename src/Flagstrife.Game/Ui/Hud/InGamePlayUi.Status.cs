using System.Globalization;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Tweening;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Core.Updates;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Net;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Ui.Hud;

// The local player's condition and the match's numbers.
public sealed partial class InGamePlayUi
{
    private const float FullHealth = 100f;
    private const float DistanceRefreshSeconds = 2f;
    private const float PulseScale = 1.2f;
    private const float PulseSeconds = 0.15f;
    private const string ReadyTerm = "hud.waiting-end-ready";

    /// <summary>Its width as laid out stands for full health.</summary>
    [Authored]
    public RectTransform healthFill;

    [Authored]
    public float healthAnimationSpeed = 2f;

    /// <summary>Shows the part that is lost.</summary>
    [Authored]
    public Image armourFill,
        helmetFill;

    [Authored]
    public SceneObject armourBarParent,
        helmetBarParent;

    [Authored]
    public List<Image> armourLevelLines = [],
        helmetLevelLines = [];

    [Authored]
    public Image bagStoragePercentageImage;

    [Authored]
    public Text storageBagLevelText,
        finishedCountText,
        aliveCountText,
        myTeamFinishedCountText,
        enemyTeamFinishedCountText,
        teamRoundTimeText,
        stepCountDistanceText,
        matchMakingTimer;

    /// <summary>Under the seconds waited: what ends the wait.</summary>
    [Authored]
    public Text matchMakingEnd;

    /// <summary>Before the seconds waited: what the wait is for.</summary>
    [Authored]
    public Text matchMakingTitle;

    /// <summary>After the seconds waited: their unit and, offline, the second at which the wait ends.</summary>
    [Authored]
    public Text matchMakingUnit;

    public int currentAliveCount;

    private float _fullHealthWidth;
    private float _targetHealth;
    private bool _healthModified;
    private float _nextUpdateTime;

    /// <summary>Swells an object for a moment.</summary>
    public static void ItemsAnimation(SceneObject go) =>
        Tweens
            .Scale(go.Transform, new Vector3(PulseScale), PulseSeconds)
            .OnComplete(() => Tweens.Scale(go.Transform, Vector3.One, PulseSeconds));

    public void ShowHealth(float health, bool showDamage) => (_targetHealth, _healthModified) = (health, true);

    public void ShowKevlarHealth() => armourFill.FillAmount = LostPart(LocalPlayer?.playerHealth.ArmourHealth);

    public void ShowHelmetHealth() => helmetFill.FillAmount = LostPart(LocalPlayer?.playerHealth.HelmetHealth);

    public void EnableArmourObject(bool enable) => armourBarParent.SetActive(enable);

    public void EnableHelmetObject(bool enable) => helmetBarParent.SetActive(enable);

    public void SetArmourLevelIndicatore(int level) => ShowLevel(armourLevelLines, level);

    public void SetHelmetLevelIndicatore(int level) => ShowLevel(helmetLevelLines, level);

    /// <summary>From 0 to 1.</summary>
    public void SetBagStoragePercentage(float value)
    {
        bagStoragePercentageImage.FillAmount = value;
        UiReferences.StorageBagUiPanel.SetStoragebagWeight();
    }

    /// <summary>-1 for no bag.</summary>
    public void SetStoragebagLevelIndicatore(int level)
    {
        storageBagLevelText.SceneObject.SetActive(level != -1);
        storageBagLevelText.Value = $"Lv.{level}";
    }

    public void ShowKillCount(int kills) => finishedCountText.Value = $"  {kills}";

    public void ShowAliveCount(int alive)
    {
        aliveCountText.Value = $"  {alive}";
        currentAliveCount = alive;
    }

    public void MyTeamKillCountText(int kills) => myTeamFinishedCountText.Value = $"{kills}";

    public void EnemyTeamKillCountText(int kills) => enemyTeamFinishedCountText.Value = $"{kills}";

    /// <summary>
    /// The seconds waited, with what ends the wait, in one count. An offline match waits for nobody and starts at a
    /// second known from the first, which stands beside the count; online the server starts the match once the room
    /// has closed and its bots are made, and the line under the count follows the room there.
    /// </summary>
    public void SetMatchMakingTimerText(int seconds)
    {
        matchMakingTimer.Value = $": {seconds}";
        var offline = GameModeManager.Instance.isOfflineCampaignMode;
        var end = offline ? "hud.waiting-end-offline" : OnlineWaitEnd();
        // Once nobody is awaited any more, the title says so too.
        matchMakingTitle.Term = offline || end == ReadyTerm ? "hud.get-ready" : "hud.waiting";
        matchMakingUnit.Value = offline
            ? Format("hud.waited-of", GameManager.OfflineCountdownSeconds)
            : Translations.Get("hud.waited");
        matchMakingEnd.Value = offline ? Format(end, GameManager.OfflineCountdownSeconds) : Translations.Get(end);
    }

    /// <summary>What the server waits for now: players may join while the room is open, then its bots are made.</summary>
    private static string OnlineWaitEnd() =>
        Online.Room switch
        {
            null or { IsOpen: true } => "hud.waiting-end",
            _ when NetPropertiesHelper.GetMatchMakingCompletedProperty() => ReadyTerm,
            _ => "hud.waiting-end-closed",
        };

    private static string Format(string term, int number) =>
        string.Format(CultureInfo.InvariantCulture, Translations.Get(term), number);

    /// <summary>In metres. It may be called in every frame.</summary>
    public void SetWalkingDistance(int value)
    {
        if (Clock.Time < _nextUpdateTime)
            return;
        _nextUpdateTime = Clock.Time + DistanceRefreshSeconds;
        stepCountDistanceText.Value = $"{value} m";
    }

    internal static Color HealthColor(float fraction) =>
        Color.Lerp(Tuning.emptyHealthColor, Tuning.fullHealthColor, Maths.Clamp01(fraction));

    internal void ShowHealthAtOnce(float health)
    {
        _healthModified = false;
        healthFill.Width = WidthOf(health);
    }

    private static float LostPart(float? health) => 1f - (health ?? FullHealth) / FullHealth;

    private static void ShowLevel(List<Image> marks, int level)
    {
        for (var i = 0; i < marks.Count; i++)
            marks[i].SceneObject.SetActive(i < level);
    }

    private float WidthOf(float health) => _fullHealthWidth * Maths.Clamp01(health / FullHealth);

    private void EaseHealthBar()
    {
        if (!_healthModified)
            return;
        var target = WidthOf(_targetHealth);
        var width = Maths.Lerp(healthFill.Width, target, UpdateManager.deltaTime * healthAnimationSpeed);
        healthFill.Width = width;
        healthFill.Require<Image>().Color = HealthColor(width / _fullHealthWidth);
        _healthModified = (int)width != (int)target;
    }
}
