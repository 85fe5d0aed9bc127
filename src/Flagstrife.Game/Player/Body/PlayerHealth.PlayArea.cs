using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Timing;
using Flagstrife.Game.Data;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Zones;
using Flagstrife.Protocol.WorldEvents;

namespace Flagstrife.Game.Player.Body;

public sealed partial class PlayerHealth
{
    /// <summary>Set by the play area while the minimap may draw the line to the next one.</summary>
    public bool restrictedAreaLineShow;

    private float _sinceAreaDamage;
    private Vector3 _checkedPosition;
    private bool _wasInPlayArea = true;
    private bool _wasInNextArea = true;
    private ZoneExposure _exposure;

    /// <summary>The per-frame rule of modes with a play area.</summary>
    /// <param name="restrictedAreaDamage">False online, where the master deals the damage and only the HUD follows here.</param>
    public void RestrictedAreaEffectOnHealth(bool restrictedAreaDamage)
    {
        if (!CanBeHurt)
            return;
        _sinceAreaDamage += Clock.Delta;
        if (_sinceAreaDamage <= playerManager.commonData.healthDecreaseTimeInterval)
            return;

        var at = _checkedPosition = Transform.Position;
        SetMinimapMarking();
        var area = RestrictedArea.Instance;
        if (!area.Exists() || area.AmIInSide(at, false))
            StayInside();
        else
            StayOutside(area, restrictedAreaDamage);
    }

    /// <summary>Shows or hides the local player's line to the next play area.</summary>
    public void SetMinimapMarking()
    {
        var area = RestrictedArea.Instance;
        if (!IsLocalPlayer() || !area.Exists())
            return;
        var at = _checkedPosition;
        var inside = !restrictedAreaLineShow || area.AmIInSideNextArea(at, false);
        if (inside != _wasInNextArea)
            GameManager.instance.miniMapMarking.OrNull()?.PlayerRestrictedAreaMaAviGyo(inside);
        _wasInNextArea = inside;
    }

    private void StayInside()
    {
        _exposure = default;
        if (!_wasInPlayArea && IsLocalPlayer())
            Hud?.PlayableAreaMaAvyo();
        _wasInPlayArea = true;
    }

    private void StayOutside(RestrictedArea area, bool dealDamage)
    {
        var isMortal = IsAI || IsLocalPlayer() && !DataManager.Instance.maroPlayerAmar;
        if (isMortal && playerManager.spawnedFromHelicopter)
        {
            if (dealDamage)
                TakeAreaDamage(area);
            if (IsLocalPlayer() && Hud is { } hud)
            {
                // Hiding the HUD ends the warning, which comes back once it shows again and the player is still out.
                if (_wasInPlayArea || hud.SceneObject.ActiveInHierarchy && !hud.IsWarningOutsidePlayArea)
                    hud.PlayableAreaMathiNikalyo();
                ShowBlood();
            }
        }
        _wasInPlayArea = false;
    }

    private void TakeAreaDamage(RestrictedArea area)
    {
        var sqrDistance = area.MySqrDistanceFromArea(_checkedPosition);
        var damage = _exposure.Bite(sqrDistance, area.currentActiveIndex, Common.damageVadharvaMateNuDistance);
        _sinceAreaDamage = 0f;
        TakeDamage(OwnHit(DamageParameters.DamageType.khudkushi, Common.restrictedAreaId, damage));
    }
}
