/*
 * Carries a player from zero health back into the match. Hurt calls Kill, which settles the
 * victim's state, sends it out, credits any killer and, if the victim is still in play, sets a
 * timer for Respawn. Respawn runs later, so it checks the match and the player afresh before it
 * restores anything.
 */
using Flagstrife.Protocol.Calls;
using Flagstrife.Protocol.Calls.Methods;
using Flagstrife.Protocol.Rooms;
using Flagstrife.Server.Matches.Players;

namespace Flagstrife.Server.Matches.Combat;

internal sealed partial class Vitals
{
    /// <summary>As long as the countdown on the clients.</summary>
    private const float RespawnSeconds = 6f;

    /// <summary>A client plays the death when the health arrives, so all that it needs for that goes first.</summary>
    private void Kill(Combatant victim, Blow blow)
    {
        victim.Looks.Clear();
        // A player who kills himself has no killer: nobody is credited, and the mode's rules get
        // null.
        var killer = blow.Attacker == victim ? null : blow.Attacker;
        (victim.Armour, victim.Helmet, victim.exposure) = (0f, 0f, default);
        // Set before the store and the messages below, which both send this number.
        victim.Lives = rules.LivesAfterDeath(victim);
        match.Store(victim, new() { [PlayerKeys.Alive(victim.Id)] = 0, [PlayerKeys.Lives(victim.Id)] = victim.Lives });
        ShowCount(Recipients.All, victim, PlayerCall.LifeCount, victim.Lives);
        // With 3 players still in play, the victim ranks 4th.
        if (!victim.IsInPlay)
            ShowCount(Recipients.All, victim, PlayerCall.SurvivalRank, rules.CountInPlay() + 1);
        ShowHealth(Recipients.All, victim, blow.Origin);

        if (killer is not null)
            Credit(killer, blow.IsHeadShot);
        if (victim.IsInPlay)
            match.Time.After(RespawnSeconds, () => Respawn(victim));
        rules.OnDeath(victim, killer);
        match.OnDied(victim);
    }

    private void Credit(Combatant killer, bool isHeadShot)
    {
        ShowCount(Recipients.All, killer, PlayerCall.KillCount, ++killer.Kills);
        match.Store(killer, new() { [PlayerKeys.Kills(killer.Id)] = killer.Kills });
        if (isHeadShot)
            ShowCount(Recipients.All, killer, PlayerCall.HeadShotCount, ++killer.HeadShots);
    }

    /// <summary>The player's own client chooses the place.</summary>
    private void Respawn(Combatant player)
    {
        // The match may have ended or the player left during the wait; comparing the object also
        // rejects a newcomer under the same id.
        if (match.Stage != MatchStage.Playing || match.Roster.Find(player.Id) != player)
            return;
        player.Health = player.MaxHealth;
        holdings.OnRespawned(player);
        rules.Protect(player);
        match.Store(player, new() { [PlayerKeys.Alive(player.Id)] = 1 });
        match.Tell(Recipients.All, player.Id, RpcScript.PlayerManagerNet, PlayerCall.Respawn);
        ShowHealth(Recipients.All, player);
    }
}
