/*
 * Plays a real offline match to check that a finish reaches the mission counters when killer and
 * victim have the same team id. Rival puts a bot beside the local player and waits until the match
 * knows it; the test then kills the bot with the player's current weapon and compares the
 * counters.
 */
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Assets;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Match;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Body;
using Flagstrife.Game.Weapons.Arsenal;
using Flagstrife.Maps;
using Flagstrife.Protocol.Matches;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Ui.Missions;

/// <summary>The local player's finishes in a real offline match, as the missions count them.</summary>
public sealed class MissionKillTests : OfflineMatchTest
{
    [Fact]
    public void A_finish_in_the_solo_classic_mode_counts_though_everyone_shares_one_team()
    {
        var me = LoadOfflineMatch(GameMode.ClassicShortMode, MapCatalogue.Andaman);
        var rival = Rival(me);
        var weapon = me.weaponManager.currentWeaponId.weaponId;
        var key = WeaponUpgradeDataHolder.Instance.GetAmmoCategoryOfWeapon(weapon) + Constants.FinishByWeaponCategory;
        // The stored counter is compared with its earlier value, so the test does not depend on it
        // starting at zero.
        var before = SettingsStore.GetInt(key);

        // The damage details go in before the health change, because SetHealth is given a number
        // alone and could not name the killer or the weapon.
        rival.playerHealth.SetDamageParams(
            new DamageParameters
            {
                originalSource = me.Transform,
                sourceId = weapon,
                damageType = DamageParameters.DamageType.bullet,
            }
        );
        rival.playerHealth.SetHealth(1000f);

        Assert.Equal(rival.playerId.TeamId, me.playerId.TeamId);
        Assert.Equal((1, before + 1), (me.playerMissionProgress.NoOfKills, SettingsStore.GetInt(key)));
    }

    /// <summary>A bot beside the player, on his team id as every player of the mode is.</summary>
    private PlayerManager Rival(PlayerManager me)
    {
        PlayerManager? bot = null;
        PrefabManager.Instance.GetOfflineBotPlayerPrefab(
            PlayerManager.MalePrefabId,
            template =>
            {
                bot = template
                    .SceneObject.Copy(me.Transform.Position + Vector3.Right * 3f, Quaternion.Identity)
                    .Require<PlayerManager>();
                (bot.playerId.Mediator.OfflineId, bot.playerId.TeamId) = (2, me.playerId.TeamId);
            }
        );
        // The bot is set inside the callback and registers later, so a kill before this point
        // could miss the match's player list.
        StepUntil(() => bot is { eventRegistered: true } && GameManager.instance.playerList.ContainsValue(bot));
        return bot!;
    }
}
