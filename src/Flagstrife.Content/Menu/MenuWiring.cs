using Flagstrife.Content.Kits.Ui;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Widgets;
using Flagstrife.Game.Ui.Shell.Widgets;

namespace Flagstrife.Content.Menu;

/// <summary>Makes screens answer the back key and buttons click.</summary>
public static class MenuWiring
{
    extension<T>(T node)
        where T : Component
    {
        public T OnBack(Action action) => node.Set(screen => screen.Attach<BackKey>(key => key.pressed = action));

        /// <summary>Gives every button and switch below a finished layout its sound.</summary>
        public T Sounding()
        {
            foreach (
                var widget in node.GetAllInChildren<Widget>(includeInactive: true)
                    .Where(widget => widget is Button or Toggle)
            )
                widget.SceneObject.GetOrAdd<UIButton>();
            return node;
        }
    }
}
