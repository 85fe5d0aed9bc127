/*
 * Plays sounds through a real audio manager with the installed content and checks when, how loudly
 * and on which object they are heard. A play call returns an id, or -1 if nothing plays, and the
 * id with the sound's name leads to the audio object and its source. The constructor must load
 * both the lobby and the gameplay sounds and step until they have arrived, or later plays would
 * find no clips. Time passes only through steps, so delays, fades and releases are measured
 * exactly.
 */
using Flagstrife.Content.Audio;
using Flagstrife.Content.Weapons.Effects;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Collisions;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Player.Body;
using Flagstrife.Game.Tests.Data;

namespace Flagstrife.Game.Tests.Audio;

public sealed class AudioManagerTests : SavedGameTest
{
    private const string Blast = Constants.Explosion;
    private const string Click = Constants.OkAndSaveString;

    private readonly AudioManager _audio;

    public AudioManagerTests()
    {
        AudioContent.Install();
        _audio = AudioContent.CreateManager();
        _audio.LoadLobbyCategoryDataHolder(null);
        _audio.LoadGamePlayCategoryDataHolder();
        StepSeconds(0.5f);
    }

    [Fact]
    public void A_far_sound_comes_late_and_one_out_of_range_never()
    {
        var range = _audio.GetAudioClipData(Blast, true).maxDistance;
        // One metre past the record's range is refused, while the forced call at the same place
        // gets an id.
        Assert.Equal(-1, _audio.PlaySfx(Blast, At(range + 1f), true));
        Assert.NotEqual(-1, _audio.PlayUniqueSfx(Blast, At(range + 1f), true, false, forcePlay: true));

        // Sound covers about 343 m in a second, so this blast is due after 1 s: its source still
        // stands at 0 after 0.9 s and has moved on after 1.2 s.
        var source = _audio.GetAudioObject(Blast, _audio.PlaySfx(Blast, At(343f), true))!.audioSource;
        StepSeconds(0.9f);
        Assert.Equal(0f, source.Time);
        StepSeconds(0.3f);
        Assert.True(source.Time > 0f);
    }

    [Fact]
    public void A_fireworks_burst_is_heard_each_time_it_comes_out_of_the_pool()
    {
        EffectContent.Install();
        var burst = HazardTemplates.Load(HazardTemplates.CrackerBurst);
        var pool = Pools.Get(Constants.BulletPoolName);
        // The second round is the one that matters, as it can get the object the first gave back.
        // The burst is about 35 m away, so its sound needs 0.1 s and is heard within the 0.2 s
        // step; 4 s later the burst must be back in the pool.
        for (var round = 0; round < 2; round++)
        {
            var shown = pool.Spawn(burst, new Vector3(0f, 18f, 30f), Quaternion.Identity);
            StepSeconds(0.2f);
            Assert.Contains(
                shown.GetAllInChildren<AudioObject>(),
                sound => sound.audioId == "FireworkBurst" && sound.IsPlaying
            );
            StepSeconds(4f);
            Assert.False(shown.ActiveSelf);
        }
    }

    /// <summary>
    /// A layer weight is a byte, so 51 / 255 = 0.2 of full volume. All four corners carry the same
    /// weight, so the walker in the middle of the 10 m ground gets it unchanged.
    /// </summary>
    [Theory]
    [InlineData(255, 1f)]
    [InlineData(51, 0.2f)]
    public void A_step_on_the_terrain_plays_at_the_layers_weight_and_on_a_full_layer_as_loud_as_on_a_floor(
        byte weight,
        float share
    )
    {
        const string Step = "FootstepGrass1";
        new SceneObject("Ground").Add<TerrainCollider>(terrain =>
            terrain.Data = new TerrainData(new float[4], 2, 10f)
            {
                LayerCount = 1,
                LayerWeights = [weight, weight, weight, weight],
            }
        );
        var walker = At(0f);
        walker.Position = new Vector3(5f, 0f, 5f);
        new FootStepsAudiomanager(new PlayerCommonData { mTxt1FootStepNames = [Step] }, walker).PlayAudioClip(walker);

        var step = Assert.Single(walker.SceneObject.GetAllInChildren<AudioObject>());
        Assert.Equal(Step, step.audioId);
        Assert.Equal(share, step.audioSource.Volume, 0.01f);
        // The weight goes to the source only. The shared record stays at 1, otherwise one quiet
        // step would hush the later ones.
        Assert.Equal(1f, _audio.GetAudioClipData(Step, true).volume);
    }

    [Fact]
    public void An_enemys_steps_carry_over_the_wind_from_across_a_street()
    {
        const string Step = "FootstepStone1";
        var near = _audio.GetAudioObject(Step, _audio.PlaySfx(Step, At(0f), true))!.audioSource;
        var enemy = _audio.GetAudioObject(Step, _audio.PlaySfx(Step, At(20f), true))!.audioSource;

        Assert.Equal(1f, near.LoudnessAt(0f));
        // Loudness has to stay at half or more at 10 m and at a quarter or more at 20 m, and a
        // step 45 m away isn't played at all.
        Assert.InRange(enemy.LoudnessAt(10f), 0.5f, 1f);
        Assert.InRange(enemy.LoudnessAt(20f), 0.25f, 1f);
        Assert.Equal(-1, _audio.PlaySfx(Step, At(45f), true));
    }

    [Fact]
    public void A_stopped_sound_has_no_hold_on_the_next_one_on_its_object()
    {
        var click = _audio.PlayUniqueSfx(Click, true);
        var shared = _audio.GetAudioObject(Click, click);
        _audio.StopSfx(Click, click);
        var wind = _audio.PlayUniqueSfx(Constants.WindSound, null, true, true, true);
        // The click's id is stale by now, for the wind has taken over its object. Stopping it
        // again must not touch the wind, nor may anything left from the click end it during the
        // next 10 s.
        _audio.StopSfx(Click, click);
        StepSeconds(10f);

        Assert.Same(shared, _audio.GetAudioObject(Constants.WindSound, wind));
        Assert.True(shared!.audioSource.IsPlaying);
    }

    [Fact]
    public void A_sound_that_lost_its_parent_does_not_block_its_id()
    {
        var parent = At(1f);
        parent.SceneObject.SetActive(false);
        // A refused play under an inactive parent must not count as playing, or the next call with
        // ifNotPlaying would be refused too. The third call is refused because the second really
        // plays.
        Assert.Equal(-1, _audio.PlaySfx(Blast, parent, true, ifNotPlaying: true));
        parent.SceneObject.SetActive(true);
        Assert.NotEqual(-1, _audio.PlaySfx(Blast, parent, true, ifNotPlaying: true));
        Assert.Equal(-1, _audio.PlaySfx(Blast, parent, true, ifNotPlaying: true));

        // Destroying the parent takes the playing sound with it, so its name has to become free
        // again.
        parent.SceneObject.DestroyNow();
        Assert.NotEqual(-1, _audio.PlaySfx(Blast, At(1f), true, ifNotPlaying: true));
    }

    [Fact]
    public void A_record_with_its_own_template_reuses_its_object()
    {
        // The copy made by "with" leaves the catalogue's record alone. One second is enough for
        // the click to end and its object to return for reuse.
        var record = _audio.GetAudioClipData(Click, true) with { audioObjectPrefab = AudioContent.SoundObject() };
        var first = _audio.GetAudioObject(Click, _audio.PlaySfx(Click, record, null, false));
        StepSeconds(1f);
        Assert.Same(first, _audio.GetAudioObject(Click, _audio.PlaySfx(Click, record, null, false)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_match_entered_before_the_release_keeps_its_sounds(bool entersAgain)
    {
        // Unloading releases the sounds only after a delay. Loading again at 5 s must call that
        // release off, so the click still plays at 11 s; without it the click is gone by then.
        _audio.UnloadGamePlayCategoryDataHolder();
        StepSeconds(5f);
        if (entersAgain)
            _audio.LoadGamePlayCategoryDataHolder();
        StepSeconds(6f);
        Assert.Equal(entersAgain, _audio.PlaySfx(Click, true) != -1);
    }

    [Fact]
    public void The_gameplay_mute_spares_the_menus()
    {
        _audio.MuteGamePlaySfx(true);
        Assert.Equal(-1, _audio.PlaySfx(Click, true));
        Assert.NotEqual(-1, _audio.PlaySfx(Click, false));
    }

    [Fact]
    public void Music_fades_in_to_the_saved_level_and_out_to_a_stop()
    {
        _audio.PlayLobbyMusic(Constants.EpicAction, true);
        var music = _audio.LobbyMusicAudioSource;
        StepSeconds(0.5f);
        Assert.InRange(music.audioSource.Volume, 0.1f, 0.2f);
        // Asking for the same track in mid-fade must not start the fade over, or the full level
        // would not be reached one second later.
        _audio.PlayLobbyMusic(Constants.EpicAction, true);
        StepSeconds(1f);
        // The saved setting is divided by ten to get a volume, so a setting of 5 means 0.5.
        Assert.Equal(Record.gameSettings.musicVolumeValue / 10f, music.audioSource.Volume, 3);

        _audio.StopLobbyMusic();
        StepSeconds(1.3f);
        Assert.False(music.IsPlaying);
    }

    private static Transform At(float metres)
    {
        var place = new SceneObject("Place").Transform;
        place.Position = Vector3.Forward * metres;
        return place;
    }
}
