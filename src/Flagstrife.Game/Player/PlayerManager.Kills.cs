using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Data;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Places;
using Flagstrife.Game.Ui.Hud.Feedback;
using Flagstrife.Game.Ui.Missions;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Game.Player;

public sealed partial class PlayerManager
{
    /// <summary>Kills since the last death.</summary>
    private int _eventkill;

    /// <summary>Credits a kill to this player, just before the victim dies.</summary>
    /// <param name="canFire">The victim was an opponent.</param>
    public void YouKilledEnemy(Transform victim, bool canFire, bool isHeadShot)
    {
        if (canFire)
            TeamManager.Instance.TeamPlayerKilled(this);
        killedEnemyByPlayer?.Invoke(this);
        if (!IsLocalOrBot)
            return;
        gamePlayEventSync.EventKillSet(++_eventkill);
        if (IsAI)
            return;

        RecordKill();
        var victimPlayer = FindPlayer(victim.Name);
        if (victimPlayer is not null)
            RecordWeaponKill(victimPlayer, isHeadShot, canFire);
        if (InGameEvents.Instance.Exists())
            AwardMedals(
                InGameEvents.Instance,
                victim,
                isHeadShot && victimPlayer is not null,
                victimPlayer?.playerHealth.GetDamageParameters().sourceId
            );
        playerUiManager?.YouKilledEnemy(isHeadShot);
    }

    public bool IsThisFirstBlood() =>
        playerMissionProgress.NoOfKills <= 1
        && GameManager.instance.playerList.Values.All(other =>
            other == this || other.playerMissionProgress.NoOfKills < 1
        );

    public void SendKillCount(int killCount)
    {
        playerDataPlayerManager.SendKillCount(killCount);
        Mediator.Twin?.SendKillCount(killCount);
    }

    public void ReceiveKillCount(int killCount)
    {
        if (killCount == playerMissionProgress.NoOfKills)
            return;
        playerDataPlayerManager.SendKillCount(killCount);
        playerMissionProgress.NoOfKills = playerRoundProgress.NoOfKills = killCount;
        if (IsLocalPlayer())
            Hud.ShowKillCount(killCount);
    }

    /// <summary>Only kept for a rejoin: the master counts lives.</summary>
    public void SendLifeCount(int lifeCount) => playerDataPlayerManager.SendLifeCount(lifeCount);

    public void ReceiveLifeCount(int lifeCount)
    {
        playerDataPlayerManager.SendLifeCount(lifeCount);
        gameModePlayerManager.ReceiveLifeCount(lifeCount);
    }

    public void SendDeathCount(int deathCount) => Mediator.Twin?.SendDeathCount(deathCount);

    public void ReceiveDeathCount(int deathCount) => playerMissionProgress.NoOfDeaths = deathCount;

    public void SendHeadShotCount(int headshotCount) => Mediator.Twin?.SendHeadShotCount(headshotCount);

    public void ReceiveHeadShotCount(int headshotCount) => playerMissionProgress.NoOfHeadShots = headshotCount;

    public void SendSurvivalRank(int rank) => Mediator.Twin?.SendSurvivalRank(rank);

    public void ReceiveSurvivalRank(int rank) => survivalRank = rank;

    private void RecordKill()
    {
        var saved = DataManager.Instance.Gamedata;
        killedEnemy?.Invoke();
        saved.Kills++;
        DataManager.Instance.sessionKill++;
        GameManager.finishInSingleMatch++;
        crateExpBoosterKill?.Invoke();
        if (playerMissionProgress.NoOfKills > saved.HighestKills)
            saved.HighestKills = playerMissionProgress.NoOfKills;
    }

    /// <param name="isOpponent">The mode's rule made the victim an opponent: in the solo classic mode every player shares
    /// one team id.</param>
    private void RecordWeaponKill(PlayerManager victim, bool isHeadShot, bool isOpponent)
    {
        var weaponId = weaponManager.currentWeaponId.weaponId;
        if (!victim.IsLocalPlayer() && (isOpponent || victim.playerId.TeamId != playerId.TeamId))
        {
            if (isHeadShot)
                killedWithHeadshot?.Invoke(weaponId);
            youKilledEnemyByWeapon?.Invoke(weaponId);
            if (
                AreaTestingManager.Instance.OrNull()?.IsSameAreaDetected(victim.Transform) is >= 0 and var place
                && MissionDataHolder.Instance?.GetSubParamNameFromId(MissionSubParam.MapPlace, place) is { } placeName
            )
                finishByWeaponCategoryAtPlace?.Invoke(weaponId, placeName);
        }
        DataManager.Instance.Gamedata.AddKillCount(weaponId, 1);
    }

    /// <param name="source">What the lethal blow came from, when the victim is known.</param>
    private void AwardMedals(InGameEvents medals, Transform victim, bool isHeadShot, int? source)
    {
        if (IsThisFirstBlood())
        {
            medals.FirstBloodEventCall();
            gamePlayEventSync.FirstBlood++;
        }
        if (isHeadShot)
        {
            playerMissionProgress.NoOfHeadShots++;
            gamePlayEventSync.noOfHeadShots++;
            medals.HeadShotKillEventCall();
        }
        medals.EventKill++;
        if (playerHealth.Health <= Common.survivorHealthValue)
        {
            gamePlayEventSync.NoOfSurvivor++;
            medals.SurvivorEventCall();
        }
        if (victim.SceneObject == _myLastKiller)
        {
            gamePlayEventSync.NoOfRevenge++;
            medals.RevengeEventCall();
            _myLastKiller = null;
        }
        // A driver's kill is the vehicle's, whatever he holds: with no gun picked up yet his hands hold the melee
        // weapon, and a tank's shell would otherwise count as a melee finish. Nor is a blow from anything but the
        // blade in hand one: the shell that blows up his own tank throws him out before it reaches a bystander.
        if (IsDriving)
            MissionsManager.Instance?.OnFinishByVehicle();
        else if (
            weaponManager.currentWeapon is { weaponType: WeaponType.Melee } blade
            && (source is not { } blow || blow == blade.weaponId)
        )
        {
            gamePlayEventSync.NoOfMeleeKill++;
            medals.MeleeKilleEventCall();
        }
        if (Vector3.Distance(victim.Position, Transform.Position) >= Common.longShotDistance)
        {
            gamePlayEventSync.NoOfLongShot++;
            medals.LongShotEventCall();
        }
    }
}
