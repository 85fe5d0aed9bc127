/*
 * Drives the tutorial's player and bot controllers on simulated time, with hand-built scene
 * objects in place of the real arena. Player() and Bot() assemble each controller on an inactive
 * root and fill its fields first. Player() then activates the root, while Bot() leaves that to the
 * test. The tests register callbacks for shots, reloads and deaths and count what those report.
 */
using Flagstrife.Engine.Animation.Playback;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Tutorial.Match;
using Flagstrife.Testing;

namespace Flagstrife.Game.Tests.Tutorial;

/// <summary>The tutorial player's guns, and the bots they are fired at.</summary>
public sealed class TutorialFightTests : EngineTest
{
    [Theory]
    [InlineData(false, 10)]
    [InlineData(true, 1)]
    public void Fire_held_at_the_sky_keeps_the_guns_rate(bool sniper, int shotsInASecond)
    {
        var player = Player();
        if (sniper)
            player.SetSniperWeaponInHand();
        else
            player.SetArWeaponInHand();
        var shots = 0;
        player.RegisterFireExecuted(() => shots++);
        // Lets the longer of the waits pass before the press, so the count doesn't depend on how
        // soon after setup the gun may first fire.
        StepSeconds(TutorialPlayerController.SniperFireInterval);

        player.OnFireInput();
        StepSeconds(1f);
        player.OnFireInputReleased();
        // Runs a second more after the release: a rifle that went on firing would reach about 20
        // shots and break the upper bound of 11.
        StepSeconds(1f);
        Assert.InRange(shots, shotsInASecond, shotsInASecond + 1);
    }

    [Fact]
    public void A_reload_waits_for_a_shot_and_reports_its_time()
    {
        var player = Player();
        player.SetArWeaponInHand();
        var reloads = new List<float>();
        player.RegisterReloadExecuted(reloads.Add);
        StepSeconds(TutorialPlayerController.RifleFireInterval * 2f);

        // Of the three reload clicks one may report: this one comes before any shot, and the last
        // comes when the reload has already been asked for.
        player.ReloadClicked();
        player.OnFireInput();
        Step();
        player.OnFireInputReleased();
        player.ReloadClicked();
        player.ReloadClicked();
        Assert.Equal([TutorialPlayerController.RifleReloadSeconds], reloads);
    }

    [Fact]
    public void Seven_rifle_hits_kill_a_bot_which_reports_its_death_once()
    {
        var bot = Bot();
        var deaths = 0;
        bot.RegisterAiDied(() => deaths++);
        var hit = new DamageParameters(TutorialPlayerController.RifleDamage, false, Vector3.Zero, Vector3.Up);
        for (var i = 0; i < 6; i++)
            bot.Damage(hit);
        Assert.Equal(0, deaths);
        // The seventh hit kills; the eighth lands on a dead bot and must not raise the count to
        // two.
        bot.Damage(hit);
        bot.Damage(hit);
        Assert.Equal(1, deaths);
        Assert.False(bot.playerArrowIndicatore.ActiveSelf);
    }

    [Fact]
    public void A_bot_walks_straight_to_its_point_and_stops_within_reach()
    {
        var bot = Bot();
        var point = new SceneObject("Point");
        point.Transform.Position = new Vector3(0f, 0f, 10f);
        bot.targetPoint = point.Transform;
        bot.SceneObject.SetActive(true);

        // The bot starts at the origin and has about 9.5 units to cover before it stops short of
        // the point at 10. Still walking at 4.5 s and stopped by 5 s means a speed of about 2
        // units a second.
        StepSeconds(4.5f);
        Assert.False(bot._animationStart);
        StepSeconds(0.5f);
        Assert.True(bot._animationStart);
        Assert.InRange(bot.Transform.Position.Z, 9.45f, 9.6f);
    }

    private static TutorialPlayerController Player()
    {
        var lens = new SceneObject("Camera");
        // Tilts the camera 80 degrees up, so the shots go at the sky and not at a target.
        lens.Transform.Rotation = Quaternion.Euler(-80f, 0f, 0f);
        var camera = lens.Add<SceneCamera>();

        var root = new SceneObject("Player");
        // Keeps the controller inactive until its camera, guns and animator are set, since
        // activation starts it.
        root.SetActive(false);
        var player = root.Add<TutorialPlayerController>();
        player.characterController = root.Add<CharacterController>();
        player.animator = root.Add<Animator>();
        (player.camera, player.camTransform) = (camera, lens.Transform);
        player.arGun = root.AddChild("Rifle").Transform;
        player.sniperGun = root.AddChild("Sniper").Transform;
        foreach (var gun in new[] { player.arGun, player.sniperGun })
        {
            gun.SceneObject.AddChild("LeftHand");
            gun.SceneObject.AddChild("LeftElbow");
            gun.SceneObject.AddChild("Flash");
        }
        root.SetActive(true);
        return player;
    }

    private static TutorialAIController Bot()
    {
        var root = new SceneObject("Bot");
        root.SetActive(false);
        var bot = root.Add<TutorialAIController>();
        bot.animator = root.Add<Animator>();
        bot.playerArrowIndicatore = root.AddChild("Arrow");
        // The bot is returned inactive: the damage test uses it that way, and the walking test
        // sets its target before activating it.
        return bot;
    }
}
