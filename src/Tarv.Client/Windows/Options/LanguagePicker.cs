using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Options;

/// <summary>Lists the languages that the server offers. Picking one rebuilds the scene in it.</summary>
public sealed class LanguagePicker : Window
{
    public void OnLanguageClick(string language)
    {
        Settings.settings.setLanguage(language.ToLowerInvariant());
        Settings.SaveSettings();
        I18.Unload();
        I18.EnsureLoaded();
        Scenes.Reload();
    }

    protected override void OnStart()
    {
        foreach (KeyValuePair<string, string> lang in SharedConfig.i().languages)
        {
            var row = UIAssets.languageItemRenderer.Spawn<LanguageItemRenderer>();
            content.AddChild(row.Init(lang, lang.Key == Settings.settings.getLanguage(), this).SceneObject);
        }
    }

    [Asset("UI/Wuvo/Settings/LanguagePicker")]
    private Widget Layout()
    {
        Widget dialog = Dialog(this, "SettingsWindow.language", DialogSize.Small, Scroll(out SceneObject rows));
        content = rows;
        return dialog;
    }
}
