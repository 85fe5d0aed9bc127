/*
 * Checks what happens to whole players in a running offline match: who is seen, how deaths are
 * counted and credited, what wounds show on the HUD, and what becomes of bags, sprays, names and
 * parachutes. The constructor loads the round and waits until the local player is in play, so
 * tests can use Me at once. SpawnEnemy adds a registered bot on team two, and Kill records a cause
 * of death before dealing a lethal blow. Much of the state is shared through static managers and
 * the saved record, so several tests note the values beforehand and compare against them.
 */
using Flagstrife.Content;
using Flagstrife.Content.Shell;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering.Effects;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Assets;
using Flagstrife.Game.Data;
using Flagstrife.Game.Data.Catalogues.Cosmetics;
using Flagstrife.Game.Data.Records;
using Flagstrife.Game.Data.Tuning;
using Flagstrife.Game.Items.Catalogues;
using Flagstrife.Game.Items.Drops;
using Flagstrife.Game.Match;
using Flagstrife.Game.Match.Modes;
using Flagstrife.Game.Match.Spawning;
using Flagstrife.Game.Net.Rooms;
using Flagstrife.Game.Player;
using Flagstrife.Game.Player.Animation;
using Flagstrife.Game.Player.Body;
using Flagstrife.Game.Player.Camera;
using Flagstrife.Game.Ui.Hud.Feedback;
using Flagstrife.Game.Ui.Shell;
using Flagstrife.Game.Vehicles.Driving;
using Flagstrife.Game.Weapons.Loadout;
using Flagstrife.Maps;
using Flagstrife.Protocol.Items;
using Flagstrife.Protocol.Matches;
using Flagstrife.Protocol.Weapons;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Player;

/// <summary>Whole avatars, with every script running, in an offline arena round.</summary>
public sealed class PlayerHubTests : OfflineMatchTest
{
    /// <summary>
    /// The test framework creates a new instance for each test, so every test loads its own match
    /// here.
    /// </summary>
    public PlayerHubTests()
    {
        // Both conditions are needed: Me reads the local player, and the tests expect a round that
        // is being played.
        LoadOfflineMatch(
            GameMode.FlagstrifeTeam,
            MapCatalogue.Arsenal,
            () => GameManager.localPlayerAvailable && GameManager.gameState == GameState.Playing
        );
    }

    private static PlayerManager Me => GameManager.instance.localPlayer;

    /// <summary>
    /// The saved totals need not start at zero, so tests compare them with the values read
    /// beforehand.
    /// </summary>
    private static GameData Saved => DataManager.Instance.Gamedata;

    private static GameCommonData Common => CommonDataHolder.Instance.gameCommonData;

    [Fact]
    public void APlayerWhoLeftALadderUnseenComesBackIntoSightOnFoot()
    {
        var enemy = SpawnEnemy();
        var (driver, animator) = (enemy.Animation, enemy.Animation.animator);
        // Without this switch the animator of a player out of sight would not be turned off, and
        // the test would wait in vain.
        GameManager.canDisableOtherPlayerAnimator = true;
        driver.Climbing(true);
        HoldAheadUntil(-2f, () => !animator.Enabled);

        // Climbing ends while the animator is disabled, so the change can only reach it once the
        // enemy is visible again.
        driver.Climbing(false);
        HoldAheadUntil(2f, () => animator.Enabled);

        Assert.False(animator.GetBool(BodyParameters.ClimbLadder));
        Assert.Equal(1f, animator.GetLayerWeight(BodyLayers.Chest));

        void HoldAheadUntil(float metres, Func<bool> done) =>
            StepUntil(
                () =>
                {
                    // The place is worked out anew for every check, so the enemy keeps his
                    // distance even if the camera moves. Negative metres put him behind it.
                    var camera = Me.weaponManager.laserBeam.RaycastCameraTransform!;
                    enemy.Transform.Position = camera.Position + camera.Forward * metres - Vector3.UnitY;
                    return done();
                },
                10f
            );
    }

    [Fact]
    public void OfflineBotsFillBothTeamsOfTheArena()
    {
        var players = GameManager.instance.playerList.Values.ToList();
        Assert.Equal(8, players.Count);
        Assert.Equal(8, players.Select(player => player.playerId.Id).Distinct().Count());
        // The eighth player is the local one, so his team gets three bots and the other four.
        Assert.Equal(7, players.Count(player => player.IsAI));
        Assert.Equal(
            [4, 4],
            players.CountBy(player => player.playerId.TeamId).OrderBy(team => team.Key).Select(team => team.Value)
        );
        Assert.Equal(4, TeamManager.Instance.teamOne.NoOfPlayers);
    }

    /// <summary>
    /// The team-mate whom the local player watches is seen wherever the camera stands, so that he never turns into the
    /// bare stand-in; another player in the same place, and the team-mate once the watching ends, are not.
    /// </summary>
    [Fact]
    public void TheWatchedTeamMateCountsAsSeenWhereNoneOtherWould()
    {
        var cameras = CameraManager.Instance;
        cameras.UpdateSpectatorTargetList();
        // The search selects each target in turn as it goes and stops at the first who is not the
        // local player.
        var index = Enumerable
            .Range(0, cameras.spectatorPlayerNameList.Count)
            .First(i =>
            {
                cameras.SetSpectatorTargetIndex(i);
                return cameras.GetSpectatorTarget() != Me;
            });
        cameras.SetSpectatorTargetIndex(index);
        var mate = Me.ChangeSpectatorTargetForDeadCamera()!;
        var stranger = SpawnEnemy();

        var camera = Me.weaponManager.laserBeam.RaycastCameraTransform!;
        // Both players are put in the same spot, 4 metres behind the camera, so being watched is
        // the only thing that can tell them apart.
        var behind = camera.Position - camera.Forward * 4f - Vector3.UnitY;
        mate.Transform.Position = stranger.Transform.Position = behind;
        Assert.True(mate.Animation.IsVisible(mate));
        Assert.False(stranger.Animation.IsVisible(stranger));

        // The respawn of the camera controller ends the watching, and the team-mate is then judged
        // like anyone else.
        Me.GetCurrentCameraController().OnPlayerRespawn();
        Assert.False(mate.Animation.IsVisible(mate));
    }

    [Fact]
    public void ADeathIsCountedOnceAndCreditedOnlyToAnotherPlayer()
    {
        var enemy = SpawnEnemy();
        var (kills, deaths) = (Saved.Kills, Saved.Deaths);
        List<(string Dead, string Shooter, int Weapon)> feed = [];
        // Both players report into one list, so a death announced twice, or by the wrong player,
        // would show as an extra entry.
        enemy.onePlayerDied += (dead, shooter, weapon, _) => feed.Add((dead, shooter, weapon));
        Me.onePlayerDied += (dead, shooter, weapon, _) => feed.Add((dead, shooter, weapon));

        Kill(enemy, Me, Common.grenadeId);
        // The enemy is already dead here. This second call must add neither a feed entry nor a
        // kill.
        enemy.MakePlayerDead(isHeadShot: false, callTeamEvent: true);

        Assert.Equal([(enemy.playerId.PlayerName, Me.playerId.PlayerName, Common.grenadeId)], feed);
        Assert.Equal((1, kills + 1), (Me.playerMissionProgress.NoOfKills, Saved.Kills));
        Assert.Equal((1, 1), (enemy.playerMissionProgress.NoOfDeaths, Me.gamePlayEventSync.FirstBlood));

        // The item and the fuel are handed over so that the death below has something to clear.
        Me.pickedItemIds.Add(Common.fuelItemId);
        Me.TakeFuel(1);
        Kill(Me, Me, Common.restrictedAreaId);

        // The player is his own source here, yet the feed must name the zone and not him.
        Assert.Equal((Me.playerId.PlayerName, "Playzone", Common.restrictedAreaId), feed[^1]);
        // The earlier kill stays in the mission progress, and his own death raises only the saved
        // total, not the mission's count of deaths.
        Assert.Equal((1, 0), (Me.playerMissionProgress.NoOfKills, Me.playerMissionProgress.NoOfDeaths));
        Assert.Equal((0, deaths + 1), (Me.playerRoundProgress.NoOfKills, Saved.Deaths));
        Assert.Equal((0, 0), (Me.fuelCount, Me.pickedItemIds.Count));

        // The player comes back to life by himself. Two more frames pass before his health and
        // visibility are checked.
        StepUntil(Me.IsAlive);
        Step(2);
        Assert.Equal(100f, Me.playerHealth.Health);
        Assert.False(Me.playerViewManager.IsPlayerHidden());

        // A fall credits nobody, and the feed does not show the victim killing himself with the gun he holds; the death
        // screen names the fall.
        var shown = feed.Count;
        string? cause = null;
        // The death screen has its own event, apart from the feed, so a fall can be reported here
        // while the feed stays as it was.
        Me.playerDiedInformation += (_, shooter, weapon, _) => cause = $"{shooter} {weapon}";
        Kill(Me, Me, sourceId: 0, DamageParameters.DamageType.drop);
        Assert.False(Me.IsAlive());
        Assert.Equal(shown, feed.Count);
        // The blow was recorded with source 0, but the death screen receives -1 together with the
        // name of the fall.
        Assert.Equal("A fall -1", cause);
    }

    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(true, true, 0)]
    [InlineData(false, true, 0)]
    [InlineData(false, false, 0)]
    public void OnlyABlowOfTheBladeInHandIsAMeleeFinish(bool byTheBlade, bool driving, int meleeKills)
    {
        var enemy = SpawnEnemy();
        var hands = Me.weaponManager.currentWeapon!;
        // The test needs the player to start with a blade in hand, since the melee rows use this
        // weapon's own id.
        Assert.Equal(WeaponType.Melee, hands.weaponType);
        // As the seat routine leaves a local driver: seated, his weapon put away. Out of the seat, the shell is one
        // whose blast threw him out of his own tank before it reached the victim.
        typeof(SeatedVehicleHandler)
            .GetProperty(nameof(SeatedVehicleHandler.Seated))!
            .SetValue(Me.tankInteractionHandler, driving);

        // A blow counts as a melee finish only with the blade's id and the melee type while out of
        // the seat. The missile row out of the seat shows that merely holding a blade is not
        // enough.
        if (byTheBlade)
            Kill(enemy, Me, hands.weaponId, DamageParameters.DamageType.melee);
        else
            Kill(enemy, Me, MatchNumbers.MissileSource, DamageParameters.DamageType.explosion);
        // Repeating the death must not count the kill a second time.
        enemy.MakePlayerDead(isHeadShot: false, callTeamEvent: true);

        Assert.Equal((1, meleeKills), (Me.playerMissionProgress.NoOfKills, Me.gamePlayEventSync.NoOfMeleeKill));
    }

    [Fact]
    public void AnOverfullBagKeepsWhatFitsInPickOrderAndDropsWholeStacksOfAmmunition()
    {
        const AmmoCategory Rounds = AmmoCategory.Sniper;
        var items = ItemDataHolder.Instance;
        var (medkit, pack) = (items.GetItemId(1, GiftItems.Injection), items.GetItemIdForAmmoCategory(Rounds));
        var weight = items.GetItemWeightForStorage(medkit);
        // Whatever the player started with is removed, so the weights below consist only of what
        // the test adds.
        Me.RemoveAllPickedItem();
        Me.pickedItemIds.AddRange(medkit, medkit, medkit);
        Me.pickedAmmoCategories.Add(Rounds);
        // Ammunition is held as a number of rounds, so four packs are four times the rounds in one
        // pack.
        AmmoManager.Instance.SetAmmoOfCategory(Rounds, 4 * items.GetItemData(pack).value);
        Assert.Equal(3 * weight + 4 * items.GetItemWeightForStorage(pack), Me.StorageBagCurrentWeight(), 0.01f);

        // A bag filled exactly to its capacity is not overfull, so nothing may be dropped.
        Me.bagWeightCapacity = Me.StorageBagCurrentWeight();
        Me.IfBagIsFullThanRemoveItems();
        Assert.Empty(DroppedItemManager.Instance.droppedItems);

        // There is room for two medkits, with 0.01 to spare for rounding. The third medkit does
        // not fit, and neither does the ammunition picked after it.
        Me.bagWeightCapacity = 2 * weight + 0.01f;
        Me.IfBagIsFullThanRemoveItems();

        Assert.Equal([medkit, medkit], Me.pickedItemIds);
        Assert.Equal(0, AmmoManager.Instance.GetAmmoOfCategory(Rounds));
        // One drop is the third medkit and the other is all the ammunition, so the four packs lie
        // together as a single item.
        Assert.Equal(2, DroppedItemManager.Instance.droppedItems.Count);
    }

    [Fact]
    public void EverySprayOfTheCatalogueMarksAWallAndAnUnknownOneDoesNot()
    {
        var sprayer = SpawnEnemy();
        var wall = new SceneObject("Wall").Transform;
        // At a height of 200 the wall stands well away from the arena, so the spray should meet
        // nothing else.
        wall.Position = new Vector3(0f, 200f, 2f);
        wall.SceneObject.Add<BoxCollider>();
        Step(2);
        // The spray starts 2 metres in front of the wall and points straight at it, so only the id
        // decides whether a mark appears.
        void Spray(int id) => sprayer.ReceivePrintGraffiti(id, wall.Position - Vector3.Forward * 2f, Vector3.Forward);

        Spray(-1);
        Spray(999);
        Assert.Empty(wall.Children);

        var sprays = GraffitiDataHolder.Instance.graffitiDatas;
        sprays.ForEach(spray => Spray(spray.cParams.id));
        var marks = wall.GetAllInChildren<DecalRenderer>();
        // Counting distinct textures proves more than counting marks: a spray that left nothing,
        // or that borrowed another's picture, would lower the number.
        Assert.Equal(sprays.Count, marks.Select(mark => mark.Material.MainTexture).Distinct().Count());
        // The spray travels along positive z, so a mark that looks back at the sprayer has its
        // forward close to -1 in z.
        Assert.All(marks, mark => Assert.True(mark.Transform.Forward.Z < -0.99f));
    }

    [Fact]
    public void PlayersWhoseNameAndIdSpellTheSameAreStillToldApart()
    {
        // Ids above the room's, which its bots do not take.
        var (first, second) = (SpawnEnemy(12), SpawnEnemy(112));

        // The scene name is the given name followed by the id: abc1 with 12 and abc with 112 both
        // spell abc112. The second to take it gets an underscore.
        first.playerId.ReSetPlayerSceneObjectName("abc1");
        second.playerId.ReSetPlayerSceneObjectName("abc");

        Assert.Equal(("abc112", "abc112_"), (first.Name, second.Name));
        // The list is keyed by scene name, so a rename must also move the player's entry. A clash
        // would make one player hide the other.
        Assert.Same(first, GameManager.instance.playerList[first.Name]);
        Assert.Same(second, GameManager.instance.playerList[second.Name]);
    }

    [Fact]
    public void ARespawnInTheAirPutsTheCanopyAwayAndALateLandingLeavesTheRoundOver()
    {
        var diver = SpawnEnemy();
        var jump = diver.parachuteController;
        // The canopy opens only after the jump has begun and the string is pulled, so both calls
        // are needed before there is anything to put away.
        jump.StartLandingFromHelicopter(0);
        jump.ParachuteStringPulling(0);
        Assert.True(diver.parachute!.SceneObject.ActiveSelf);

        jump.ResetFullParachuteController(respawnParachute: false);
        Assert.False(diver.parachute.SceneObject.ActiveSelf || jump.leftHandKadu.Enabled);

        // The round ends while the diver is still in the air. His landing must not set the state
        // back to playing.
        GameManager.gameState = GameState.RoundCompleted;
        jump.PlayerLanded(fromDeath: false);
        Assert.Equal(GameState.RoundCompleted, GameManager.gameState);
    }

    [Fact]
    public void AConfirmedBlowWithNoSourceKeepsTheCauseTheVictimRecorded()
    {
        var bot = SpawnEnemy();
        List<(string Dead, string Shooter, int Weapon)> feed = [];
        bot.onePlayerDied += (dead, shooter, weapon, _) => feed.Add((dead, shooter, weapon));
        var health = bot.playerHealth;
        GameManager.canDamage = health.canDamagePlayer = true; // past the arena's spawn protection
        // The victim's side records the bomb as the cause before the confirmed blow arrives.
        health.SetDamageParams(
            new DamageParameters
            {
                damage = 100f,
                sourceId = Common.bombId,
                originalSource = Me.Transform,
                damageType = DamageParameters.DamageType.explosion,
            }
        );

        // The master echoes the lethal blow back to the victim's own device without naming the bomb.
        health.ReceiveExplosionDamage(bot.playerId.Id, sourceId: 0, damage: 1000f);

        Assert.False(bot.IsAlive());
        // A source of 0 means that none was named, so the recorded bomb must survive the second
        // blow.
        Assert.Equal(Common.bombId, health.GetDamageParameters().sourceId);
        // The feed names the zone for a bomb, even though the recorded source is the local player.
        Assert.Equal([(bot.playerId.PlayerName, "Redzone", Common.bombId)], feed);
    }

    [Fact]
    public void ABlowThatNamesItsSourceReplacesTheRecordedCause()
    {
        var bot = SpawnEnemy();
        var health = bot.playerHealth;
        health.SetDamageParams(new DamageParameters { sourceId = Common.bombId, originalSource = Me.Transform });

        // This source is not 0, so it must take the place of the bomb, in contrast to the blow
        // without a source.
        health.ReceiveExplosionDamage(bot.playerId.Id, Common.restrictedAreaId, damage: 10f);

        Assert.Equal(
            (Common.restrictedAreaId, DamageParameters.DamageType.bullet),
            (health.GetDamageParameters().sourceId, health.GetDamageParameters().damageType)
        );
    }

    [Fact]
    public void ABlastPointsAnArrowAtWhoeverSetItOffButAFallOrOnesOwnBlastShowsNone()
    {
        var bot = SpawnEnemy();
        GameManager.canDamage = Me.playerHealth.canDamagePlayer = true; // past the arena's spawn protection
        var hud = Me.playerUiManager!.damageHud!;
        var view = hud.playerTransform!;
        // Unused arrow holders wait in this list, so an unchanged count means that no arrow was
        // shown.
        var free = hud.inActiveDirections.Count;
        var splats = UiReferences.InGamePlayUi.bloodSplatEffect.bloodImageEffects;

        // Each blow shows one splat, arrow or none.
        Me.playerHealth.SendDropDamage(1f);
        Assert.Equal(1, splats.Count(splat => splat.IsFading));
        // The id names who is hurt, and the health component called belongs to whoever set off the
        // blast. Here both are the local player, so no arrow may appear.
        Me.playerHealth.ReceiveExplosionDamage(Me.playerId.Id, Common.explosionId, 1f);
        Assert.Equal(free, hud.inActiveDirections.Count);
        Assert.Equal(2, splats.Count(splat => splat.IsFading));

        // Called on the bot's health with the local player's id, this is a blast set off by the
        // bot.
        bot.playerHealth.ReceiveExplosionDamage(Me.playerId.Id, Common.explosionId, 1f);
        Assert.Equal(3, splats.Count(splat => splat.IsFading));
        var holder = Assert.Single(hud.Transform.Children, holder => !hud.inActiveDirections.Contains(holder));
        // Both directions are flattened, so a difference in height does not bend the angle. It is
        // positive to the right of the view.
        var bearing = Vector3.SignedAngle(view.Forward.Flat, (bot.Transform.Position - view.Position).Flat, Vector3.Up);
        // The arrow's turn is taken back to a bearing through the HUD's offset. DeltaAngle
        // compares round the circle, so 179 and -181 count as equal.
        Assert.Equal(0f, Maths.DeltaAngle(hud.damageArrowOffset - holder.LocalAngles.Z, bearing), 0.1f);
    }

    /// <summary>
    /// A bot's bullet shows, the moment it hits, an arrow from the screen's centre towards the bot, wherever he stands
    /// about the player's view, and a splat on the side that he stands: the front's splats for a shot from behind too.
    /// </summary>
    [Theory]
    [InlineData(0f, 2)]
    [InlineData(90f, 1)]
    [InlineData(180f, 2)]
    [InlineData(-90f, 0)]
    [InlineData(-150f, 2)]
    public void EachBulletOfABotShowsAnArrowTowardsHimAndASplat(float bearing, int splatSide)
    {
        var bot = SpawnEnemy();
        // A bot without a damaging weapon in hand would fire a shot that takes no health.
        StepUntil(() => bot.weaponManager.currentWeapon is { Damage: > 0f });
        GameManager.canDamage = Me.playerHealth.canDamagePlayer = true; // past the arena's spawn protection
        var hud = Me.playerUiManager!.damageHud!;
        var view = hud.playerTransform!;
        // The bearing is added to the view's own heading, so 0 lies straight ahead of the player,
        // 90 to his right and 180 behind him.
        var way = Quaternion.Euler(0f, Quaternion.Look(view.Forward.Flat).Angles.Y + bearing, 0f) * Vector3.Forward;
        // Far enough that he lies the same way from the camera, behind the player's shoulder, as from the player.
        bot.Transform.Position = Me.Transform.Position + way * 40f;
        // The view does not stand exactly where the player does, so the angle is measured again
        // from there for the strict comparison below.
        var fromView = Vector3.SignedAngle(
            view.Forward.Flat,
            (bot.Transform.Position - view.Position).Flat,
            Vector3.Up
        );
        var splats = UiReferences.InGamePlayUi.bloodSplatEffect;
        var health = Me.playerHealth.Health;

        // The shot flies against the direction in which the bot was placed, that is from him
        // towards the player.
        bot.weaponManager.weaponselector.basicLauncherShooter.FireHitPlayer(
            Me,
            (byte)AccessoryInformation.OrdinaryPart,
            new Vector3(0f, 1.2f, 0f),
            -way
        );

        Assert.True(Me.playerHealth.Health < health, "the bullet hurts");
        var holder = Assert.Single(hud.Transform.Children, holder => !hud.inActiveDirections.Contains(holder));
        var arrow = holder.Children[0].Require<Image>();
        Assert.True(arrow.Alpha > 0.99f && hud.canvas.Enabled, "the arrow shows at once");
        // On the screen, whose y goes up, from its centre: up for a bot ahead, right for one to the right.
        var towards = arrow.Require<RectTransform>().ScreenCentre - hud.canvas.RectTransform.ScreenCentre;
        // With x before y, the angle is 0 straight up and grows clockwise, as a bearing does: an
        // arrow directly to the right gives 90.
        var shown = float.RadiansToDegrees(MathF.Atan2(towards.X, towards.Y));
        // The arrow must match the angle from the view to within 1 degree. The nominal bearing
        // gets 6, to allow for the gap between view and player.
        Assert.Equal(0f, Maths.DeltaAngle(shown, fromView), 1f);
        Assert.Equal(0f, Maths.DeltaAngle(shown, bearing), 6f);
        var splat = Assert.Single(splats.bloodImageEffects, splat => splat.IsFading);
        // The holders are stored side by side in equal groups, so whole division turns an index
        // into a side: 0 left, 1 right and 2 front, which also serves shots from behind.
        Assert.Equal(
            splatSide,
            splats.bloodPositions.IndexOf(splat.Transform.Parent!) / BloodSplatEffectOnScreen.HoldersPerSide
        );
    }

    /// <summary>
    /// Copies the bot prefab to a random spawn point of team two and runs frames until the match
    /// has registered him. The id and team are set right on the copy, before those frames run,
    /// since registration needs them. A test that spawns two bots must give them different ids.
    /// </summary>
    private PlayerManager SpawnEnemy(int id = 1)
    {
        PlayerManager? bot = null;
        PrefabManager.Instance.GetOfflineBotPlayerPrefab(
            PlayerManager.MalePrefabId,
            template =>
            {
                var place = PlayerSpawner.Instance.GetRandomSpawnPos(TeamIds.TeamTwo);
                bot = template.SceneObject.Copy(place.position, place.Rotation).Require<PlayerManager>();
                (bot.playerId.Mediator.OfflineId, bot.playerId.TeamId) = (id, TeamIds.TeamTwo);
            }
        );
        // The bot exists only once the prefab callback has run, so the wait also covers the time
        // while he is still null.
        StepUntil(() => bot is { eventRegistered: true } && GameManager.instance.playerList.ContainsValue(bot));
        return bot!;
    }

    /// <summary>
    /// Kills the victim in two steps whose order matters: the cause is stored first, because the
    /// blow itself carries neither killer nor source, and the death reads what was stored.
    /// </summary>
    private static void Kill(
        PlayerManager victim,
        PlayerManager killer,
        int sourceId,
        DamageParameters.DamageType type = DamageParameters.DamageType.bullet
    )
    {
        victim.playerHealth.SetDamageParams(
            new DamageParameters
            {
                originalSource = killer.Transform,
                sourceId = sourceId,
                damageType = type,
            }
        );
        // The number acts as a blow and not as a new level of health. At 1000 it is far above the
        // full 100, so the victim dies at once.
        victim.playerHealth.SetHealth(1000f);
    }
}
