using System.Numerics;
using Tessel.Graphics;
using Tessel.Scenes;

namespace Tessel.UI;

/// <summary>Places the rectangle of any component, one axis at a time, and hands the component on.</summary>
public static class Placement
{
    extension<T>(T component) where T : Component
    {
        /// <summary>Stretches over the parent, keeping the margins free.</summary>
        public T Fill(Insets margins = default) => component
            .Span(Axis.Horizontal, margins.Left, margins.Right)
            .Span(Axis.Vertical, margins.Bottom, margins.Top);

        /// <summary>Stretches across the parent's width, keeping a margin free on both sides.</summary>
        public T FillWidth(float margin = 0) => component.Span(Axis.Horizontal, margin, margin);

        /// <summary>Takes a fixed size in the middle of the parent.</summary>
        public T Sized(float width, float height) => component.Wide(width).Tall(height);

        /// <summary>Takes a fixed width in the middle of the parent's.</summary>
        public T Wide(float width) => component.Pin(Axis.Horizontal, 0.5f, -width / 2, width);

        /// <summary>Takes a fixed height in the middle of the parent's.</summary>
        public T Tall(float height) => component.Pin(Axis.Vertical, 0.5f, -height / 2, height);

        public T AtLeft(float gap, float width) => component.Pin(Axis.Horizontal, 0, gap, width);

        public T AtRight(float gap, float width) => component.Pin(Axis.Horizontal, 1, -gap - width, width);

        public T AtTop(float gap, float height) => component.Pin(Axis.Vertical, 1, -gap - height, height);

        public T AtBottom(float gap, float height) => component.Pin(Axis.Vertical, 0, gap, height);

        /// <summary>Moves from the place given so far.</summary>
        public T Shifted(float right = 0, float up = 0)
        {
            component.UiRect.Offset += new Vector2(right, up);
            return component;
        }

        /// <summary>Moves the pivot while the edges stay where they are.</summary>
        public T Pivoted(Vector2 pivot)
        {
            var rect = component.UiRect;
            rect.Offset += (pivot - rect.Pivot) * rect.ExtraSize;
            rect.Pivot = pivot;
            return component;
        }

        private T Span(Axis axis, float lowMargin, float highMargin) =>
            component.Tie(axis, 0, 1, lowMargin, -lowMargin - highMargin);

        private T Pin(Axis axis, float anchor, float lowEdge, float length) =>
            component.Tie(axis, anchor, anchor, lowEdge, length);

        private T Tie(Axis axis, float anchorMin, float anchorMax, float lowEdge, float extraSize)
        {
            var rect = component.UiRect;
            var index = (int)axis;
            rect.AnchorMin = rect.AnchorMin.WithElement(index, anchorMin);
            rect.AnchorMax = rect.AnchorMax.WithElement(index, anchorMax);
            rect.ExtraSize = rect.ExtraSize.WithElement(index, extraSize);
            rect.Offset = rect.Offset.WithElement(index, lowEdge + extraSize * rect.Pivot[index]);
            return component;
        }
    }
}
