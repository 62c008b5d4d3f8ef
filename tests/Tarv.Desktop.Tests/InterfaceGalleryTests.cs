/*
 * Walks the interface through a run of states in the real window, at three sizes, and photographs
 * each one. The test sets up a camera and a sample HUD, then opens a window or notice, hands it to
 * the local Show, and clears it away before the next. Show lets time pass, saves the capture and
 * fails if a label on the stage overflows. The builder methods below assemble the screens, filling
 * in sample values through out variables once the parts exist.
 */
using Tarv.Art;
using Tarv.Client.Ui;
using Tarv.Client.Ui.Controls;
using Tarv.Client.Ui.Displays;
using Tarv.Client.Ui.Templates;
using Tarv.Client.Ui.Theme;
using Tarv.Client.Ui.Windowing;
using Tarv.Client.Windows.Options;
using Tarv.Shared.Config.Buildings;
using Tarv.Shared.Config.Economy;
using Tarv.Shared.Config.Units;
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Desktop.Tests;

/// <summary>Shows every piece of the layout vocabulary in the real window, and saves the pictures for people to judge.</summary>
public sealed class InterfaceGalleryTests
{
    /// <summary>
    /// The width alone tells the saved pictures of one size from those of another, so two sizes of
    /// equal width would overwrite each other's files. None may exceed the 1920 x 1080 virtual
    /// display.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void Every_piece_fits_and_a_model_shows_on_a_clear_background(int width, int height)
    {
        // Its constructor starts the engine, so it comes before any scene object; from here on a
        // logged failure throws at the next frame.
        using var window = new RealWindow(width, height);
        ArtLibrary.Register();
        // The red part, 0x7A or about 0.48, lies between the two limits tested on the model's
        // picture below, so bare background meets neither.
        new SceneObject("Camera").Add(new Camera { Background = Color.Hex(0x7A7396) });
        SceneInterface.Create(SampleHud());

        Widget controls = WindowLayer.Show(SceneObject.Build(() => Controls().SceneObject)).Widget;
        Show(window, $"interface-controls-{width}");
        // Show checks the labels of the whole stage, so a window left behind would be checked and
        // pictured again with the next one.
        controls.SceneObject.DestroyNow();

        SettingsWindow.Show();
        Show(window, $"interface-settings-{width}");
        Stage.Find<SettingsWindow>()!.SceneObject.DestroyNow();

        // Displays keeps no hold on its large model, so it is searched for here. The offers
        // contain models too, so reordering Displays can change which one is found.
        TemplateRenderImage model = WindowLayer.Show(SceneObject.Build(Displays)).GetInChildren<TemplateRenderImage>()!;
        model.SetBuilding(BType.HALL, 5);
        Screenshot shot = Show(window, $"interface-displays-{width}");
        Rect picture = model.Widget.ScreenRect;
        // A picture in which no model was drawn would have no bright pixels to find.
        Assert.NotEmpty(shot.Find(picture, color => color.R > 0.7f));
        // Three pixels in from the bottom left corner, where the model should not reach, the
        // picture must stay dark.
        Assert.True(shot[picture.Min + new Vector2(3)].R < 0.2f, "The card shows through the picture's corner");
        WindowLayer.closeAllWindows();
        window.Step();

        // HUD buttons are found by the key they were given in SampleHud. The dialog in Controls
        // uses this key as well, so the lookup waits until that is gone.
        SceneObject corner = Stage.FindObject("SettingsWindow.title")!;
        Alert alert = Alert.ShowOkCancel(
            "Leave the clan?",
            "Your donated troops stay, but the clan's chat closes.",
            null
        );
        AnnouncerPanel.Show("All builders are busy", red: true);
        AnnouncerPanel.Show("Nova has joined the clan", red: false);
        Show(window, $"interface-alert-{width}");
        alert.Close();
        LogoAlert notice = LogoAlert.ShowMaintenance();
        Show(window, $"interface-logo-{width}");
        notice.Close();
        PopupMenu
            .ShowRight(corner)
            .Text("Nova")
            .DoubleLabeledText("yes", "120", "no", "45")
            .Option("Menu.profile", () => { });
        // Bubble and popup menu stay open together for the last picture; disposing of the window
        // ends them.
        BubbleWindow.Show(Stage.FindObject("Menu.observer")!, "Visit another player's city to see how it is defended.");
        Show(window, $"interface-hud-{width}");
    }

    private static Screenshot Show(RealWindow window, string name)
    {
        // At a sixtieth of a second a frame this is 48 frames, time for opening movements to come
        // to rest.
        window.Wait(0.8);
        // Saved before the check, so that a failing layout still leaves a picture to look at.
        Screenshot shot = window.Capture().Save(name);
        // Selecting the texts makes a failure name the labels that do not fit.
        Assert.Empty(Stage.FindAll<Label>().Where(label => label.Overflows).Select(label => label.Text));
        return shot;
    }

    private static Widget SampleHud()
    {
        // The bars are given unlike fillings, 61,250 of 90,000 (about 68%) and 8,400 of 90,000
        // (about 9%), to show both a long and a short one.
        Widget hud = Hud(
            Plate(LevelMedal(out var level), Words("Nova").Outlined()).At(Anchor.TopLeft),
            Column(BankBar(out var titan, Resource.TITAN), BankBar(out var helium, Resource.HELIUM))
                .At(Anchor.TopRight),
            HudButton(Icon.Attack, "Menu.observer", null, Tone.Orange, ButtonSize.Huge).At(Anchor.BottomLeft),
            HudButton(Icon.Settings, "SettingsWindow.title", null).Badged(out var badge).At(Anchor.BottomRight)
        );
        (level.value, titan.max, titan.value, helium.max, helium.value) = (27, 90_000, 61_250, 90_000, 8_400);
        badge.UpdateCount(3);
        return hud;
    }

    private static Widget Controls()
    {
        Widget page = Split(
            Card(
                Entry(Icon.Music, "SettingsWindow.music", Switch(out var music)),
                Entry(Icon.Sound, "SettingsWindow.sounds", Switch(out _)),
                CheckBox(out var tick, null, Body("SettingsWindow.push")),
                Row(Stepper(out _), Spacer(), Select(out var dropdown))
            ),
            Column(
                Section("SettingsWindow.language", Field(out _, "Menu.profile"), Field(out var field, lines: 2)),
                Well(Row(Title("yes"), Heading("yes"), Body("yes"), Caption("yes"), Link("Menu.viewClan", null))),
                Row(Stars(out StarsEpaulet stars), Spinner(), Amount(out var amount, Resource.HELIUM))
            )
        );
        (music.IsOn, tick.IsOn, amount.value) = (true, true, 12_500);
        (dropdown.Options, field.Text) = (["English", "Deutsch"], "A few troops for the next attack, please.");
        stars.UpdateStars(2);
        Widget buttons = Buttons(
            TextButton("cancel", null, Tone.Red),
            TextButton(Icon.Attack, "Menu.observer", null, Tone.Orange),
            TextButton(out var disabled, "no", null),
            TextButton("Menu.profile", null),
            PriceButton(out ResourceLabel price, "ok", null)
        );
        // Puts the disabled look in the same row as the enabled buttons.
        disabled.Interactable = false;
        price.UpdateAmount(Resource.TITAN, 4_500);
        return Dialog(
            out _,
            "SettingsWindow.title",
            DialogSize.Large,
            Tabs(out _, Tab(TabButton("Menu.profile"), page), Tab(TabButton("Menu.viewClan", Icon.Clan), Stack())),
            buttons
        );
    }

    private static SceneObject Displays()
    {
        Widget bars = Card(CountBar(out var count), TimeBar(out var time, Tone.Blue), Bar(out var plain, Tone.Red));
        count.UpdateState(7, 20);
        // About 21% of the whole is left.
        time.UpdateLeft(754_000, 3_600_000);
        plain.Value = 0.02f;
        Widget lots = ScrollRow(
            out _,
            [.. new[] { BType.TITAN_MINE, BType.GAUSS_CANNON, BType.BARRACKS }.Select(Offer)]
        );
        Widget empty = EmptyNote(out var note, Icon.Mail, "MaintenanceWindow.text");
        note.SetActive(true);
        // The grid takes its tiles from the full list of trooper types, so a new type joins the
        // picture and the overflow check by itself.
        return FullScreen(
                out _,
                "Menu.profile",
                Split(
                    Card(Model(out _).Grow()).Wide(480),
                    Column(bars, Scroll(Grid([.. TrooperType.values().Select(Unit)])))
                ),
                Split(lots.Grow(2), Well(empty.Grow()))
            )
            .Leading(IconButton(Icon.Back, null))
            .SceneObject;
    }

    private static Widget Unit(TrooperType type)
    {
        Widget tile = Tile(
            Tone.Blue,
            Picture(UIAssets.GetUnitIcon(type)),
            Tag(Tone.Gold, Words("3")).At(Anchor.TopLeft),
            TileFoot(Amount(out var price, Resource.HELIUM))
        );
        price.value = 1_200;
        return tile;
    }

    /// <summary>
    /// The name comes from a key built from the type, so each type offered needs a text under that
    /// key.
    /// </summary>
    private static Widget Offer(BType type)
    {
        Widget lot = Lot(
            Tone.Blue,
            Heading($"BType.{type}.name"),
            Model(out var model),
            PriceButton(out ResourceLabel price, null, null)
        );
        price.UpdateAmount(Resource.TITAN, 250);
        model.template = SceneAssets.GetBuilding(type, 3);
        return lot;
    }

    /// <summary>
    /// Body is otherwise given a text key; setting the label directly shows literal words, such as
    /// a player's name or a count.
    /// </summary>
    private static Widget Words(string text) => Body(out Label label).Set(_ => label.Text = text);
}
