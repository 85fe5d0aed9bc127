/*
 * Builds a scene for trying out sounds, with a box as their source and a panel to move about, fire
 * guns and set volume and pitch. Build creates the managers, the camera and the box, and wires two
 * demo components on an object that is kept inactive. Controls lays out the panel and, in passing,
 * stores its widgets in the fields of those components. Only when all this is done is the object
 * switched on.
 */
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Content.Shell;
using Flagstrife.Engine.Assets;
using Flagstrife.Engine.Rendering;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Pointers;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Audio;
using Flagstrife.Game.Audio.Bench;
using Flagstrife.Game.Core.Definitions;
using Flagstrife.Game.Core.Utilities;
using Flagstrife.Protocol.Weapons;

namespace Flagstrife.Content.Audio;

/// <summary>A scene for judging sounds by ear: walk to and from a box that fires guns, and try the music over them.</summary>
public sealed class SoundBenchScene : UiKit
{
    public const string SceneName = "SoundBench";

    /// <summary>Metres a second.</summary>
    private const float WalkingSpeed = 40f;

    public static void Build()
    {
        LongLivedObjects.AddManagers();
        var camera = new SceneObject("Camera").Add<SceneCamera>().Transform;
        var weapons = new SceneObject("WeaponSounds").Add<GameplaySoundCategoryManager>();

        var owner = new SceneObject(SceneName);
        // Kept inactive while it is wired, so that the demo components don't come to life with
        // empty fields. Anything they need must be set before SetActive(true) below.
        owner.SetActive(false);
        var audio = owner.Add<AudioManagerDemo>();
        (audio.audioObjectPrefab, audio.gameplaySoundCategoryManager) = (AudioContent.SoundObject(), weapons);
        // The listener follows the owner's own transform. The camera is a separate object, handed
        // to AudioDemo alone.
        audio.audioListenerTransform = owner.Transform;
        var demo = owner.Add<AudioDemo>();
        (demo.audio, demo.camera, demo.speed) = (audio, camera, WalkingSpeed);
        // These are the guns that the fire buttons in Controls play, so keep the two lists in
        // step.
        demo.commonDataTypes = [CommonDataType.AmRifle, CommonDataType.Carbine, CommonDataType.CQ16];
        demo.soundParentTransform = new SceneObject("Source")
            .Add<MeshRenderer>(box =>
                (box.Mesh, box.Material) = (
                    Resources.Load<Mesh>(Utility.PrimitiveFolder + PrimitiveType.Cube),
                    Material.Default
                )
            )
            .Transform;
        demo.camera.Position = AudioDemo.Home;

        // Controls runs here, as an argument, and so fills the widget fields before the owner
        // wakes. As stores the panel in demo.audioPanel, which leaves the demo a handle on it
        // although it starts hidden.
        Canvas(SceneName).With(Controls(demo, audio).At(Align.TopLeft).As(out demo.audioPanel).Hidden()).Mount();
        owner.SetActive(true);
    }

    /// <summary>
    /// The assignments among the arguments do two things at once: each stores a widget in its field
    /// and passes it on to Panel. Taking out a row therefore also leaves a field of the demo
    /// components unset. The sliders' callbacks ignore the value they are given and call a method
    /// without it.
    /// </summary>
    private static Image Controls(AudioDemo demo, AudioManagerDemo audio) =>
        Panel(
                demo.boxDistance = Value(""),
                Row(
                    Held("Forward", demo.DurJaoDown, demo.DurJaoUp),
                    Held("Back", demo.PaseAaoDown, demo.PaseAaoUp),
                    Held("Left", demo.JamaneJaoDown, demo.JamaneJaoUp),
                    Held("Right", demo.DabeJaoDown, demo.DabeJaoUp),
                    Button(Raw("Reset"), demo.ResetCube)
                ),
                Row(
                    Button(Raw("AmRifle"), () => demo.PlayAmRifleAudioSfx("AmRifleFire")),
                    Button(Raw("Carbine"), () => demo.PlayCarbineAudioSfx("CarbineFire")),
                    Button(Raw("CQ16"), () => demo.PlayCq16AudioSfx("CQ16Fire")),
                    Button(Raw("Music"), () => demo.PlayLobbyMusic(Constants.EpicAction))
                ),
                demo.musicVolume = Value(""),
                demo.musicVolumeSlider = Slider(0f, 1f, _ => demo.MusicVolumeSet()),
                audio.defualtVolumeText = Value(""),
                audio.defualtVolume = Slider(0f, 1f, _ => audio.VolumeChanged()),
                audio.defualtPitchText = Value(""),
                audio.defualtPitch = Slider(0f, 2f, _ => audio.PitchChanged())
            )
            .Fit();

    /// <summary>
    /// A click would tell only that the button was used, but walking needs a start and an end, so
    /// press and release are reported separately. Both actions are needed: without the release the
    /// demo would not learn that the button was let go.
    /// </summary>
    private static Button Held(string caption, Action press, Action release)
    {
        var button = Button(Raw(caption));
        button.Attach<PointerTrigger>(trigger => (trigger.Pressed, trigger.Released) = (_ => press(), _ => release()));
        return button;
    }
}
