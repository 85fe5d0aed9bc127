using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Widgets;

namespace Flagstrife.Content.Kits.Ui;

/// <summary>Joins nodes into a tree and hands them to game code.</summary>
public static class NodeWiring
{
    extension<T>(T node)
        where T : Component
    {
        public T With(params IEnumerable<Component> children)
        {
            foreach (var child in children)
                child.Transform.SetParent(node.Transform, keepWorldPose: false);
            return node;
        }

        /// <summary>Brings a finished layout to life, under a parent or at the scene's root.</summary>
        public T Mount(Transform? parent = null)
        {
            node.Transform.SetParent(parent, keepWorldPose: false);
            return node;
        }

        public T Named(string name)
        {
            node.SceneObject.Name = name;
            return node;
        }

        public T Hidden(bool hidden = true)
        {
            node.SceneObject.SetActive(!hidden);
            return node;
        }

        public T Set(Action<T> change)
        {
            change(node);
            return node;
        }

        /// <summary>Captures the node's object: <c>.As(out ui.panel)</c>.</summary>
        public T As(out SceneObject field)
        {
            field = node.SceneObject;
            return node;
        }

        /// <summary>Captures a component of the node, such as its transform, and adds it if it is missing: a group, a trigger, a script.</summary>
        public T As<TField>(out TField field)
            where TField : Component, new()
        {
            field = node.SceneObject.GetOrAdd<TField>();
            return node;
        }

        /// <summary>Captures the first component of a kind in or below the node, such as a button's text.</summary>
        public T Part<TField>(out TField field)
            where TField : Component
        {
            field =
                node.GetInChildren<TField>(includeInactive: true)
                ?? throw new InvalidOperationException($"{node.Name} holds no {typeof(TField).Name}.");
            return node;
        }
    }

    /// <summary>Adds a component to the node's object and returns that component.</summary>
    public static TComponent Attach<TComponent>(this Component node, Action<TComponent>? configure = null)
        where TComponent : Component, new() => node.SceneObject.Add(configure);

    /// <summary>Makes any node a button.</summary>
    public static Button Clickable(this Component node, Action? onClick = null)
    {
        var face = node.Get<Graphic>() ?? node.Attach<Image>().Colored(Theme.None);
        face.RaycastTarget = true;
        return node.Attach<Button>(button => (button.TargetGraphic, button.Clicked) = (face, onClick));
    }

    /// <summary>Starts the canvas switched off, with its objects active.</summary>
    public static Canvas Off(this Canvas canvas) => canvas.Set(static made => made.SetShown(false));

    /// <summary>Draws the canvas behind the cameras, so that models stand in front of it.</summary>
    public static Canvas Behind(this Canvas canvas) => canvas.Set(static made => made.Pass = CanvasPass.Backdrop);
}
