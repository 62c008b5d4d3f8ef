/*
 * Builds the widget tree of the settings window and hands its live parts, through out parameters,
 * to the fields that OnStart and ShowSwitches write. The switches stand beside the account and the
 * language, above four page buttons and a line with the site link and the version. Each switch is
 * given its Update method here, which is how a change by the player reaches the stored settings.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Options;

public sealed partial class SettingsWindow
{
    /// <summary>
    /// Both assets get the same tree, and onMap is passed on only to Switches, so the stars switch
    /// is the one difference between them. Show picks the asset by whether the WUVO scene is
    /// active.
    /// </summary>
    [Asset("UI/SettingsWindow", false)]
    [Asset("UI/Wuvo/Settings/WuvoSettingsWindow", true)]
    private Widget Layout(bool onMap) =>
        Dialog(
            out _,
            "SettingsWindow.title",
            new DialogSize(1440),
            Split(Switches(onMap), Column(Account().Grow(), LanguageChoice())),
            Grid(
                columns: 4,
                Page(Icon.Document, "ConfigTextFile.TERMS_OF_USE.title", OnTOUClick),
                Page(Icon.Eye, "ConfigTextFile.PRIVACY_POLICY.title", OnPrivacyPolicyClick),
                Page(Icon.Lock, "ConfigTextFile.SECURITY_POLICY.title", OnSecurityPolicyClick),
                Page(Icon.Mail, "SettingsWindow.support", OnSupportClick)
            ),
            Row(Link(out site, OnSiteLinkClick), Spacer(), Caption(out version)).Tall(40)
        );

    /// <summary>
    /// Returns the card with four switches, and adds the stars switch when onMap is true. Otherwise
    /// starsMode and starsModeNote stay null, which is why OnStart and ShowSwitches reach both
    /// through a null check.
    /// </summary>
    private Widget Switches(bool onMap)
    {
        Widget card = Card(
            Entry(Icon.Music, "SettingsWindow.music", Switch(out music, UpdateMusic)),
            Entry(Icon.Sound, "SettingsWindow.sounds", Switch(out sounds, UpdateSounds)),
            Noted(
                Icon.Vibration,
                "SettingsWindow.vibration",
                out vibrationNote,
                Switch(out vibration, UpdateVibration)
            ),
            Noted(Icon.Bell, "SettingsWindow.push", out pushNote, Switch(out push, UpdatePush))
        );
        if (!onMap)
            return card;
        Widget stars = Noted(
            Icon.Stars,
            "SettingsWindow.starsMode",
            out SceneObject note,
            Switch(out starsMode, UpdateArMode)
        );
        starsModeNote = note;
        return card.Holding(stars);
    }

    /// <summary>A switch with a line below its name, hidden, on what it does on this machine.</summary>
    private static Widget Noted(Icon icon, string key, out SceneObject note, Widget value) =>
        Row(
            Picture(icon),
            Column(Body(key), Caption(key + ".none").Out(out note).Hidden()).Spaced(Gap.None).Grow(),
            value
        );

    private Widget Account() =>
        Card(
            Row(
                    Picture(Icon.Profile, IconSize.Large),
                    Column(Heading(out accName), Caption(out connectedWith)).Spaced(Gap.None).OneLine().Grow()
                )
                .Grow(),
            TextButton(Icon.LogOut, "SettingsWindow.logout", OnLogoutClick, Tone.Red)
        );

    /// <summary>
    /// The button has no key of its own here: OnStart writes its text from "Language.self".
    /// </summary>
    private Widget LanguageChoice() =>
        Card(Entry(Icon.Language, "SettingsWindow.language", TextButton(out language, OnLanguageClick)));

    private static Widget Page(Icon icon, string key, Action onClick) =>
        ButtonOf(onClick, Tone.Slate, Picture(icon, IconSize.Small), Body(key)).Spaced(Gap.Small);
}
