/*
 * Synthesises the weapons' clips and files them in a SoundBook under the names they are played by.
 * Categories maps a weapon kind to the action that fills a book for it, and AddShared fills one
 * with what does not depend on the kind. Guns with an ordinary shot and magazine go through
 * AddGun, which derives both clip names from one prefix; the rest add clips by hand where a shot
 * is layered or a reload is split. Pump and Rocket are built anew at each use, so a change to
 * either reaches several clips.
 */
using Flagstrife.Content.Kits.Sounds;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Protocol.Weapons;
using static Flagstrife.Content.Audio.Foley;
using static Flagstrife.Content.Kits.Sounds.Synth;

namespace Flagstrife.Content.Audio;

/// <summary>Each weapon kind's fire and reload, and the handling noises that all weapons share.</summary>
internal static class WeaponSounds
{
    /// <summary>
    /// Covers the clips built on Reload only; the shotgun's shell and pump carry volumes of their
    /// own.
    /// </summary>
    private const float ReloadVolume = 0.4f;

    /// <summary>The kinds that have a category of their own.</summary>
    public static readonly Dictionary<CommonDataType, Action<SoundBook>> Categories = new()
    {
        [CommonDataType.Pistol] = book =>
            AddGun(book, "Pistol", 0.6f, Reach.Sidearm, new(7500f, 190f, 0.17f, 0.6f), 3000f),
        [CommonDataType.SMG] = book => AddGun(book, "SMG", 0.5f, Reach.Sidearm, new(6000f, 220f, 0.12f, 0.45f), 2700f),
        [CommonDataType.CQ16] = book => AddGun(book, "CQ16", 0.62f, Reach.Rifle, new(10000f, 150f, 0.2f, 0.9f), 2400f),
        [CommonDataType.QK] = book => AddGun(book, "QK", 0.58f, Reach.Rifle, new(12500f, 175f, 0.15f, 0.75f), 2600f),
        [CommonDataType.M64C] = book => AddGun(book, "M64C", 0.68f, Reach.Rifle, new(5200f, 105f, 0.26f, 1f), 1800f),
        [CommonDataType.Carbine] = AddCarbine,
        [CommonDataType.ShotGun2] = AddShotgun,
        [CommonDataType.Minigun] = AddMinigun,
        [CommonDataType.Sniper] = AddSniper,
        [CommonDataType.AmRifle] = AddHeavy,
    };

    /// <summary>
    /// The first slide rises in pitch and the second falls, for the two strokes. Each clack starts
    /// just before its slide ends, at 0.09 against 0.1 and at 0.26 against 0.19 + 0.08 = 0.27, so
    /// that stroke and stop join without a gap.
    /// </summary>
    private static Signal Pump =>
        Arrange([
            (0f, Slide(0.1f, (1100f, 1900f))),
            (0.09f, Clack(1500f) * 0.8f),
            (0.19f, Slide(0.08f, (1900f, 1200f))),
            (0.26f, Clack(2000f)),
        ]);

    /// <summary>What plays whichever weapon is in hand.</summary>
    public static void AddShared(SoundBook book)
    {
        // The second click is lower, half as strong and 35 ms late, so the two are heard as one
        // small mechanism.
        book.Add(Constants.DryFire, 0.35f, Reach.Handling, Click(3400f) + Click(2300f).At(0.035f) * 0.5f);
        book.Add(
            Constants.SwitchWeapon,
            0.3f,
            Reach.Handling,
            Rustle(0.28f) * 0.7f + Click(2600f).At(0.1f) * 0.4f + Clack(1900f).At(0.24f) * 0.7f
        );
        // Borrows the shotgun's pump for all weapons, so retuning Pump changes this clip too.
        book.Add(
            Constants.GrabWeapon,
            0.4f,
            Reach.Handling,
            Rustle(0.18f) * 0.5f + Knock(0.1f, 210f) + Pump.At(0.1f) * 0.7f
        );
        book.Add(
            Constants.Grab,
            0.35f,
            Reach.Handling,
            Rustle(0.22f, 2300f) + Knock(0.09f, 260f).At(0.11f) * 0.7f + Click(3200f).At(0.16f) * 0.25f
        );
        book.Add(Constants.Melee, 0.35f, Reach.Body, Whoosh(0.26f, (1500f, 380f), 0.4f));
        // The brackets matter: thud and slap are summed first and then driven together, which
        // blends them into one blow.
        book.Add(
            Constants.MeleeHit,
            0.6f,
            Reach.Body,
            (Thud(0.2f, 110f) + Noise(0.06f).BandPass(1500f, 0.8f).Decay() * 1.6f).Drive(2f)
        );
        book.Add(Constants.MissileFireSound, 0.7f, Reach.Rifle, Rocket);

        // Belongs to the shared sounds although only its name ties it to the minigun, whose own
        // category holds just fire and reload. The slow fade in and out stands for the barrels'
        // run-up and run-down.
        book.Add(
            "MinigunServo",
            0.16f,
            Reach.Body,
            (Saw(1.2f, (260f, 300f)).BandPass(900f, 1.2f) + Noise(1.2f).BandPass(2600f) * 0.7f)
                .Tremolo(36f, 0.5f)
                .Fade(0.2f, 0.4f)
        );
    }

    /// <summary>
    /// A launch shot with a burning tail of 1.6 s over it, whose band sinks from 2600 to 450 Hz as
    /// if the rocket drew away. The missile and the rocket launcher both use it, at different
    /// volumes.
    /// </summary>
    private static Signal Rocket =>
        Mix(
            new Gunshot(3200f, 80f, 0.3f, 1f).Signal,
            (Noise(1.6f) + Crackle(1.6f, 300f) * 2f).BandPass((2600f, 450f), 0.8f).Decay(2.5f, 0.06f) * 1.4f
        );

    /// <summary>
    /// The name is a prefix: "Pistol" gives "PistolFire" and "PistolReload". Volume and reach apply
    /// to the shot alone.
    /// </summary>
    private static void AddGun(SoundBook book, string name, float volume, Reach reach, Gunshot shot, float actionHertz)
    {
        book.Add(name + "Fire", volume, reach, shot.Signal);
        // Reload places its steps at fractions of the length, so 2.5 s seats the magazine at 2.5 *
        // 0.58 = 1.45 s. The slide before it starts a fixed 0.12 s earlier, whatever the length.
        book.Add(name + "Reload", ReloadVolume, Reach.Handling, Reload(2.5f, actionHertz));
    }

    /// <summary>Bows are tuned as carbines.</summary>
    private static void AddCarbine(SoundBook book)
    {
        AddGun(book, "Carbine", 0.65f, Reach.Rifle, new(8000f, 128f, 0.22f, 1f), 2150f);
        // The pitch sags from 150 to 118 Hz while the filter closes from 2400 to 250 Hz, so the
        // string dulls as it dies away.
        var twang = Saw(0.32f, (150f, 118f)).LowPass((2400f, 250f), 1.5f).Decay();
        book.Add(
            "BowFire",
            0.45f,
            Reach.Body,
            Mix(twang, Knock(0.06f, 320f), Whoosh(0.3f, (3200f, 1200f), 0.15f) * 0.4f)
        );
    }

    private static void AddMinigun(SoundBook book)
    {
        book.Add("MinigunFire", 0.5f, Reach.Rifle, new Gunshot(6500f, 120f, 0.11f, 0.5f).Signal);
        // The belt's nine clicks begin at 1.3 s and are over at about 1.9 s, before the seating at
        // 4.2 * 0.58 = 2.44 s. A shorter reload would need them moved.
        book.Add(
            "MinigunReload",
            ReloadVolume,
            Reach.Handling,
            Reload(4.2f, 1400f) + Click(2800f).Repeat(9, 0.07f).At(1.3f) * 0.3f
        );
    }

    private static void AddShotgun(SoundBook book)
    {
        book.Add("ShotgunFire", 0.85f, Reach.Rifle, new Gunshot(4600f, 88f, 0.42f, 1.2f).Signal);
        // Pump and shell are separate clips in place of one reload, so a shell can be heard for
        // each one loaded.
        book.Add("ShotgunPump", 0.45f, Reach.Body, Pump);
        book.Add(
            "ShotgunLoadShell",
            0.35f,
            Reach.Handling,
            Slide(0.1f, (900f, 1500f)) * 0.6f + Knock(0.08f, 420f).At(0.09f) + Click(2500f).At(0.13f) * 0.6f
        );
    }

    private static void AddSniper(SoundBook book)
    {
        var shot = new Gunshot(11000f, 98f, 0.36f, 1.9f).Signal;
        // One shot serves twice: in full, and again at 0.38 s, dulled and faint, as its echo. The
        // pump from 0.65 s is part of the clip, so it follows the shot without being played
        // separately.
        book.Add(
            "SniperFire",
            0.9f,
            Reach.Cannon,
            Mix(shot, shot.LowPass(1100f).At(0.38f) * 0.16f, Pump.At(0.65f) * 0.14f)
        );
        // Added by hand because AddGun would also add a plain fire clip under the same name as the
        // layered one above.
        book.Add("SniperReload", ReloadVolume, Reach.Handling, Reload(2.7f, 1900f));
    }

    /// <summary>The launchers borrow this category.</summary>
    private static void AddHeavy(SoundBook book)
    {
        AddGun(book, "AmRifle", 1f, Reach.Cannon, new(7000f, 70f, 0.55f, 2.4f), 1450f);
        // So narrow a band lets little of the noise through; the gain of 14 brings it back up to
        // the level of the thud.
        var hollow = Noise(0.25f).BandPass((520f, 210f), 7f).Decay() * 14f;
        book.Add(
            "GrenadeLauncherFire",
            0.7f,
            Reach.Sidearm,
            Mix(Thud(0.3f, 105f), hollow, Click(1900f) * 0.5f).Drive(1.8f).Reverb(0.6f, 0.12f)
        );
        book.Add("RocketFire", 0.8f, Reach.Rifle, Rocket);
    }

    /// <summary>The magazine comes out, a new one is fetched and seated, and the action is worked.</summary>
    /// <param name="hertz">The pitch of the parts; heavy guns are low.</param>
    private static Signal Reload(float seconds, float hertz) =>
        Arrange([
            (0f, Rustle(0.2f) * 0.2f),
            (seconds * 0.1f, Click(hertz * 1.3f) * 0.7f),
            (seconds * 0.12f, Slide(0.17f, (hertz, hertz * 0.6f)) * 0.7f),
            (seconds * 0.3f, Rustle(0.4f) * 0.3f),
            (seconds * 0.58f - 0.12f, Slide(0.13f, (hertz * 0.6f, hertz)) * 0.7f),
            (seconds * 0.58f, Clack(hertz * 0.8f) + Thud(0.1f, 170f) * 0.5f),
            (seconds * 0.8f, Slide(0.12f, (hertz * 0.8f, hertz * 1.4f)) * 0.8f),
            (seconds * 0.8f + 0.11f, Click(hertz * 1.2f) * 0.6f),
            (seconds * 0.8f + 0.25f, Clack(hertz) * 1.1f),
        ]);
}
