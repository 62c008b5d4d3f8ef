namespace Tarv.Client.Ui.Texts;

/// <summary>Shows a number through a text, in the label on its object. Setting the same number again costs nothing.</summary>
public class I18IntText : Component
{
    public string key { get; set; } = "format.number.big";

    public int value
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            UpdateText();
        }
    }

    public Label? text { get; set; }

    public virtual void UpdateText() => text?.Text = I18.Get(key, value);

    protected override void OnCreate()
    {
        text ??= Get<Label>();
        UpdateText();
    }
}
