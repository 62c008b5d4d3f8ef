namespace Tarv.Client.Ui.Theme;

/// <summary>What a layout can say about any piece. Each returns the piece, so that they chain.</summary>
public static class Modifiers
{
    extension(Widget piece)
    {
        public Widget Out(out SceneObject sceneObject)
        {
            sceneObject = piece.SceneObject;
            return piece;
        }

        public Widget Out(out Widget widget) => widget = piece;

        /// <summary>Hands out a component that the piece, or the first thing in it, already has.</summary>
        public Widget Out<T>(out T component)
            where T : Component
        {
            component = piece.SceneObject.GetRequiredComponentInChildren<T>(includeInactive: true);
            return piece;
        }

        public Widget With(Component component) => piece.Add(component).Widget;

        /// <summary>Adds a new component and hands it out.</summary>
        public Widget With<T>(out T component)
            where T : Component, new() => piece.With(component = new T());

        /// <summary>Appends children.</summary>
        public Widget Holding(params Widget[] children)
        {
            foreach (Widget child in children)
                child.SetParent(piece);
            return piece;
        }

        /// <summary>Lays children over the piece, outside its layout. They fill it unless they are placed.</summary>
        public Widget Under(params Widget[] overlays)
        {
            foreach (Widget overlay in overlays)
                overlay.Floating = true;
            return piece.Holding(overlays);
        }

        public Widget Named(string name) => piece.Set(it => it.SceneObject.Name = name);

        public Widget Hidden() => piece.Set(it => it.SceneObject.SetActive(false));

        /// <summary>Lets the pointer through.</summary>
        public Widget Untouchable() => piece.Set(it => it.IgnoresPointer = true);

        /// <summary>Takes a share of the room that is left in its row or column.</summary>
        public Widget Grow(float share = 1) => piece.Set(it => it.Flex = share);

        public Widget Wide(float width) => piece.Set(it => (it.Width, it.MinWidth) = (width, 0));

        public Widget Tall(float height) => piece.Set(it => (it.Height, it.MinHeight) = (height, 0));

        public Widget Square(float side) => piece.Wide(side).Tall(side);

        public Widget Padded(Insets padding) => piece.Set(it => it.Padding = padding);

        public Widget Padded(float horizontal, float vertical) => piece.Padded(new Insets(horizontal, vertical));

        /// <summary>Sets the gap between the children of a row, column or grid.</summary>
        public Widget Spaced(float gap)
        {
            piece.SceneObject.Get<LinearLayout>()?.Spacing = gap;
            piece.SceneObject.Get<GridLayout>()?.Spacing = new Vector2(gap);
            return piece;
        }

        /// <summary>Gathers a text, or the children of a row, column or grid, at a point of <see cref="Anchor"/>.</summary>
        public Widget Aligned(Vector2 anchor)
        {
            piece.SceneObject.Get<Label>()?.Alignment = anchor;
            piece.SceneObject.Get<GridLayout>()?.Alignment = anchor;
            if (piece.SceneObject.Get<LinearLayout>() is { } line)
                (line.Alignment, line.StretchChildren) = (anchor, false);
            return piece;
        }

        public Widget Centered() => piece.Aligned(Anchor.Center);

        /// <summary>Makes the children of a row as tall as the row.</summary>
        public Widget Stretched() => piece.Set(it => it.SceneObject.Get<LinearLayout>()?.StretchChildren = true);

        /// <summary>Keeps its own breadth in its row or column, from 0 (left, bottom) to 1.</summary>
        public Widget Across(float position = 0.5f) => piece.Set(it => it.CrossAlignment = position);

        /// <summary>Sits at a point of a stack, tile or HUD, a distance in from the edges that it touches.</summary>
        public Widget At(Vector2 anchor, float inset = 0) => piece.At(anchor, inset, inset);

        public Widget At(Vector2 anchor, float insetX, float insetY) =>
            piece.Pin(anchor, insetX * (1 - 2 * anchor.X), insetY * (1 - 2 * anchor.Y));

        /// <summary>Spans the bottom edge of a stack or tile.</summary>
        public Widget AlongBottom() => piece.Stretch(Anchor.BottomLeft, Anchor.BottomRight);

        public Widget AlongTop() => piece.Stretch(Anchor.TopLeft, Anchor.TopRight);

        /// <summary>Puts a surface of the <see cref="Skin"/> behind the piece, in place of any that it has.</summary>
        public Widget On(Sprite surface) =>
            piece.Set(it => it.SceneObject.GetOrCreateComponent<Image>().Sprite = surface);

        /// <summary>Colours a card, such as the player's own row in a table.</summary>
        public Widget Toned(Tone tone) => piece.On(Skin.TonedCard(tone));

        /// <summary>Makes a card, tile, picture or text a button.</summary>
        public Widget Clickable(Action? onClick) => piece.Clickable(out _, onClick);

        public Widget Clickable(out Button button, Action? onClick) =>
            piece.With(new ButtonSound()).With(button = new Button { Clicked = onClick, Style = Skin.FlatStyle });

        /// <summary>Makes the toggle buttons inside exclude each other.</summary>
        public Widget Grouped(out ToggleButtonsGroup group)
        {
            piece.With(out group);
            foreach (ToggleButton toggle in piece.SceneObject.GetAllInChildren<ToggleButton>(includeInactive: true))
                toggle.togglesGroup = group;
            return piece;
        }

        /// <summary>Hangs a red counter on the top right corner. It shows while its count is above zero.</summary>
        public Widget Badged(out CounterPanel counter) =>
            piece.Under(Vocabulary.Badge(out counter).At(Anchor.TopRight, -Gap.Small));

        /// <summary>Sets anything for which there is no word.</summary>
        public Widget Set(Action<Widget> change)
        {
            change(piece);
            return piece;
        }
    }
}
