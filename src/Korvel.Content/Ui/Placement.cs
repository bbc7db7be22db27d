namespace Korvel.Content.Ui;

/// <summary>Adjusts a piece of UI and gives it back, so that a layout reads as one expression.</summary>
public static class Placement
{
    extension<T>(T piece)
        where T : SceneComponent
    {
        /// <summary>Scripts tap objects by name.</summary>
        public T Named(string name)
        {
            piece.SceneObject.Name = name;
            return piece;
        }

        /// <summary>Adds children. Nulls are skipped, so that a part can be optional.</summary>
        public T Holding(params SceneComponent?[] children)
        {
            foreach (var child in children.OfType<SceneComponent>())
                piece.SceneObject.AddChild(child.SceneObject);
            return piece;
        }

        /// <summary>Starts switched off.</summary>
        public T Hidden()
        {
            piece.SceneObject.SetActive(false);
            return piece;
        }

        public T Width(float width)
        {
            var element = ElementOf(piece);
            element.MinWidth = element.PreferredWidth = width;
            element.FlexibleWidth = 0;
            element.RectTransform.SetSize(RectAxis.Horizontal, width);
            return piece;
        }

        public T Height(float height)
        {
            var element = ElementOf(piece);
            element.MinHeight = element.PreferredHeight = height;
            element.FlexibleHeight = 0;
            element.RectTransform.SetSize(RectAxis.Vertical, height);
            return piece;
        }

        public T Sized(float width, float height) => piece.Width(width).Height(height);

        /// <summary>Takes a share of its row's width that depends on the weight alone, not on its content.</summary>
        public T Filling(float weight = 1)
        {
            var element = ElementOf(piece);
            (element.MinWidth, element.PreferredWidth, element.FlexibleWidth) = (0, 0, weight);
            return piece;
        }

        /// <summary>Takes the spare height of its column, or the full height of its row.</summary>
        public T FillingHeight(float weight = 1)
        {
            ElementOf(piece).FlexibleHeight = weight;
            return piece;
        }

        /// <summary>Covers its parent, outside any layout.</summary>
        public T Stretched(Padding margin = default)
        {
            ElementOf(piece).IgnoreLayout = true;
            piece.SceneObject.RectTransform.Stretch(margin);
            return piece;
        }

        /// <summary>Sits at a corner, edge or the middle of its parent, outside any layout. Y runs up.</summary>
        public T Pinned(Alignment point, Vector2 offset = default, Vector2? size = null)
        {
            ElementOf(piece).IgnoreLayout = true;
            piece.SceneObject.RectTransform.Pin(point, offset, size);
            return piece;
        }

        /// <summary>For a piece outside any layout: takes the size of its content.</summary>
        public T Fitted(bool width = true, bool height = true)
        {
            piece.With(new SizeFitter { FitWidth = width, FitHeight = height });
            return piece;
        }

        /// <summary>Gives a container a rounded background, which stops the pointer.</summary>
        public T On(Color color, float radius = Theme.Radius)
        {
            var plate = piece.Get<Image>() ?? piece.With(new Image());
            (plate.Color, plate.CornerRadius) = (color, radius);
            return piece;
        }
    }

    /// <summary>Adds a component to the piece's object, and gives that component.</summary>
    public static TAdded With<TAdded>(this SceneComponent piece, TAdded added)
        where TAdded : SceneComponent => piece.SceneObject.Add(added);

    public static T Padded<T>(this T group, Padding padding)
        where T : LayoutGroup
    {
        group.Padding = padding;
        return group;
    }

    public static T Spaced<T>(this T stack, float spacing)
        where T : StackLayout
    {
        stack.Spacing = spacing;
        return stack;
    }

    /// <summary>Children keep their own widths and gather at this place.</summary>
    public static T Aligned<T>(this T stack, Alignment alignment)
        where T : StackLayout
    {
        (stack.ChildAlignment, stack.ExpandWidth) = (alignment, false);
        return stack;
    }

    public static Label Centered(this Label label) => label.AlignedText(Alignment.Center);

    public static Label AlignedText(this Label label, Alignment alignment)
    {
        label.Alignment = alignment;
        return label;
    }

    private static LayoutElement ElementOf(SceneComponent piece) =>
        piece.Get<LayoutElement>() ?? piece.With(new LayoutElement());
}
