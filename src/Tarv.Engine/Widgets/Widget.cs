namespace Tarv.Engine.Widgets;

/// <summary>
/// The rectangle of an object on a canvas. Left alone it fills its parent; pinned to a point, or placed by a
/// <see cref="LayoutGroup"/>, it takes the size of its content. Without a group its children lie on top of each other.
/// </summary>
public sealed partial class Widget : Transform
{
    /// <summary>A fixed width, or null to follow the anchors or the content.</summary>
    public float? Width
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>A fixed height, or null to follow the anchors or the content.</summary>
    public float? Height
    {
        get;
        set => Change(ref field, value);
    }

    public float MinWidth
    {
        get;
        set => Change(ref field, value);
    }
    public float MinHeight
    {
        get;
        set => Change(ref field, value);
    }
    public float MaxWidth
    {
        get;
        set => Change(ref field, value);
    } = float.PositiveInfinity;
    public float MaxHeight
    {
        get;
        set => Change(ref field, value);
    } = float.PositiveInfinity;

    /// <summary>This widget's share of the length that is left in its row or column.</summary>
    public float Flex
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Where it sits across its row or column, from 0 (left, bottom) to 1, in place of the group's choice.</summary>
    public float? CrossAlignment
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Takes no part in the parent's layout or size, and is anchored to its edges regardless of padding.</summary>
    public bool Floating
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Room between the edges and the content.</summary>
    public Insets Padding
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Room around the edges.</summary>
    public Insets Margin
    {
        get;
        set => Change(ref field, value);
    }

    public Vector2 AnchorMin
    {
        get;
        set => Change(ref field, value);
    }
    public Vector2 AnchorMax
    {
        get;
        set => Change(ref field, value);
    } = Vector2.One;

    /// <summary>The point that sits on the anchor, and around which the widget turns and scales.</summary>
    public Vector2 Pivot
    {
        get;
        set => Change(ref field, value);
    } = Anchor.Center;

    /// <summary>Multiplies the alpha of this widget and everything in it.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>Filters the colours of this widget and everything in it.</summary>
    public ColorMatrix? Filter { get; set; }

    public bool ClipsChildren { get; set; }

    /// <summary>Lets the pointer through this widget and everything in it.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>The size as last laid out.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The rectangle in its own units, around the pivot.</summary>
    public Rect Rect => new(-Pivot * Size, Size);

    /// <summary>The rectangle without the padding.</summary>
    public Rect ContentRect => Padding.Shrink(Rect);

    public Widget? ParentWidget => Parent as Widget;

    /// <summary>The nearest canvas at or above this widget.</summary>
    public Canvas? Canvas => Part<Canvas>() ?? ParentWidget?.Canvas;

    /// <summary>The bounds in pixels, laid out first if need be.</summary>
    public Rect ScreenRect
    {
        get
        {
            LayOutNow();
            return BoundsOf(Rect, ToScreen());
        }
    }

    /// <summary>The pivot in pixels. Setting it changes <see cref="Offset"/>.</summary>
    public Vector2 ScreenPosition
    {
        get
        {
            LayOutNow();
            return ToScreen().Translation;
        }
        set
        {
            LayOutNow();
            if (ParentWidget is { } parent)
                Offset += parent.ScreenToLocal(value) - FlatPosition;
        }
    }

    /// <summary>Moves the children in the picture only, as a pressed button does with its caption.</summary>
    internal Vector2 ContentShift { get; set; }

    private Vector2 FlatPosition => new(LocalPosition.X, LocalPosition.Y);

    /// <summary>The rectangle of a new object.</summary>
    public static Widget Create(string name, Transform? parent = null)
    {
        var widget = new Widget();
        new SceneObject(name, widget).Transform.SetParent(parent);
        return widget;
    }

    /// <summary>Adds a component to the object and returns the component.</summary>
    public T Add<T>(T component)
        where T : Component => SceneObject.Add(component);

    /// <summary>Puts a point of the widget on the same point of its parent, moved right by x and up by y.</summary>
    public Widget Pin(Vector2 anchor, float x = 0, float y = 0)
    {
        AnchorMin = AnchorMax = Pivot = anchor;
        Offset = new Vector2(x, y);
        return this;
    }

    /// <summary>Spans two points of the parent. Along an axis on which they agree, the widget fits its content.</summary>
    public Widget Stretch(Vector2 from, Vector2 to)
    {
        AnchorMin = Vector2.Min(from, to);
        AnchorMax = Vector2.Max(from, to);
        Pivot = (from + to) / 2;
        return this;
    }

    public Widget Sized(float? width, float? height)
    {
        Width = width;
        Height = height;
        return this;
    }

    public bool ContainsScreenPoint(Vector2 point) => Rect.Contains(ScreenToLocal(point));

    /// <summary>A point in pixels in the widget's own units. A widget scaled to nothing gives no number.</summary>
    public Vector2 ScreenToLocal(Vector2 point) => Untransform(point, ToScreen());

    internal static Vector2 Untransform(Vector2 point, in Matrix3x2 matrix)
    {
        Matrix3x2.Invert(matrix, out Matrix3x2 inverse);
        return Vector2.Transform(point, inverse);
    }

    internal static Rect BoundsOf(Rect rect, in Matrix3x2 matrix)
    {
        Vector2 center = Vector2.Transform(rect.Center, matrix);
        Vector2 size =
            Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * rect.Width)
            + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * rect.Height);
        return new Rect(center - size / 2, size);
    }

    internal Matrix3x2 ToScreen()
    {
        if (ParentWidget is { } parent)
            return ToParent() * parent.ToScreen();
        return Part<Canvas>()?.ToScreen() ?? ToParent();
    }

    internal Matrix3x2 ToParent()
    {
        Vector3 scale = LocalScale;
        Quaternion rotation = LocalRotation;
        if (rotation.IsIdentity)
            return new Matrix3x2(scale.X, 0, 0, scale.Y, LocalPosition.X, LocalPosition.Y);

        Vector3 right = Vector3.Transform(Vector3.UnitX * scale.X, rotation);
        Vector3 up = Vector3.Transform(Vector3.UnitY * scale.Y, rotation);
        return new Matrix3x2(right.X, right.Y, up.X, up.Y, LocalPosition.X, LocalPosition.Y);
    }

    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        InvalidateLayout();
    }
}
