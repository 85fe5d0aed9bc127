/*
 * Builds push buttons and tabs by chaining node builders, most of them ending in Clickable, which
 * takes the face's graphic as its target and makes it catch pointers. Tabs instead puts a Toggle
 * on each face and joins them through one ToggleGroup, and each toggle drives the activity of its
 * own page. TabFace supplies the look shared by both kinds of tab and by Choice.
 */
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;

namespace Flagstrife.Content.Kits.Ui;

public abstract partial class UiKit
{
    public static Button Button(Words words, Action? onClick = null, string? icon = null)
    {
        var face = Surface(words.Value, Theme.Control, Theme.Radius)
            .Shaded()
            .AsRow()
            .Pad(16f, 0f)
            .Gap(8f)
            .Aligned(Align.Centre)
            .Height(Theme.ControlHeight);
        // Added before the label, because the row lays its children out from left to right.
        if (icon is not null)
            face.With(Icon(icon, 20f));
        return face.With(Label(words, 16f).Bold().Caps()).Clickable(onClick);
    }

    /// <summary>
    /// The icon's margin scales with the button: at the default size of 44 it is 10.56 a side,
    /// leaving about 23 for the glyph.
    /// </summary>
    public static Button IconButton(string icon, Action? onClick = null, float size = Theme.ControlHeight) =>
        Shape(Theme.Control, Theme.Radius)
            .Named(icon)
            .Shaded()
            .Size(size)
            .With(Icon(icon).Fill(size * 0.24f))
            .Clickable(onClick);

    /// <summary>A round, translucent button of the HUD.</summary>
    public static Button HudButton(string icon, Action? onClick = null, float size = 56f) =>
        Circle(Theme.Glass, size)
            .Named(icon)
            .With(Frame(Theme.Ink with { A = 0.3f }, 1.5f, Theme.Round), Icon(icon).Fill(size * 0.24f))
            .Clickable(onClick);

    /// <summary>A tab for code that switches pages itself; <paramref name="selectedMark"/> starts inactive.</summary>
    public static Button TabButton(Words words, Action? onClick, out SceneObject selectedMark) =>
        TabFace(words, out selectedMark).Clickable(onClick);

    /// <summary>A strip of tabs above the page of the chosen one. It fills its parent.</summary>
    public static RectTransform Tabs(params (Words Title, Component Page)[] tabs)
    {
        var strip = Row().Gap(4f);
        var pages = Box().Grow();
        var group = strip.Attach<ToggleGroup>();
        foreach (var (title, page) in tabs)
        {
            var face = TabFace(title, out var mark);
            var tab = face.Attach<Toggle>(toggle =>
                (toggle.TargetGraphic, toggle.OnMark, toggle.Group) = (face, mark, group)
            );
            // An empty list of tabs is fine, since tabs[0] is read only inside the loop.
            var isFirst = page == tabs[0].Page;
            // Set before Changed is assigned, so building the strip calls no handler; Hidden below
            // gives each page the matching state.
            tab.SetSilently(isFirst);
            tab.Changed = page.SceneObject.SetActive;
            strip.With(tab);
            pages.With(page.Fill().Hidden(!isFirst));
        }
        return Column(strip, pages).Fill();
    }

    /// <summary>
    /// The mark floats, so the row does not set it beside the label, and it comes first so that the
    /// words lie over it. It starts inactive, and whoever receives it must switch it.
    /// </summary>
    private static Image TabFace(Words words, out SceneObject selectedMark) =>
        Surface(words.Value, Theme.Raised, Theme.Radius)
            .AsRow()
            .Pad(20f, 0f)
            .Aligned(Align.Centre)
            .Height(40f)
            .With(
                Shape(Theme.Sunken, Theme.Radius)
                    .Floating()
                    .With(Shape(Theme.Accent with { A = 0.3f }, Theme.Radius).Fill(), Frame(Theme.Accent, 2f))
                    .As(out selectedMark)
                    .Hidden(),
                Label(words, 15f).Bold().Caps()
            );
}
