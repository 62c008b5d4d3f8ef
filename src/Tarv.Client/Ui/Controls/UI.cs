namespace Tarv.Client.Ui.Controls;

/// <summary>Makes the standard controls for code that puts a window together as it runs.</summary>
public static class UI
{
    /// <summary>For an amount that is not enough.</summary>
    public static readonly Color lightRed = RGBA(0xFF4D4DFF);

    /// <summary>For an amount on a light surface. On the navy panels it is <see cref="Ink.Text"/>.</summary>
    public static readonly Color DARK_BLUE = RGBA(0x05213AFF);

    public static SceneObject TextButton(
        string? name,
        string label,
        Action? onClick,
        AssetTemplate? template = null,
        Vector2 size = default
    )
    {
        SceneObject button = (template ?? UIAssets.textButton).Spawn(name);
        button.GetRequiredComponentInChildren<Label>().Text = label;
        button.GetRequiredComponent<Button>().Clicked += onClick;
        if (size != Vector2.Zero)
            button.Widget.Wide(size.X).Tall(size.Y);
        return button;
    }

    public static SceneObject Label(string text, float width) => Label(null, text, width);

    public static SceneObject Label(string? name, string text, float width)
    {
        SceneObject label = UIAssets.label.Spawn(name);
        label.Widget.Width = width;
        label.GetRequiredComponent<Label>().Text = text;
        return label;
    }

    public static SceneObject InputField(string text) => InputField(null, text);

    public static SceneObject InputField(string? name, string text)
    {
        SceneObject field = UIAssets.inputField.Spawn(name);
        field.GetRequiredComponent<TextField>().Text = text;
        return field;
    }

    public static Color RGBA(uint rgba) => Color.Hex(rgba >> 8, (byte)rgba / 255f);

    public static int ReduceBy100(double value) => (int)Sys.Round(value / 100);

    public static Canvas? GetParentCanvas(Transform transform) => transform.SceneObject.GetInParents<Canvas>();
}
