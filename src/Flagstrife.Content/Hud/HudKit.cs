using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Game.Controls;

namespace Flagstrife.Content.Hud;

/// <summary>Makes nodes work with keyboard and mouse as well as with touch.</summary>
public static class HudKit
{
    extension<T>(T node)
        where T : Component
    {
        /// <summary>Lets the action's key operate this control, or run <paramref name="pressed"/> while the control is usable.</summary>
        public T OnKey(GameAction action, Action? pressed = null, Action? released = null)
        {
            node.Attach<HotKey>(key => (key.action, key.pressed, key.released) = (action, pressed, released));
            return node;
        }

        /// <summary>Pins the action's key cap to an edge of the control.</summary>
        public T ShowingKey(GameAction action, Align place = Align.Top, float x = 0f, float y = -9f) =>
            node.With(Cap(action).At(place, x, y));

        /// <summary>Pins the cap of a key that no binding moves, such as the Enter of a text box, to an edge of the control.</summary>
        public T ShowingKey(Words key, Align place = Align.Top, float x = 0f, float y = -9f) =>
            node.With(Cap(key).At(place, x, y));

        /// <summary>Binds the action's key to this control and shows it.</summary>
        public T Keyed(GameAction action) => node.OnKey(action).ShowingKey(action);

        /// <summary>For a keyed control that opens a screen: its key is left to whatever screen has the cursor.</summary>
        public T Yielding() => node.Set(static control => control.Require<HotKey>().yieldsToScreens = true);

        public T TouchOnly() => ShownFor(node, touch: true);

        public T KeysOnly() => ShownFor(node, touch: false);

        /// <summary>The cursor is free while this node is on show.</summary>
        public T NeedsCursor()
        {
            node.Attach<FreesCursor>();
            return node;
        }
    }

    /// <summary>The cap of the action's key. It is not drawn on a touch screen.</summary>
    public static Image Cap(GameAction action) => Cap(UiKit.CapWords(action));

    /// <summary>The cap of a key that no binding moves. It is not drawn on a touch screen.</summary>
    public static Image Cap(Words key) =>
        UiKit
            .Shape(Theme.Sunken with { A = 0.85f }, 3f)
            .AsRow()
            .Pad(4f, 0f)
            .Aligned(Align.Centre)
            .Fit()
            .With(
                UiKit.Frame(Theme.Ink with { A = 0.35f }, 1f, 3f).Floating(),
                UiKit.Label(key, 11f).Bold().Aligned(Align.Centre).MinSize(8f, 16f)
            )
            .KeysOnly();

    private static T ShownFor<T>(T node, bool touch)
        where T : Component
    {
        node.As(out CanvasGroup group).Attach<DeviceVisibility>(it => (it.forTouch, it.group) = (touch, group));
        return node;
    }
}
