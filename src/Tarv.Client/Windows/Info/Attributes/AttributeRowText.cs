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

    public void UpdateRow(Sprite? icon, string name, string? value, bool showSeparator, string? bonus = null)
    {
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
