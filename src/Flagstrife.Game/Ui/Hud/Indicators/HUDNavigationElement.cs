using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;

namespace Flagstrife.Game.Ui.Hud.Indicators;

/// <summary>Has its object followed by an indicator while it is enabled: a player, or a mark in the world.</summary>
public sealed class HUDNavigationElement : Script
{
    /// <summary>The resource path of the template that carries a <see cref="HNSIndicatorPrefab"/>.</summary>
    public const string IndicatorTemplate = "Indicator";

    [Authored]
    public Vector3 indicatorOffset;

    /// <summary>Seconds after which it takes its object away; 0 for never.</summary>
    [Authored]
    public float lifetime;

    public string indicatorName
    {
        get;
        set
        {
            field = value;
            Indicator?.SetPlayerName(value);
        }
    } = "";

    /// <summary>A team-mate's slot, from 1.</summary>
    public int indicatorNumber
    {
        get;
        set
        {
            field = value;
            if (Indicator is { } shown && isLocalPlayerTeamIndicator && !isMarkLocationIndicator)
                shown.SetPlayerNumber(value);
        }
    }

    /// <summary>
    /// Whether it follows a team-mate of the local player. A player's team may become known after his indicator is
    /// made, so the indicator takes the new look at once.
    /// </summary>
    public bool isLocalPlayerTeamIndicator
    {
        get;
        set
        {
            field = value;
            if (Indicator is { } shown && !isMarkLocationIndicator)
                ShowPlayer(shown);
        }
    }

    public bool isMarkLocationIndicator,
        ignoreIndicatorFading;

    private bool _hasStarted;

    public HNSIndicatorPrefab? Indicator
    {
        get => field.OrNull();
        private set;
    }

    public bool indicatorAvailable => Indicator is not null;

    public void SetIndicatorNumberAndName(int number, string name, bool isTeam)
    {
        (indicatorNumber, indicatorName, isLocalPlayerTeamIndicator) = (number, name, isTeam);
        CreateIndicator();
    }

    public void EnableIndicator(bool enable) => Indicator?.EnableIndicator(enable);

    /// <param name="doMsg">Whether the mark is the local player's, who then tells the team.</param>
    public void SetIconInLocation(string record, bool doMsg)
    {
        CreateIndicator();
        Indicator?.SetIconInLocation(record, doMsg);
    }

    /// <summary>Makes the indicator if there is none, and brings a player's up to date.</summary>
    internal void CreateIndicator()
    {
        if (HUDNavigationSystem.Instance is not { } system)
            return;
        Indicator ??= Resources
            .Load<Template>(IndicatorTemplate)!
            .Spawn(system.canvas.indicatorPanel)
            .Require<HNSIndicatorPrefab>();
        if (!isMarkLocationIndicator)
            ShowPlayer(Indicator);
    }

    protected override void OnStart()
    {
        if (lifetime > 0f)
            SceneObject.Destroy(lifetime);
        _hasStarted = true;
        Register();
    }

    protected override void OnEnable()
    {
        if (_hasStarted)
            Register();
    }

    protected override void OnDisable()
    {
        HUDNavigationSystem.Instance?.Remove(this);
        DropIndicator();
    }

    protected override void OnDestroy() => DropIndicator();

    private void Register()
    {
        HUDNavigationSystem.Instance?.Add(this);
        CreateIndicator();
    }

    private void ShowPlayer(HNSIndicatorPrefab shown)
    {
        shown.SetPlayerName(indicatorName);
        if (isLocalPlayerTeamIndicator)
            shown.SetPlayerNumber(indicatorNumber);
        else
            shown.HuLocalPlayerNiTeamMaNathi();
    }

    private void DropIndicator()
    {
        Indicator?.SceneObject.Destroy();
        Indicator = null;
    }
}
