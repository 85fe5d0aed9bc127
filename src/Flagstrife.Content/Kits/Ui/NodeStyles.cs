using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui;
using Flagstrife.Engine.Ui.Graphics;
using Flagstrife.Engine.Ui.Typography;
using Flagstrife.Engine.Ui.Widgets;

namespace Flagstrife.Content.Kits.Ui;

/// <summary>Changes how nodes look.</summary>
public static class NodeStyles
{
    /// <summary>How far a label's font may shrink to fit.</summary>
    private const float SmallestFontShare = 0.65f;

    extension<T>(T node)
        where T : Component
    {
        public T Colored(Color color) => node.Set(made => made.Require<Graphic>().Color = color);

        /// <summary>Whether pointers hit the node's graphic.</summary>
        public T Solid(bool solid = true) => node.Set(made => made.Require<Graphic>().RaycastTarget = solid);

        public T Rounded(float radius = Theme.Round) => node.Set(made => made.Require<Image>().CornerRadius = radius);

        /// <summary>Fades the node and all below it, through a canvas group.</summary>
        public T Opacity(float alpha) => node.Set(made => made.SceneObject.GetOrAdd<CanvasGroup>().Alpha = alpha);

        /// <summary>The font size of every text in or below the node.</summary>
        public T Font(float size)
        {
            foreach (var text in node.GetAllInChildren<Text>(includeInactive: true))
                (text.FontSize, text.MinFontSize) = (size, size * SmallestFontShare);
            return node;
        }

        /// <summary>A drop shadow on every text in or below the node, for words over the world.</summary>
        public T Shadowed()
        {
            foreach (var text in node.GetAllInChildren<Text>(includeInactive: true))
                text.Shadow = true;
            return node;
        }
    }

    extension(Text text)
    {
        public Text Bold() => text.Set(static made => made.Weight = FontWeight.Bold);

        public Text Caps() => text.Set(static made => (made.UpperCase, made.LetterSpacing) = (true, 0.04f));

        public Text Centred() => text.Aligned(Align.Centre);

        public Text Muted() => text.Colored(Theme.Muted);

        public Text Wrapped() => text.Set(static made => made.Wrap = true);

        /// <summary>Shows tags as they stand: for names and chat.</summary>
        public Text Plain() => text.Set(static made => made.RichText = false);
    }

    extension(Image image)
    {
        public Image Filled(ImageFill fill = ImageFill.FromLeft, float amount = 1f) =>
            image.Set(made => (made.Fill, made.FillAmount) = (fill, amount));

        public Image Rim(float width) => image.Set(made => made.RimWidth = width);

        /// <summary>Blurs the edge inwards, for glows and shadows.</summary>
        public Image Soft(float softness) => image.Set(made => made.Softness = softness);

        /// <summary>A gradient: the colour is multiplied by <paramref name="fade"/> at the bottom or right.</summary>
        public Image Faded(Color fade, Axis axis = Axis.Vertical) =>
            image.Set(made => (made.Fade, made.FadeAxis) = (fade, axis));

        public Image Shaded() => image.Faded(Theme.Shading);
    }

    extension(Button button)
    {
        /// <summary>The one action that a screen invites.</summary>
        public Button Primary() => button.Painted(Theme.Accent, Theme.OnAccent);

        public Button Danger() => button.Painted(Theme.Danger, Theme.Ink);

        public Button Painted(Color face, Color ink)
        {
            foreach (var graphic in button.GetAllInChildren<Graphic>(includeInactive: true))
                graphic.Color = graphic == button.TargetGraphic ? face : ink;
            return button;
        }
    }
}
