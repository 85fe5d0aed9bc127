/*
 * Shows a bombing circle on the minimap, times it and explodes bombs inside it. Offline,
 * OnMatchStart runs an endless loop that waits, places a zone and drops bombs until its time is
 * up. Online, zones and bombs arrive through the Received methods, and ShowZone then serves as a
 * timer that hides the zone. Both ways meet in SpawnBombingZone and SendBombSpawnInfoReceived, and
 * they share one routine handle, so at most one loop or timer runs. OnCreate must come first,
 * since it makes the mediator and measures the radii.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Match.Zones;
using Flagstrife.Game.Ui.Hud.Minimap;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Protocol.WorldEvents;

namespace Flagstrife.Game.Match.Bombing;

/// <summary>The red zone: a marked circle in which bombs fall for some minutes. Online the master chooses the circles and the bombs.</summary>
public sealed class BombingZone : Script, IBombingZone
{
    private const string ExplosionPool = "Explosion";
    private const float IconOpacity = 70f / 255f;

    [Authored]
    public Template? bombExplosion;

    /// <summary>On the edge of the land in which zones lie. It must not scale with this object.</summary>
    [Authored]
    public Transform radiusPoint;

    /// <summary>A child on the zone's rim.</summary>
    [Authored]
    public Transform bombingZoneMapper;

    [Authored]
    public int maskForGroundDetection;

    [Authored]
    public bl_MiniMapItem miniMapIcon;

    [Authored]
    public Sprite? iconSprite;

    [Authored]
    public float minimapIconSizePercentages = 1f;

    [Authored]
    public float worldIconSizePercentages = 1f;

    private Vector3 _mapCentre;
    /// <summary>
    /// How far from the map centre a zone's own centre may lie.
    /// </summary>
    private float _totalMapRadius;
    private int _routineHandle;

    private static readonly SceneSlot<BombingZone> InstanceSlot = new();

    public static BombingZone? Instance
    {
        get => InstanceSlot.Value;
        private set => InstanceSlot.Value = value;
    }

    public BombingZoneMediator Mediator { get; private set; } = null!;

    public float bombingZoneRadius { get; private set; }

    public bool IsShown { get; private set; }

    public bool CanControl => Mediator.CanControl;

    private static GameCommonData Common => CommonDataHolder.Instance.gameCommonData;

    private static bool IsOffline => GameModeManager.Instance.isOfflineCampaignMode;

    public void OnMatchStart()
    {
        if (IsOffline)
            Run(BombingZoneCoroutine());
    }

    public void StartBombingZone(Vector3 pos)
    {
        SpawnBombingZone(pos);
        // Nothing here ends the zone: offline BombingZoneCoroutine runs ShowZone right after this
        // call, and that hides it.
        Mediator.Twin?.StartBombingZone(pos);
    }

    public void SendBombSpawnInfo(Vector3 pos) => Mediator.SendBombSpawnInfo(pos);

    /// <summary>The master never says when a zone ends, so each client times it.</summary>
    public void StartBombingZoneReceived(Vector3 pos)
    {
        SpawnBombingZone(pos);
        // Offline this client is in control, and Run would kill its own BombingZoneCoroutine, so
        // the timer is started only without control. A second order during a zone restarts the
        // clock.
        if (!CanControl)
            Run(ShowZone().GetEnumerator());
    }

    /// <summary>Explodes a bomb on the ground below a point, if there is any.</summary>
    public void SendBombSpawnInfoReceived(Vector3 pos)
    {
        // The ray goes straight down and skips triggers; a point with no ground of the mask below
        // it gives no explosion.
        if (
            bombExplosion is not null
            && Physics.Raycast(pos, Vector3.Down, out var hit, mask: maskForGroundDetection, triggers: false)
        )
            Pools.Get(ExplosionPool).Spawn(bombExplosion, hit.Point, Quaternion.Identity);
    }

    protected override void OnCreate()
    {
        // The first zone created keeps the slot for as long as it is filled.
        Instance ??= this;
        Mediator = new BombingZoneMediator(this);

        var scale = Common.bombingZoneStartScale;
        // The scale has to be set before the radius is measured, because bombingZoneMapper is a
        // child and moves outwards with it.
        Transform.LocalScale = new Vector3(scale);
        _mapCentre = Transform.Position;
        bombingZoneRadius = Vector3.Distance(_mapCentre, bombingZoneMapper.Position);
        // Taking off the zone's radius keeps the whole circle on the land: with the edge 500 away
        // and a zone radius of 80, centres are drawn within 420, and the rim reaches 500 at most.
        _totalMapRadius = Vector3.Distance(_mapCentre, radiusPoint.Position) - bombingZoneRadius;

        miniMapIcon.SetIconType(MinimapIconType.NextAreaIcon);
        miniMapIcon.HideItem();
        miniMapIcon.SetIconSize(scale * worldIconSizePercentages, scale * minimapIconSizePercentages);
    }

    private void Run(IEnumerator<Wait> steps)
    {
        // Ends the earlier loop or timer, so that two of them never hide the same zone at
        // different times.
        Routine.Kill(_routineHandle);
        _routineHandle = Routine.RunWhileAlive(SceneObject, steps);
    }

    private void SpawnBombingZone(Vector3 pos)
    {
        Transform.Position = pos;
        // A zone that is already shown just moves; its icon and the message are not set off again.
        if (IsShown)
            return;
        IsShown = true;
        miniMapIcon.ChangeItemIcon(iconSprite);
        miniMapIcon.ShowItem();
        miniMapIcon.SetIconColor(miniMapIcon.IconColor with { A = IconOpacity });
        UiReferences.InGamePlayUi.RedZoneStartedMsgInUi();
    }

    private IEnumerator<Wait> BombingZoneCoroutine()
    {
        // The first pause is the start wait, each later one the interval, counted from the end of
        // the previous zone.
        for (var pause = Common.bombingZoneStartWaitTime; ; pause = Common.bombingZoneIntervalInSeconds)
        {
            foreach (var wait in TrustedCountdown.Waits(TimeSpan.FromSeconds(pause)))
                yield return wait;
            StartBombingZone(BombingRules.PointWithin(Chance.Generator, _mapCentre, _totalMapRadius));
            foreach (var wait in ShowZone())
                yield return wait;
        }
    }

    private IEnumerable<Wait> ShowZone()
    {
        var length = TimeSpan.FromSeconds(Common.bombingZoneTimeInSeconds + BombingRules.ExtraShowTime);
        foreach (var secondsLeft in TrustedCountdown.SecondsLeft(length))
        {
            yield return Wait.Seconds(1f);
            // Bombs fall only in the closing part of the showing, and only offline; online this
            // loop does no more than keep time.
            if (IsOffline && secondsLeft < BombingRules.BombingTime)
            {
                DropBomb();
                // Each extra bomb is rolled for separately, so a pass drops between one bomb and
                // ExtraBombs + 1.
                for (var extra = 0; extra < BombingRules.ExtraBombs; extra++)
                {
                    if (!Chance.Roll(BombingRules.ExtraBombChance))
                        continue;
                    yield return Wait.Seconds(BombingRules.ExtraBombDelay);
                    DropBomb();
                }
            }
            yield return Wait.Frames(TrustedCountdown.FramesBetweenChecks);
        }
        miniMapIcon.HideItem();
        IsShown = false;
    }

    /// <summary>
    /// Drawn around the zone's present position, not the map centre.
    /// </summary>
    private void DropBomb() =>
        SendBombSpawnInfo(BombingRules.PointWithin(Chance.Generator, Transform.Position, bombingZoneRadius));
}
