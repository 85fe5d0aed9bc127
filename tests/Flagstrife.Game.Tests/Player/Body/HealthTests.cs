using Flagstrife.Content.Players;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Player.Body;
using Flagstrife.Game.Player.Body.Outfits;
using static Flagstrife.Game.Player.Body.DamageParameters;

namespace Flagstrife.Game.Tests.Player.Body;

public sealed class HealthTests : BodyTest
{
    /// <summary>
    /// A bullet of 50 to zone 3 uses up the helmet's 30 and takes the other 20 from health, leaving
    /// 80; zone 255 draws on the armour in the same way. At 29.8 the helmet would keep 0.2, which
    /// counts as 0. Drop damage passes the gear by, and a bot loses 25 for a bullet of 20 with its
    /// gear untouched.
    /// </summary>
    [Theory]
    [InlineData(PlayerKind.Human, DamageType.bullet, 3, 50f, 80f, 30f, 0f)]
    [InlineData(PlayerKind.Human, DamageType.bullet, 3, 20f, 100f, 30f, 10f)]
    [InlineData(PlayerKind.Human, DamageType.bullet, 3, 29.8f, 100f, 30f, 0f)]
    [InlineData(PlayerKind.Human, DamageType.bullet, 255, 40f, 90f, 0f, 30f)]
    [InlineData(PlayerKind.Human, DamageType.drop, 0, 40f, 60f, 30f, 30f)]
    [InlineData(PlayerKind.Bot, DamageType.bullet, 3, 20f, 75f, 30f, 30f)]
    public void GearAbsorbsOnlyTheLocalPlayersBullets(
        PlayerKind kind,
        DamageType type,
        int zone,
        float damage,
        float percent,
        float armour,
        float helmet
    )
    {
        var health = Spawn(kind).playerHealth;
        health.SetArmourHealthOnPickupDrop(30f);
        health.SetHelmetHealthOnPickupDrop(30f);

        health.TakeDamage(
            new DamageParameters
            {
                damage = damage,
                damageType = type,
                detectedAccessoryNo = zone,
            }
        );

        Assert.Equal(
            (percent, armour, helmet),
            (health.Health, health.ArmourCurrentHealth, health.HelmetCurrentHealth)
        );
    }

    [Fact]
    public void HealingStopsAtTheMaximumAndIsNeverShownAboveIt()
    {
        var health = Spawn().playerHealth;
        List<float> shown = [];
        health.healthValueChanged += (percent, _) => shown.Add(percent);
        var medkit = CommonDataHolder.Instance.gameCommonData.mediPackId;

        // The values go 100 - 70 = 30, then 30 + 50 = 80, then 100 where another 50 would make
        // 130. Four calls must leave just three entries.
        health.SendDropDamage(70f);
        health.MedKitUsed(medkit);
        health.MedKitUsed(-1);
        health.MedKitUsed(medkit);

        Assert.Equal([30f, 80f, 100f], shown);
    }

    [Fact]
    public void TheGateOpensOnlyForALandedPlayerButRemembersEveryHit()
    {
        var player = Spawn();
        var attacker = new SceneObject("Attacker");
        float HealthAfterHit()
        {
            player.Damage(new DamageParameters { damage = 10f, originalSource = attacker.Transform }, true);
            return player.playerHealth.Health;
        }

        // The gate is still closed, so health stays at 100, yet the attacker is already on record.
        Assert.Equal(100f, HealthAfterHit());
        Assert.Same(attacker, player.playerHealth.GetLastAmmoShooter());
        player.damageHandler.EnableTakeDamage();
        // This flag blocks damage even with the gate open, and clearing it lets the next hit take
        // 10.
        player.gameethaydamagenailevanu = true;
        Assert.Equal(100f, HealthAfterHit());
        player.gameethaydamagenailevanu = false;
        Assert.Equal(90f, HealthAfterHit());
        // Death shuts the gate for good here: enabling damage again does not reopen it, and health
        // stays at 90.
        player.damageHandler.OnPlayerDied();
        player.damageHandler.EnableTakeDamage();
        Assert.Equal(90f, HealthAfterHit());
    }

    [Theory]
    [InlineData(0f, 5f, HitDirection.Front)]
    [InlineData(0f, -5f, HitDirection.Back)]
    [InlineData(5f, 0f, HitDirection.Right)]
    [InlineData(-5f, 0f, HitDirection.Left)]
    public void AHitHasTheDirectionOfItsSource(float x, float z, int direction)
    {
        var source = new SceneObject("Attacker").Transform;
        // The source is 3 m up, so the direction has to come from x and z alone.
        source.Position = new Vector3(x, 3f, z);
        Assert.Equal(direction, Spawn().damageHandler.GetDamageTypeIndex(source));
    }

    [Fact]
    public void EachStreakFromTwoToElevenKillsEarnsOneMedal()
    {
        var medals = Spawn().gamePlayEventSync;
        // Streaks of 1 and 12 earn nothing, which leaves ten medals for 2 to 11. The four head
        // shots below must not add to that count.
        for (var kills = 1; kills <= 12; kills++)
            medals.EventKillSet(kills);
        medals.SendGameEventCount("headShot", 4);
        Assert.Equal((10, 1, 1), (medals.PameliSiddhio().Count, medals.NoOfDoubleKill, medals.NoOfGodLike));

        medals.ResetEventData();
        medals.SendGameEventCount("longShot", 2);
        Assert.Equal(["LongShot"], medals.PameliSiddhio());
    }

    [Fact]
    public void ACameraSettingWithoutAFieldOfViewGetsTheUsualOne()
    {
        var tuning = new PlayerCommonData { tpsNormalFOV = 50f, tpsNormalFOVs = [60f] };
        // The indexes asked for are -1, 0 and 1, and only 0 is in the list, so the outer two fall
        // back to 50.
        Assert.Equal([50f, 60f, 50f], Enumerable.Range(-1, 3).Select(tuning.ThirdPersonFov));
    }

    /// <summary>
    /// The colon must be there even when a list beside it is empty. The last text is refused
    /// because its number exceeds the 32-bit range.
    /// </summary>
    [Theory]
    [InlineData("3,17,42:5,9", true)]
    [InlineData("3,17:", true)]
    [InlineData(":", true)]
    [InlineData("3,17", false)]
    [InlineData("3,x:", false)]
    [InlineData("99999999999:", false)]
    public void AnOutfitTextIsReadBackOrRefused(string text, bool isReadable)
    {
        Assert.Equal(isReadable, OutfitText.TryRead(text, out var worn, out var hidden));
        if (isReadable)
            Assert.Equal(text, OutfitText.Write(worn, hidden));
    }
}
