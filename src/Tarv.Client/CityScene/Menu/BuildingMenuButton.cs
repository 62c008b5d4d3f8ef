/*
 * Builds the faces of the building menu's buttons, most of them from small factory methods that
 * attributes register under asset paths. The factories supply only icon, text key, tone and
 * figures; the private Face does the assembly. It stacks picture, optional note and word inside a
 * button, attaches the component that holds these parts, and adds a band when there are figures.
 * The labels inside the figures are not kept on the component.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.CityScene.Menu;

/// <summary>A button of the building menu: a picture over a word, with any price on a band across its top.</summary>
public sealed class BuildingMenuButton : Component
{
    private const float Width = 168;
    private const float Height = 160;
    private const float BandIconSize = 36;
    /// <summary>
    /// Has to be a const, because the Asset attributes below join it into their arguments, which
    /// must be compile-time constants.
    /// </summary>
    private const string Folder = "UI/City/BuildingMenu/";

    public Button button;
    public Label caption;
    public Image picture;
    public SceneObject? band;

    /// <summary>A line between the picture and the word, on the buttons that have one.</summary>
    public Label? note;

    public static Widget Face(Icon icon, string key, Tone tone, params Widget[] figures) =>
        Face(icon, key, tone, note: null, figures);

    /// <summary>
    /// Sets caption, picture and button on every face, but note and band only when there is
    /// something to put there, so code that uses those two must allow for null.
    /// </summary>
    private static Widget Face(Icon icon, string key, Tone tone, Widget? note, Widget[] figures)
    {
        var face = new BuildingMenuButton();
        Widget word = Body(key).AsSmall().Out(out face.caption);
        // With a note the column holds three pieces instead of two, and the picture shrinks from
        // 88 to 56 because the button's height stays fixed.
        Widget picture = Picture(icon, note is null ? 88 : 56).Out(out face.picture);
        Widget[] pieces = [picture, word];
        if (note is not null)
        {
            pieces = [picture, note.Out(out Label line), word];
            face.note = line;
        }
        Widget piece = ButtonOf(out face.button, null, tone, Column(pieces).Spaced(Gap.None).Centered())
            .Named(key)
            .Sized(Width, Height)
            .Padded(new Insets(4, Gap.Normal, 4, Skin.Lip))
            .With(face);
        return figures is [] ? piece : piece.Under(Band(figures).Out(out face.band));
    }

    private static Widget Band(Widget[] figures)
    {
        Widget band = Row(figures);
        // Runs before the track is put behind the row, so that only the images which the row holds
        // at this point are made square.
        foreach (Image icon in band.SceneObject.GetAllInChildren<Image>())
            icon.Widget.Square(BandIconSize);
        // The width is a lower bound, the button's 168 less a large gap on either side, so a long
        // price can still widen the band.
        return band.Centered()
            .On(Skin.Track)
            .Padded(Gap.Small, 0)
            .Tall(48)
            .AsSmall()
            .Bold()
            .Set(it => it.MinWidth = Width - 2 * Gap.Large)
            .At(Anchor.Top, -28);
    }

    /// <summary>
    /// Each attribute registers one path and hands its other values to the parameters: "info"
    /// becomes the key "building.menu.info", which both captions and names the button. Another
    /// plain button needs only another attribute and its text.
    /// </summary>
    [Asset(Folder + "InfoButton", Icon.Info, "info", Tone.Blue)]
    [Asset(Folder + "CancelUpgradeButton", Icon.Close, "cancel", Tone.Red)]
    [Asset(Folder + "UseConsumableButton", Icon.FastForward, "useItem", Tone.Blue)]
    [Asset(Folder + "TroopsButton", Icon.Army, "troops", Tone.Blue)]
    [Asset(Folder + "ScrollsButton", Icon.Scroll, "scrolls", Tone.Blue)]
    [Asset(Folder + "LaboratoryButton", Icon.Laboratory, "research", Tone.Blue)]
    [Asset(Folder + "ClanButton", Icon.Clan, "clan", Tone.Blue)]
    [Asset(Folder + "HeroButton", Icon.Hero, "hero", Tone.Blue)]
    [Asset(Folder + "RearmButton", Icon.Rearm, "rearm", Tone.Green)]
    [Asset(Folder + "MoveRowButton", Icon.Move, "moveRow", Tone.Blue)]
    [Asset(Folder + "RotateRowButton", Icon.Rotate, "rotateRow", Tone.Blue)]
    private static Widget Plain(Icon icon, string action, Tone tone) => Face(icon, "building.menu." + action, tone);

    [Asset(Folder + "UpgradeButton")]
    private static Widget Upgrade() =>
        Face(Icon.Upgrade, "building.menu.upgrade", Tone.Green, Amount(out ResourceLabel _));

    /// <summary>An upgrade that the hall does not allow yet. It keeps its price, but recedes behind a lock and names the
    /// hall's level that it waits for, so that it does not offer what a press cannot start.</summary>
    [Asset(Folder + "LockedUpgradeButton")]
    private static Widget LockedUpgrade() =>
        Face(
            Icon.Lock,
            "building.menu.upgrade",
            Tone.Slate,
            Body(out Label _).AsSmall().Bold().OneLine(),
            [Amount(out ResourceLabel _)]
        );

    [Asset(Folder + "FinishUpgradeButton")]
    private static Widget Finish() =>
        Face(Icon.Clock, "building.menu.finish", Tone.Green, Amount(out _, Resource.ANTIMATTER));

    /// <summary>
    /// One layout serves both resources. The picture already shows which one is meant, so the band
    /// carries a bare number without an icon.
    /// </summary>
    [Asset(Folder + "CollectTitanButton", Icon.Titan)]
    [Asset(Folder + "CollectHeliumButton", Icon.Helium)]
    private static Widget Collect(Icon resource) => Face(resource, "building.menu.collect", Tone.Blue, Number(out _));
}
