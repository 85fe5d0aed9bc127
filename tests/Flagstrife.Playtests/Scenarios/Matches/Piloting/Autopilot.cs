using Flagstrife.Engine.Controls;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Zones;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Ui.Hud;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Maps;

namespace Flagstrife.Playtests.Scenarios.Matches.Piloting;

/// <summary>
/// Plays the local player in any mode, online or not, by keys and mouse alone: it jumps, glides to a place, loots, fights
/// what it sees, heals and keeps inside the play area. It reads the world, but changes nothing in it.
/// <see cref="MatchScenario.PlayUntil"/> runs one.
/// </summary>
public sealed partial class Autopilot
{
    private const float HealBelow = 55f;
    private const float ArrivedMetres = 2f;

    /// <summary>The share of the next circle's radius that counts as safely inside.</summary>
    private const float SafeShare = 0.6f;

    private readonly Hands _hands = new();
    private readonly Route _route = new();

    /// <summary>Where to land. By default, the richest loot near the flight path.</summary>
    public Vector3? LandingPlace { get; set; }

    /// <summary>
    /// Jumps as soon as there is land below, and comes down at the named place nearest the jump, as a new player does.
    /// </summary>
    public bool LandsOnPath { get; set; }

    /// <summary>Where to go when nothing else needs doing.</summary>
    public Vector3? Destination { get; set; }

    public bool Loots { get; set; } = true;
    public bool Fights { get; set; } = true;
    public bool Heals { get; set; } = true;
    public bool FollowsZone { get; set; } = true;

    /// <summary>Walks toward the nearest enemy, seen or not, when there is no destination.</summary>
    public bool Hunts { get; set; } = true;

    public PilotActivity Activity { get; private set; }

    private static PlayerManager Me => GameManager.instance.localPlayer;

    private static Vector3 Here => Me.Transform.Position;

    private static GameMap Map => MapCatalogue.Get(Scene.ActiveName);

    private static InGamePlayUi Hud => UiReferences.InGamePlayUi;

    private static bool CanAct =>
        GameManager.localPlayerAvailable
        && GameManager.instance.Exists()
        && Me.Exists()
        && Me.IsAlive()
        && CameraBrain.mainCamera.Exists()
        && Input.CursorCaptured;

    /// <summary>Posts the input for the next frame. Call it before every frame.</summary>
    public void Steer()
    {
        Activity = CanAct ? Act() : PilotActivity.Waiting;
        _hands.Send();
    }

    /// <summary>Releases every key, before the scenario uses the keyboard itself.</summary>
    public void LetGo() => _hands.Send();

    /// <summary>Forgets the match that has ended: what the pilot held of it would keep all of it.</summary>
    public void Forget()
    {
        _visited.Clear();
        (_loot, Enemy) = (null, null);
    }

    private PilotActivity Act() =>
        Drop() ? PilotActivity.Dropping
        : GameManager.gameState != GameState.Playing ? PilotActivity.Waiting
        : Fights && Fight() ? PilotActivity.Fighting
        : Heals && Heal() ? PilotActivity.Healing
        : Loots && Loot() ? PilotActivity.Looting
        : FollowsZone && FollowZone() ? PilotActivity.FollowingZone
        : Roam() ? PilotActivity.Roaming
        : PilotActivity.Waiting;

    private static bool IsInPlayArea(Vector3 point) => RestrictedArea.Instance?.AmIInSide(point, false) ?? true;

    private bool Heal()
    {
        if (Hud.isApplyingMedkit)
            return true;
        var bag = UiReferences.ItemsBagStore;
        GameAction? remedy =
            bag.pickedMedkit > 0 ? GameAction.Medkit
            : bag.pickedPainKiller > 0 ? GameAction.PainKiller
            : bag.pickedEnergyDrink > 0 ? GameAction.EnergyDrink
            : null;
        if (remedy is null || Me.playerHealth.Health >= HealBelow || !IsInPlayArea(Here) || Me.isSwimming)
            return false;
        _hands.Tap(remedy.Value);
        return true;
    }

    private bool FollowZone()
    {
        if (RestrictedArea.Instance is not { IsLive: true } area)
            return false;
        var next = area.nextAreaTransform;
        var safeRadius = MathF.Max(next.LocalScale.X / 2f * SafeShare, ArrivedMetres);
        var isSafe =
            Activity == PilotActivity.FollowingZone
                ? (next.Position - Here).Flat.Length() < safeRadius
                : area.AmIInSideNextArea(Here, false);
        if (!isSafe)
            WalkTo(Map.GroundBelow(next.Position.WithY(Map.BoxMax.Y)));
        return !isSafe;
    }

    private bool Roam()
    {
        Reload(whenBelow: 1f);
        var goal = Destination ?? (Hunts && Fights && HasLoadedGun ? NearestPrey() : null);
        if (goal is null || Vector3.Distance(goal.Value, Here) < ArrivedMetres)
            return false;
        WalkTo(goal.Value);
        return true;
    }

    private void WalkTo(Vector3 goal)
    {
        const float sprintBeyond = 4f;
        var heading = Walk(goal);
        if (heading != Vector3.Zero && Hands.Turn(heading) < 20f && heading.Length() > sprintBeyond)
            _hands.Hold(GameAction.Sprint);
    }

    /// <summary>Moves without turning the view, and gives the way to the next corner.</summary>
    private Vector3 Walk(Vector3 goal)
    {
        var heading = _route.Heading(Here, goal);
        _hands.Move(heading);
        if (_route.WantsJump)
            _hands.Tap(GameAction.Jump);
        return heading;
    }
}
