/*
 * Checks that damage from being outside the play area is kept apart from an earlier hit by an
 * attacker. It loads a real offline match, because the area and the local player's health must
 * work together.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Zones;
using Flagstrife.Game.Player.Body;
using Flagstrife.Maps;
using Flagstrife.Protocol.Matches;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Player.Body;

/// <summary>The local player of a real offline match, outside its play area.</summary>
public sealed class PlayAreaDamageTests : OfflineMatchTest
{
    [Fact]
    public void ABiteAfterAHeadHitIsNoHeadShotPassesTheGearAndCreditsNobody()
    {
        var me = LoadOfflineMatch(GameMode.ClassicShortMode, MapCatalogue.Andaman);
        var health = me.playerHealth;
        // All three flags are set by hand, so the test need not wait for the drop or the area's
        // start.
        GameManager.canDamage = me.spawnedFromHelicopter = RestrictedArea.Instance!.active = true;
        me.Transform.Position = new Vector3(4000f, 0f, 0f);
        health.SetArmourHealthOnPickupDrop(30f);
        health.SetDamageParams(
            new DamageParameters
            {
                detectedAccessoryNo = AccessoryInformation.Head,
                originalSource = new SceneObject("Attacker").Transform,
            }
        );

        // A call need not bite, so it repeats until health first falls, for at most 200 calls.
        // Stopping there leaves exactly one bite, from 100 to 99.
        for (var frame = 0; frame < 200 && health.Health == 100f; frame++)
            health.RestrictedAreaEffectOnHealth(restrictedAreaDamage: true);

        Assert.Equal((99f, 30f), (health.Health, health.ArmourCurrentHealth));
        Assert.False(health.GetDamageParameters().IsHeadShot);
        Assert.Same(me.SceneObject, health.GetLastAmmoShooter());
    }
}
