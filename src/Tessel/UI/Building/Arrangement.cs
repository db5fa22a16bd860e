using System.Numerics;
using Tessel.Graphics;
using Tessel.Scenes;

namespace Tessel.UI;

/// <summary>Sets up layout, masking and visibility on any component's object, and hands the component on.</summary>
public static class Arrangement
{
    extension<T>(T component) where T : Component
    {
        /// <summary>Lines the children up from the left. See <see cref="StackLayout"/>.</summary>
        public T AsRow(float spacing = 0, Insets padding = default, Vector2? alignment = null) =>
            component.WithGroup<T, StackLayout>(spacing, padding, alignment, row => row.Axis = Axis.Horizontal);

        /// <summary>Lines the children up from the top. See <see cref="StackLayout"/>.</summary>
        public T AsColumn(float spacing = 0, Insets padding = default, Vector2? alignment = null) =>
            component.WithGroup<T, StackLayout>(spacing, padding, alignment, column => column.Axis = Axis.Vertical);

        /// <summary>Gives the children equal cells, and centres the block they make.</summary>
        public T AsGrid(int columns, Vector2 cellSize, float spacing = 0) =>
            component.WithGroup<T, GridLayout>(spacing, default, Align.Center, grid =>
            {
                grid.ColumnCount = columns;
                grid.CellSize = cellSize;
            });

        /// <summary>Follows the width of its text or layout group, growing about the pivot.</summary>
        public T FitWidth() => component.Fitting(Axis.Horizontal, fitter => fitter.FitsWidth = true);

        /// <summary>Follows the height of its text or layout group, growing about the pivot.</summary>
        public T FitHeight() => component.Fitting(Axis.Vertical, fitter => fitter.FitsHeight = true);

        /// <summary>Takes a share of what the other children of its row or column leave.</summary>
        public T Growing(float weight = 1) => component.With<T, LayoutElement>(element => element.GrowWeight = weight);

        /// <summary>Stays anchored in the whole parent although that has a layout group.</summary>
        public T OutsideLayout() => component.With<T, LayoutElement>(element => element.IsIgnored = true);

        /// <summary>Cuts the children off at the edges.</summary>
        public T Masked(Insets padding = default) => component.With<T, Mask>(mask => mask.Padding = padding);

        /// <summary>Lets the pointer through the object and all below it.</summary>
        public T IgnoringPointer() => component.With<T, CanvasGroup>(group => group.BlocksPointer = false);

        /// <summary>Switches the object off.</summary>
        public T Inactive()
        {
            component.SceneObject.IsActive = false;
            return component;
        }

        private T Fitting(Axis axis, Action<SizeFitter> configure)
        {
            // The anchors close in on the pivot, which stays where it is.
            var rect = component.UiRect;
            var index = (int)axis;
            var anchor = Vector2.Lerp(rect.AnchorMin, rect.AnchorMax, rect.Pivot)[index];
            rect.AnchorMin = rect.AnchorMin.WithElement(index, anchor);
            rect.AnchorMax = rect.AnchorMax.WithElement(index, anchor);
            return component.With(configure);
        }
    }

    private static T WithGroup<T, TGroup>(
        this T component, float spacing, Insets padding, Vector2? alignment, Action<TGroup> configure)
        where T : Component
        where TGroup : LayoutGroup, new() =>
        component.With<T, TGroup>(group =>
        {
            group.Spacing = spacing;
            group.Padding = padding;
            group.Alignment = alignment ?? Align.TopLeft;
            configure(group);
        });

    private static T With<T, TAdded>(this T component, Action<TAdded> configure)
        where T : Component
        where TAdded : Component, new()
    {
        configure(component.SceneObject.GetOrAdd<TAdded>());
        return component;
    }
}
