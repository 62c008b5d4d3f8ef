using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Options;

/// <summary>A language in the picker, ticked when it is the current one.</summary>
public sealed class LanguageItemRenderer : Component
{
    private Label language;
    private Toggle toggle;
    private KeyValuePair<string, string> lang;
    private bool isOn;
    private LanguagePicker languagePicker;

    public LanguageItemRenderer Init(KeyValuePair<string, string> lang, bool isOn, LanguagePicker languagePicker)
    {
        (this.lang, this.isOn, this.languagePicker) = (lang, isOn, languagePicker);
        return this;
    }

    protected override void OnStart() => (language.Text, toggle.IsOn) = (lang.Value, isOn);

    private void OnLanguageClick() => languagePicker.OnLanguageClick(lang.Key);

    [Asset("UI/Wuvo/Settings/LanguageItemRenderer")]
    private Widget Layout() =>
        CardRow(Heading(out language).Grow(), CheckBox(out toggle).Untouchable()).Clickable(OnLanguageClick);
}
