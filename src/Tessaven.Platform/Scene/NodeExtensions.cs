using System.Numerics;
using Tessaven.Platform.Drawing;
using Tessaven.Platform.Input;
using Tessaven.Platform.Localization;

namespace Tessaven.Platform.Scene;

/// <summary>Settings that can follow a collection initializer, so that a screen stays one expression.</summary>
public static class NodeExtensions
{
    extension<T>(T node) where T : Node
    {
        public T With(Action<T> change)
        {
            change(node);
            return node;
        }

        public T Named(string name) => node.With(it => it.Name = name);

        public T Sized(float width, float height) => node.With(it => it.Size = new(width, height));

        public T Sized(float side) => node.Sized(side, side);

        public T Wide(float width) => node.With(it => it.Width = width);

        public T High(float height) => node.With(it => it.Height = height);

        public T AtLeast(float width, float height = 0) => node.With(it => it.MinSize = new(width, height));

        public T Growing(float share = 1) => node.With(it => it.Grow = share);

        public T Padded(Insets padding) => node.With(it => it.Padding = padding);

        public T Padded(float horizontal, float vertical) => node.Padded(new Insets(horizontal, vertical));

        public T Skinned(Skin skin) => node.With(it => it.Skin = skin);

        /// <summary>Hangs the node from an anchor, the given margin away from the parent's edges.</summary>
        public T At(Anchor anchor, Insets margin = default) => node.With(it => (it.Anchor, it.Margin) = (anchor, margin));

        public T Filling(Insets margin = default) => node.At(Anchor.Fill, margin);

        /// <summary>Takes the node out of its parent's layout and hangs it from an anchor, shifted by (x, y).</summary>
        public T Floating(Anchor anchor, float x = 0, float y = 0) =>
            node.With(it => (it.IsFloating, it.Anchor, it.Position) = (true, anchor, new Vector2(x, y)));

        public T Hidden() => node.With(it => it.Active = false);

        /// <summary>Shows this child and hides the others.</summary>
        public void ShowOnly(Node shown)
        {
            foreach (var child in node.Children)
                child.Active = child == shown;
        }

        public T PassingPointer() => node.With(it => it.IgnoresPointer = true);

        public T Cached() => node.With(it => it.CachesAsLayer = true);

        public T WithTooltip(LocalizedText text) => node.With(it => it.Pointer.Tooltip = text);

        /// <summary>Makes any node clickable, without the look of a button.</summary>
        public T Clickable(Action onClick) => node.With(it =>
        {
            it.Pointer.Cursor = CursorShape.Hand;
            it.Pointer.Clicked += _ => onClick();
        });
    }
}
