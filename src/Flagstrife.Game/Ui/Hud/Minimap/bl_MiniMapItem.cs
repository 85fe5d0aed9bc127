using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Core.Components;
using Flagstrife.Game.Match;
using Flagstrife.Game.Ui.Hud.Indicators;
using Flagstrife.Game.Ui.Hud.Zone;

namespace Flagstrife.Game.Ui.Hud.Minimap;

/// <summary>
/// Puts its object on the map. The icon is made when it is first shown, and takes whatever was asked of the item until
/// then. A hidden item is disabled, so it costs nothing.
/// </summary>
public sealed partial class bl_MiniMapItem : ComponentBase
{
    /// <summary>The resource path of the icon's template, which carries a <see cref="bl_IconItem"/>.</summary>
    public const string IconTemplate = "MapIcon";

    [Authored]
    public Sprite? Icon,
        DeathIcon,
        aliesIcon;

    [Authored]
    public Color IconColor = new(1f, 1f, 1f, 0.9f);

    /// <summary>The icon's edge, in frame units.</summary>
    [Authored]
    public float Size = 20f;

    [Authored]
    public bool inMaskArea = true,
        hideItemOnDisable = true,
        hideItemOnCreate;

    private MinimapIconType _type = MinimapIconType.Simple;
    private bl_IconItem? _icon;
    private Sprite? _changedSprite;
    private int? _number;
    private bool _wasShown,
        _isRetired;

    /// <summary>The size that it was authored with.</summary>
    public float aliveSize { get; private set; }

    /// <summary>How the icon is drawn: at its object's place, as a marker around the player's arrow, or as an area.</summary>
    public MinimapIconType IconType => _type;

    /// <summary>The icon exists and is shown.</summary>
    public bool graphicAvailable { get; private set; }

    public bl_MiniMap? m_miniMap => bl_MiniMap.Instance;

    public Image? ii => _icon.OrNull()?.TargetGrapihc;

    public RectTransform? rt => ii?.RectTransform;

    private SimpleIconPropertiesSetter Setter
    {
        get => field ??= new SimpleIconPropertiesSetter(this);
        set;
    }

    public void ShowItem()
    {
        if (_isRetired)
            return;
        Enabled = _wasShown = true;
        if (IsLive)
            ShowIcon();
    }

    public void HideItem()
    {
        Enabled = false;
        HideIcon();
    }

    public void DestroyItem(bool immediate = true)
    {
        if (immediate)
            HideIcon();
        _icon.OrNull()?.DestroyIcon(immediate, DeathIcon);
        (_icon, _isRetired, graphicAvailable, Enabled) = (null, true, false, false);
    }

    public void ClampIcon(MinimapIconType type, bool atInterval, float? interval = null)
    {
        SetIconType(type);
        (updateAtInterval, updateInterval) = (atInterval, interval ?? updateInterval);
    }

    public void SetIconType(MinimapIconType type)
    {
        if (type == _type)
            return;
        _type = type;
        rt?.LocalAngles = Vector3.Zero;
        Setter = type switch
        {
            MinimapIconType.SimpleClamped => new SimpleClampedIconPropertiesSetter(this),
            MinimapIconType.FootStepClamped => new SimpleClampedFootStepIconPropertiesSetter(this),
            MinimapIconType.RestrictedArea => new RestrictedAreaIconPropertiesSetter(this),
            MinimapIconType.NextAreaIcon or MinimapIconType.BombingZone => new NextRestrictedAreaIconPropertiesSetter(
                this
            ),
            _ => new SimpleIconPropertiesSetter(this),
        };
    }

    /// <summary>Gives a team-mate its slot's number, from 1, and colour.</summary>
    public void SetAllowToSeeNumber(bool allow, int number)
    {
        _number = allow ? number : null;
        if (allow)
            IconColor = TeamSlots.ColorOf(number);
        Dress();
    }

    public void SetIconColor(Color color) => IconColor = color;

    public void ChangeItemIcon(Sprite? sprite)
    {
        _changedSprite = sprite ?? _changedSprite;
        Dress();
    }

    public void SetIconSize(float worldMapSize, float minimapSize) => Setter.SetIconSizes(worldMapSize, minimapSize);

    public void SetMaterialEnable() => Setter.SetMaterialEnable();

    /// <summary>Goes back to the size and sprite of a living owner.</summary>
    public void ChangeToEnemyIcon()
    {
        Size = aliveSize;
        if (Icon is not null)
            _changedSprite = null;
        Dress();
    }

    public void OnPlayerRespawn() => ChangeToEnemyIcon();

    protected override void OnCreate()
    {
        (isPoolableObject, aliveSize) = (true, Size);
        GameManager.gameRestart += ChangeToEnemyIcon;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (hideItemOnDisable)
            HideIcon();
    }

    protected override void OnDestroy()
    {
        GameManager.gameRestart -= ChangeToEnemyIcon;
        _icon.OrNull()?.DestroyIcon(immediate: true);
    }

    private void ShowIcon()
    {
        if (graphicAvailable || m_miniMap is not { } map)
            return;
        if (!_icon.Exists())
        {
            _icon = Resources
                .Load<Template>(IconTemplate)!
                .Spawn(inMaskArea ? map.MMUIRoot : map.MItemUIRoot)
                .Require<bl_IconItem>();
            Dress();
            map.OnNewIconCreated();
        }
        _icon.Show(true);
        graphicAvailable = true;
        Place(map, _icon.TargetGrapihc, ease: false);
    }

    private void HideIcon()
    {
        _icon.OrNull()?.Show(false);
        graphicAvailable = false;
    }

    private void Dress()
    {
        if (!_icon.Exists())
            return;
        _icon.ChangeToIcon(_changedSprite ?? (_number is null ? Icon : aliesIcon));
        _icon.number.Value = $"{_number}";
    }
}
