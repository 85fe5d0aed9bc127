using Flagstrife.Content.Hud;
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Controls.Pads;
using Flagstrife.Game.Tutorial;
using Flagstrife.Game.Tutorial.Match;
using Flagstrife.Game.Tutorial.Screens;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Content.Tutorial;

/// <summary>
/// The tutorial's controls and hints. Every control is hidden until its step shows it; keys press the same controls
/// that fingers do.
/// </summary>
internal sealed class TutorialHud : UiKit
{
    private const float Edge = HudScreen.Edge;
    private const float FireSize = 84f;
    private const float ButtonSize = 60f;

    public Canvas Root { get; private init; } = null!;
    public Canvas Controls { get; private init; } = null!;
    public MovementJoystick Stick { get; private init; } = null!;
    public RectTransform StickHolder { get; private init; } = null!;
    public DragPad LookPad { get; private init; } = null!;
    public Button Fire { get; private init; } = null!;
    public Button Reload { get; private init; } = null!;
    public Button Aim { get; private init; } = null!;
    public Button Pick { get; private init; } = null!;
    public TutorialReloadUi ReloadRing { get; private init; } = null!;
    public Image RifleCrosshair { get; private init; } = null!;
    public Image SniperCrosshair { get; private init; } = null!;
    public TutorialUiAimImageAnimator RifleAim { get; private init; } = null!;
    public TutorialUiAimImageAnimator SniperAim { get; private init; } = null!;
    public Dictionary<string, Component> Hints { get; } = [];

    public static TutorialHud Build()
    {
        var look = PadsPanel.LookPad();
        var stick = PadsPanel.Stick(canSprint: false, out var joystick);
        // Each control wears its key's cap, drawn only while keys and the mouse are in use, as the pick button does.
        var fire = HudButton("ammo", size: FireSize)
            .OnKey(GameAction.Fire)
            .ShowingKey(GameAction.Fire)
            .Set(held => held.Require<HotKey>().catchesUp = true);
        fire.Attach<TutorialUIEvents>();
        var reload = Relayed(HudButton("refresh", size: ButtonSize).Keyed(GameAction.Reload));
        var aim = Relayed(HudButton("crosshair", size: ButtonSize).Keyed(GameAction.Aim));
        var pick = Relayed(Button("tutorial.pickup", icon: "pointer").OnKey(GameAction.Use).ShowingKey(GameAction.Use));
        var ring = Ring(Theme.Accent, 96f, 6f).Attach<TutorialReloadUi>();
        ring.reloadFillImage = ring.Require<Image>();
        ring.reloadFillImage.Fill = ImageFill.Clockwise;

        var controls = Canvas("Controls");
        controls.With(
            look,
            stick,
            fire.At(Align.BottomRight, Edge + 20f, Edge + 90f).Hidden(),
            Box(reload.At(Align.BottomRight, Edge + 110f, Edge)).Named("ReloadHolder").Fill(),
            Box(ring.At(Align.Centre)).Named("RingHolder").Fill(),
            pick.At(Align.Centre, 180f, -40f).Hidden()
        );
        reload.SceneObject.SetActive(false);
        joystick.SceneObject.SetActive(false);
        ring.SceneObject.SetActive(false);

        var hud = new TutorialHud
        {
            Root = Canvas("Tutorial", HudScreen.SortOrder),
            Controls = controls,
            Stick = joystick,
            StickHolder = stick,
            LookPad = look,
            Fire = fire,
            Reload = reload,
            Aim = aim,
            Pick = pick,
            ReloadRing = ring,
            RifleCrosshair = Crosshair(36f),
            SniperCrosshair = Crosshair(14f),
            RifleAim = Scope("RifleScope", 0.35f),
            SniperAim = Scope("SniperScope", 0.6f),
        };
        // The aim button's holder is eighth among the controls, where the steps put it back after raising it.
        controls.With(Box(aim.At(Align.BottomRight, Edge + 10f, Edge + 200f)).Named("AimHolder").Fill());
        aim.SceneObject.SetActive(false);
        controls.With(hud.RifleCrosshair.At(Align.Centre).Hidden(), hud.SniperCrosshair.At(Align.Centre).Hidden());
        hud.Root.With(
            hud.RifleAim.Require<Image>().Fill().Hidden(),
            hud.SniperAim.Require<Image>().Fill().Hidden(),
            controls,
            // The options, as in every match: go on, change the settings, or leave for the menu.
            HudButton("menu", () => UiReferences.InGamePlayUi.OnOptionButtonClicked(), 32f)
                .Named("TutorialOptions")
                .OnKey(GameAction.Back)
                .Yielding()
                .At(Align.TopLeft, Edge, Edge),
            // The stick and the look pad are drawn only for touch, so with keys and mouse these hints name those.
            hud.Hint(
                "movementAnim",
                "tutorial.move",
                Row(
                        Hint("tutorial.move.keys"),
                        KeyCap(CapWords(GameAction.MoveForward)),
                        KeyCap(CapWords(GameAction.MoveLeft)),
                        KeyCap(CapWords(GameAction.MoveBack)),
                        KeyCap(CapWords(GameAction.MoveRight))
                    )
                    .Gap(6f)
            ),
            hud.Hint("rotationAnim", "tutorial.look", Hint("tutorial.look.keys")),
            hud.Hint("fireUi", "tutorial.fire"),
            hud.Hint("reloadUi", "tutorial.reload"),
            hud.Hint("aimUi", "tutorial.aim"),
            hud.Hint("sniperAimUi", "tutorial.aim.sniper")
        );
        // Each walk has its own words, so that the hint's change tells the player that he reached a mark.
        for (var walk = 1; walk <= WalkCount; walk++)
            hud.Root.With(hud.Hint(WalkHint(walk), $"tutorial.walk.{walk}"));
        hud.Root.Attach<CursorLock>();
        return hud;
    }

    /// <summary>Over the whole screen, the pointer to the ring that the player walks to: over the ring, or at the edge towards it.</summary>
    public void AddMarkPointer(IEnumerable<SceneObject> marks, Transform player)
    {
        var arrow = Icon("arrow-up", 34).Colored(Theme.Accent).Shadowed();
        var metres = Value("", 15).Bold().Shadowed();
        var body = Box(arrow.At(Align.Centre, 0f, 12f), metres.At(Align.Centre, 0f, -20f))
            .Size(90f, 80f)
            .At(Align.Centre);
        Root.With(
            Box(body)
                .Named("MarkPointer")
                .Fill()
                .Set(holder =>
                    holder.Attach<TutorialMarkPointer>(pointer =>
                        (pointer.body, pointer.pointer, pointer.distance, pointer.marks, pointer.player) = (
                            body,
                            (RectTransform)arrow.Transform,
                            metres,
                            [.. marks],
                            player
                        )
                    )
                )
        );
        body.SceneObject.SetActive(false);
    }

    /// <summary>How many marks the player walks to.</summary>
    public const int WalkCount = 6;

    /// <summary>The name of the hint of the walk to a mark, from 1.</summary>
    public static string WalkHint(int walk) => $"moveToNextTarget{walk}";

    private Image Hint(string name, string term)
    {
        var hint = HintPlate(Hint(term)).Named(name).Hidden();
        Hints[name] = hint;
        return hint;
    }

    /// <summary>A hint in two wordings: one for the touch screen's controls, one for the keys and the mouse.</summary>
    private RectTransform Hint(string name, string touchTerm, Component keys)
    {
        var hint = Box(HintPlate(Hint(touchTerm)).TouchOnly(), HintPlate(keys).KeysOnly()).Named(name).Hidden();
        Hints[name] = hint;
        return hint;
    }

    private static Text Hint(string term) => Label(term, 20f).Bold().Shadowed();

    private static Image HintPlate(Component words) =>
        Plate(words).AsRow().Gap(6f).Pad(18f, 10f).Fit().At(Align.Top, 0f, 90f);

    private static Button Relayed(Button button)
    {
        button.Attach<TutorialUIButtonClick>(relay => relay.weaponPickButton = button);
        return button;
    }

    private static Image Crosshair(float size) => Ring(Theme.Ink, size, 2f).Named("Crosshair");

    /// <summary>
    /// A scope's view and its flash: a round clear middle, and all round it dark to any screen's edge, as the scope's
    /// picture is in a match. The dark round the rim is a ring too, wide enough to reach past the corners of any screen,
    /// whose inside edge lies under the rim: a patch over the whole screen would darken the target in the middle.
    /// </summary>
    private static TutorialUiAimImageAnimator Scope(string name, float clear)
    {
        const float reach = 6000f;
        var rim = 520f * (1f + clear);
        var surround = Shape(Theme.None).Named(name);
        var dark = Ring(Theme.Sunken, reach, (reach - rim) / 2f + 2f).At(Align.Centre);
        var flash = Circle(Color.Hex(0xFFD36B) with { A = 0.5f }, 60f).At(Align.Centre, 0f, -160f).Hidden();
        surround.With(dark, Ring(Theme.Sunken, rim, 260f * clear).At(Align.Centre), flash);
        return surround.Attach<TutorialUiAimImageAnimator>(aim => aim.muzzleFlash = flash.SceneObject);
    }
}
