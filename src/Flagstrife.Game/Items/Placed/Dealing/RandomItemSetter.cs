/*
 * Deals items onto the authored lists of points, once, when the script starts. OnCreate chooses
 * the setter for the game mode, and OnStart runs it together with the deals that are the same in
 * both kinds of mode. Deals that need the local player's body go through OncePlayerExists and may
 * finish later than the rest.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Protocol.Matches;

namespace Flagstrife.Game.Items.Placed.Dealing;

/// <summary>Decides at the start of a match what lies on each of the map's points. Every client draws for itself.</summary>
public sealed class RandomItemSetter : Script
{
    private const int FirstScopeId = 44;
    private const int FramesBetweenLooks = 6;

    [Authored]
    public List<ItemInteraction> randomAmmo = [],
        foods = [],
        weapons = [],
        cloths = [],
        explosives = [],
        healthkits = [],
        scopes = [],
        helmets = [],
        armours = [],
        storagebags = [],
        nonlaunchers = [],
        fuels = [];

    private IGameModeRandomItemSetter? _mode;

    public static RandomItemSetter? Instance { get; private set; }

    internal void OncePlayerExists(Action deal) => Routine.RunWhileAlive(SceneObject, AwaitPlayer(deal));

    protected override void OnCreate()
    {
        Instance = Instance.OrNull() ?? this;
        // In other modes this stays null and OnStart deals nothing, so the points keep their
        // authored items.
        _mode = GameModeManager.Instance.GameMode switch
        {
            GameMode.BattleRoyaleTeam => new SurvivalModeRandomItemSetter(this),
            GameMode.ClassicShortMode or GameMode.ClassicShortModeTeam => new ClassicShortModeRandomItemSetter(this),
            _ => null,
        };
    }

    protected override void OnStart()
    {
        if (_mode is null)
            return;
        _mode.SetRandomAmmo();
        _mode.SetFood();
        _mode.SetWeapons();
        _mode.SetCloths();
        explosives.ForEach(Deal.Explosive);
        healthkits.ForEach(Deal.Medicine);
        SetScopes();
        // Deferred because Deal.Helmet chooses its material by the local player's body.
        OncePlayerExists(() => helmets.ForEach(Deal.Helmet));
        DealByLevel(armours, Deal.Armour);
        DealByLevel(storagebags, Deal.Bag);
        _mode.SetNonLaunchers();
        _mode.SetFuels();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>
    /// Deals at once if the player is already there, otherwise looks again every six frames.
    /// </summary>
    private static IEnumerator<Wait> AwaitPlayer(Action deal)
    {
        while (!GameManager.localPlayerAvailable)
            yield return Wait.Frames(FramesBetweenLooks);
        deal();
    }

    /// <summary>
    /// Shares are rounded down and Rest takes what is over: 10 points give 4, 3, 2 and 1 for levels
    /// 0 to 3, but 3 points give 1, 0, 0 and 2.
    /// </summary>
    private static void DealByLevel(List<ItemInteraction> points, Action<ItemInteraction, int> deal) =>
        new PointDraw(points)
            .Share(40, point => deal(point, 0))
            .Share(30, point => deal(point, 1))
            .Share(20, point => deal(point, 2))
            .Rest(point => deal(point, 3));

    /// <summary>
    /// With 5 points, three become item 44, one 45 and one 46.
    /// </summary>
    private void SetScopes() =>
        new PointDraw(scopes)
            .Share(70, point => point.Become(FirstScopeId))
            .Share(20, point => point.Become(FirstScopeId + 1))
            .Rest(point => point.Become(FirstScopeId + 2));
}
