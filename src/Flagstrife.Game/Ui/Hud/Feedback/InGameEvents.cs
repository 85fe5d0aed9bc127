/*
 * Records medals in the settings store and plays their banners in the order they were earned. The
 * event methods and the EventKill setter meet in Raise, which raises the stored count, queues the
 * name and starts PlayQueue unless it already runs. PlayQueue takes names until the queue is
 * empty, then switches the canvas off. Ids are positions in Names, so reordering that list changes
 * which medal each call raises and which counter it adds to.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Engine.Tweening;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Assets.Sprites;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Game.Ui.Hud.Feedback;

/// <summary>The medals of the local player's kills: counts each for the missions and shows them one at a time.</summary>
public sealed class InGameEvents : Script
{
    /// <summary>
    /// Streaks of 2 to 11 are also the ids of their medals, from Double Finishes to GodLike.
    /// </summary>
    private const int FirstStreak = 2;
    private const int LastStreak = 11;
    private const float PopScale = 1.5f;
    private const float PopSeconds = 0.25f;
    private const float SettleSeconds = 0.2f;
    private const float HoldSeconds = 0.75f;
    private const float FadeSeconds = 0.75f;
    private const float GapSeconds = 0.5f;

    /// <summary>By event id. The id of a streak is its length.</summary>
    public static readonly IReadOnlyList<string> Names =
    [
        "First Blood",
        "Head Shot",
        "Double Finishes",
        "Triple Finishes",
        "Multi Finishes",
        "Ultra Finishes",
        "Finishing Spree",
        "Blood Thirsty",
        "Rampage",
        "Dominating",
        "Unstoppable",
        "GodLike",
        "Grenade Finishes",
        "SoundWave Finishes",
        "LongShot",
        "Revenge",
        "Survivor",
        "Melee Finishes",
    ];

    [Authored]
    public Canvas canvas;

    [Authored]
    public Image eventIcon;

    /// <summary>Fades the icon together with its title.</summary>
    [Authored]
    public CanvasGroup banner;

    [Authored]
    public Text inGamePlayEventText;

    private readonly Queue<string> _eventList = [];
    private int _playing;

    public static InGameEvents? Instance
    {
        get => field.OrNull();
        set;
    }

    /// <summary>The kills since the last death.</summary>
    public int EventKill
    {
        get;
        set
        {
            field = value;
            // A value of 3 raises id 3, Triple Finishes. Values of 0 and 1 raise nothing, and 12
            // must not pass, since that id belongs to Grenade Finishes.
            if (value is >= FirstStreak and <= LastStreak)
                Raise(value);
        }
    }

    public void FirstBloodEventCall() => Raise(0);

    public void HeadShotKillEventCall() => Raise(1);

    public void GrenadeKillEventCall() => Raise(12);

    public void SoundWaveKillEventCall() => Raise(13);

    public void LongShotEventCall() => Raise(14);

    public void RevengeEventCall() => Raise(15);

    public void SurvivorEventCall() => Raise(16);

    public void MeleeKilleEventCall() => Raise(17);

    public void ResetAllValues()
    {
        // A PlayQueue that is running is not stopped here; it sees out its waits and then finds
        // only names queued since.
        _eventList.Clear();
        EventKill = 0;
        HideBanner();
        eventIcon.Sprite = null;
    }

    public void PreLoadEventSprites()
    {
        foreach (var name in Names)
            SpriteManager.LoadSpriteAtPath(Constants.KillEvent + name);
    }

    /// <summary>
    /// The first one created keeps the place; a later one takes it only when the getter yields
    /// null.
    /// </summary>
    protected override void OnCreate() => Instance ??= this;

    protected override void OnEnable() => ResetAllValues();

    protected override void OnDisable()
    {
        // The routine and the icon's tween stop before the reset, so that neither changes the icon
        // after HideBanner has put it back.
        Routine.Kill(_playing);
        _playing = 0;
        Tweens.Cancel(eventIcon.SceneObject);
        ResetAllValues();
        canvas.Enabled = false;
    }

    private void Raise(int id)
    {
        var counter = id + Constants.EarnBadges;
        // Counted at once, so a medal still counts if the queue is cleared before its banner
        // shows.
        SettingsStore.SetInt(counter, SettingsStore.GetInt(counter) + 1);
        _eventList.Enqueue(Names[id]);
        // Only one PlayQueue may run, as two would fight over the same icon; the running one picks
        // up the new name itself.
        if (!Routine.IsRunning(_playing))
            _playing = Routine.RunWhileAlive(SceneObject, PlayQueue());
    }

    private IEnumerator<Wait> PlayQueue()
    {
        canvas.Enabled = true;
        while (_eventList.TryDequeue(out var name))
        {
            UiReferences.LoadSprite(eventIcon, Constants.KillEvent + name);
            inGamePlayEventText.Value = name.ToUpperInvariant();
            eventIcon.SceneObject.SetActive(true);
            // The icon grows from the zero scale that HideBanner left. One medal takes 0.25 + 0.95
            // + 0.75 + 0.5 = 2.45 seconds, the gap included.
            Tweens.Scale(eventIcon.Transform, new Vector3(PopScale), PopSeconds);
            yield return Wait.Seconds(PopSeconds);
            Tweens.Scale(eventIcon.Transform, Vector3.One, SettleSeconds).Eased(Ease.OutCubic);
            yield return Wait.Seconds(SettleSeconds + HoldSeconds);
            var fade = Tweens.Alpha(banner, 0f, FadeSeconds);
            yield return Wait.Seconds(FadeSeconds);
            // Ends the fade before HideBanner restores the alpha, which a late step could
            // otherwise lower again.
            fade.Cancel();
            HideBanner();
            yield return Wait.Seconds(GapSeconds);
        }
        canvas.Enabled = false;
    }

    private void HideBanner()
    {
        eventIcon.SceneObject.SetActive(false);
        eventIcon.Transform.LocalScale = Vector3.Zero;
        // The next medal pops in by scale without fading in, so the banner has to be opaque
        // beforehand.
        banner.Alpha = 1f;
    }
}
