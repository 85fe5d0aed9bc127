using Flagstrife.Content.Charts;
using Flagstrife.Content.Kits.Ui;
using Flagstrife.Content.Shell;
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Controls;
using Flagstrife.Game.Controls.Pads;
using Flagstrife.Game.Ui.Hud.Customising;
using Flagstrife.Game.Ui.Shell;

namespace Flagstrife.Content.Hud;

/// <summary>The editor of the HUD's layout. Each movable element gets a stand-in with its own place and size.</summary>
internal sealed class LayoutEditor : UiKit
{
    private const int SortOrder = ShellOrder.Popups - 40;
    /// <summary>
    /// Reached by elements 80 units high, since an icon takes 0.55 of the height; a 60-unit element
    /// gets a 33-unit icon.
    /// </summary>
    private const float MaxIcon = 44f;

    public static void Build(HudParts parts, Transform? parent)
    {
        var ui = UiReferences.CustomHudPanel = Canvas("LayoutEditor", SortOrder)
            .Hidden()
            .NeedsCursor()
            .Attach<CustomHUDPanel>();
        ui.With(ui.customHudBg = Shape(Color.White).Fill().Solid(), Tools(ui).At(Align.Top, 0, 90));

        var hud = parts.Hub;
        // Jump and prone are picked by ButtonName, with exact case. First throws when nothing
        // matches, so renaming either button breaks the build of the HUD.
        var inputs = parts.OnFoot.GetAllInChildren<SimpleButton>(true);
        Movable(ui, "Jump", "jump", inputs.First(input => input.ButtonName == "Jump").Transform);
        Movable(ui, "Prone", "prone", inputs.First(input => input.ButtonName == "prone").Transform);
        Movable(ui, "Crouch", "crouch", hud.crouchButton.Transform, hud.standbutton.Transform);
        Movable(ui, "Bag", "bag", hud.storageBagParent.Transform);
        Movable(
            ui,
            "RightFire",
            "ammo",
            hud.fireRSimpleButton.Transform,
            hud.explosionPickupUi.explosiveButton.Transform
        );
        Movable(ui, "LeftFire", "ammo", hud.fireLButton.Transform);
        Movable(ui, "Aim", "crosshair", hud.aimButton.Transform);
        Movable(ui, "Reload", "refresh", hud.reloadButton.Transform);
        Movable(ui, "Joystick", "arrow-up", hud.movementJoystick.Transform);
        Movable(ui, "FreeLook", "eye", hud.eyeModeTouchpad.Transform);
        Movable(ui, "View", "eye", Child(parts.Navigation, "eye"));
        Movable(ui, "AutoRun", "run", hud.autoRunOnButton.Transform, hud.autoRunOffButton.Transform);
        Movable(ui, "Mark", "map-pin", Child(parts.Navigation, "map-pin"));
        Movable(ui, "Emotes", "emote", Child(parts.OnFoot, "emote"));
        Movable(ui, "Spray", "spray", Child(parts.OnFoot, "spray"));
        Movable(ui, "Tomato", "tomato", hud.tamatoPickButton.Transform);
        // The parent is the row that holds melee, explosives and medicine, so the three move as
        // one.
        Movable(ui, "QuickItems", "medkit", hud.healthStoreParent.Transform.Parent!);
        Movable(ui, "Weapons", "ammo", hud.gunStatus.Transform);
        Movable(ui, "Health", "heart", hud.healthFill.Transform.Parent!);
        Movable(ui, "Armour", "vest", hud.armourBarParent.Transform.Parent!);
        Movable(ui, "Zoom", "search", hud.aimSlider.Transform);
        Movable(ui, "Options", "menu", hud.optionButton.Transform);
        Movable(ui, MapScreen.LayoutName, "map", Child(parts.Common, MapScreen.OpenerName));
        ui.Mount(parent);
    }

    /// <summary>
    /// Looks at direct children only and throws when none has the name. Wrapping such a control in
    /// another node, or renaming it, breaks the lookup.
    /// </summary>
    private static Transform Child(Component parent, string name) =>
        parent.Transform.Children.First(child => child.SceneObject.Name == name);

    /// <summary>
    /// The opacity slider stops at 0.1, so an element cannot be faded out completely and lost.
    /// </summary>
    private static Image Tools(CustomHUDPanel ui) =>
        Panel(
                Heading("layout.title"),
                Caption("layout.hint"),
                Dial(
                    "layout.size",
                    ui.scaleSlider = Slider(0.5f, 2f, ui.OnScaleSliderChanged),
                    out ui.scalePercentages
                ),
                Dial(
                    "layout.opacity",
                    ui.alphaSlider = Slider(0.1f, 1f, ui.OnAlphaSliderValueChanged),
                    out ui.alphaPercentages
                ),
                ButtonRow(
                    Button("layout.reset", ui.OnResetToDefault),
                    Button("layout.save", ui.OnSaveButtonClicked),
                    Button("layout.finish", ui.OnFinishCustumization).Primary()
                )
            )
            .Width(480);

    /// <summary>
    /// The number is handed out as its own text, apart from the percent sign, so that the panel can
    /// rewrite it when the slider moves.
    /// </summary>
    private static RectTransform Dial(Words name, Slider slider, out Text percent) =>
        Row(
            Label(name).Width(90),
            slider.Grow(),
            percent = Value("100").Bold().Aligned(Align.Right).Width(40),
            Label(Raw("%")).Muted()
        );

    /// <summary>The elements take turns in one place, in a parent that fills the screen.</summary>
    private static void Movable(CustomHUDPanel ui, string name, string icon, params Transform[] elements)
    {
        // Where the device decides an element's opacity, the player cannot.
        var canFade = elements.All(element => element.Get<DeviceVisibility>() is null);
        // Every real element gets the shared name, but a canvas group is handed over only when all
        // of them may fade. One element with DeviceVisibility thus rules out fading for the whole
        // set.
        foreach (var element in elements)
        {
            var setter = element.Attach<CustomHUDObjectSetter>(it => it.elementName = name);
            if (canFade)
                setter.canvasGroup = element.SceneObject.GetOrAdd<CanvasGroup>();
        }

        // The first element is the model for place and size. The corner radius is half its height
        // up to 48: a height of 64 gives 32, a height of 120 gives 48.
        var design = (RectTransform)elements[0];
        var standIn = Shape(Theme.Control, MathF.Min(design.Height / 2f, 48f))
            .Named(name)
            .Solid()
            .As(out RectTransform area);
        area.SetAnchors(design.AnchorMin, design.AnchorMax);
        (area.Pivot, area.SizeDelta, area.AnchoredPosition) = (design.Pivot, design.SizeDelta, design.AnchoredPosition);

        var controller = standIn.Attach<CustomHUDObjectController>(it =>
            (it.panel, it.elementName, it.allowAlphaChange) = (ui, name, canFade)
        );
        controller.selectionFrame = Frame(Theme.Accent, 2f, standIn.CornerRadius).Hidden().Mount(area).SceneObject;
        ui.With(standIn.As(out controller.canvasGroup).With(Icon(icon, MathF.Min(design.Height * 0.55f, MaxIcon))));
        ui.elements.Add(controller);
    }
}
