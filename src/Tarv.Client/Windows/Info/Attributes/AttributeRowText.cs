namespace Tarv.Client.Windows.Info.Attributes;

/// <summary>An attribute in words or as a bare number. With an icon it stands out on a band.</summary>
public sealed partial class AttributeRowText : Component
{
    private Label nameLabel;
    private Label valueLabel;
    private Label bonusLabel;
    private Image separatorImage;
    private Image iconImage;
    private Image backgroundImage;
    private Label noneLabel;

    /// <param name="none">Said in the row's place for a value when it has neither value nor bonus, so that it does
    /// not look unfinished.</param>
    public void UpdateRow(
        Sprite? icon,
        string name,
        string? value,
        bool showSeparator,
        string? bonus = null,
        string? none = null
    )
    {
        UpdateOptional(noneLabel, value is null && bonus is null ? none : null);
        iconImage.SceneObject.SetActive(icon is not null);
        iconImage.Sprite = icon;
        backgroundImage.Enabled = icon is not null;
        nameLabel.Text = name;
        UpdateOptional(valueLabel, value);
        UpdateOptional(bonusLabel, bonus);
        separatorImage.SceneObject.SetActive(showSeparator);
    }

    private static void UpdateOptional(Label label, string? text)
    {
        label.SceneObject.SetActive(text is not null);
        label.Text = text ?? "";
    }
}
