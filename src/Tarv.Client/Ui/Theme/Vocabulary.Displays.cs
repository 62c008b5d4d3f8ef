namespace Tarv.Client.Ui.Theme;

public static partial class Vocabulary
{
    public const float TileWidth = 168;
    public const float TileHeight = 200;
    public const float LotWidth = 360;

    public static Widget Picture(Icon icon, float size = IconSize.Normal) => Picture(icon.Sprite(), size);

    public static Widget Picture(AssetTemplate picture, float size = IconSize.Normal) =>
        Picture(picture.Sprite(), size);

    public static Widget Picture(Sprite sprite, float size = IconSize.Normal) => Picture(out _, size).On(sprite);

    /// <summary>A picture that code chooses.</summary>
    public static Widget Picture(out Image image, float size = IconSize.Normal)
    {
        image = new Image
        {
            Sprite = Skin.Blank,
            PreserveAspect = true,
            CatchesPointer = false,
        };
        return Widget.Create("Picture").Square(size).With(image);
    }

    /// <summary>A model in a pool of light. It takes the room that it is given, so size it or let it grow.</summary>
    public static Widget Model(out TemplateRenderImage model, TemplateRenderImageContext context = default)
    {
        model = new TemplateRenderImage { context = context, fitsModel = true };
        return Stack(Stack().With(new RawImage()).With(model))
            .Named("Model")
            .With(new Image { Sprite = Skin.Spotlight, PreserveAspect = true })
            .Set(it => it.MinWidth = it.MinHeight = IconSize.Large);
    }

    /// <summary>A model that the player turns by dragging.</summary>
    public static Widget TurningModel(out TemplateRenderImage model, TemplateRenderImageContext context = default)
    {
        Widget piece = Model(out model, context);
        model.SceneObject.Add<TemplateRenderImageRotator>();
        return piece;
    }

    /// <summary>A number beside the icon of whichever resource it counts.</summary>
    public static Widget Amount(out ResourceLabel amount)
    {
        amount = new ResourceLabel { enoughColor = Ink.Text };
        return Amount(Number(out amount.label), Picture(out amount.icon, 48)).With(amount);
    }

    public static Widget Amount(out I18IntText number, Resource resource) => Amount(Number(out number), resource);

    public static Widget Amount(out I18IntText number, Icon icon) => Amount(Number(out number), Picture(icon, 48));

    public static Widget Amount(Widget figure, Resource resource) =>
        Amount(figure, Picture(UIAssets.GetResourceIcon(resource), 48));

    /// <summary>A duration or countdown beside a clock.</summary>
    public static Widget Clocked(Widget time) => Row(Picture(Icon.Clock, IconSize.Small), time).Spaced(Gap.Small);

    /// <summary>A bar, with any texts centred on it.</summary>
    public static Widget Bar(out ProgressBar bar, Tone tone = Tone.Green, params Widget[] overlays)
    {
        Widget fill = Stack().Named("Fill").On(Skin.Fill(tone));
        return Stack(fill)
            .Named("Bar")
            .On(Skin.Track)
            .Padded(4)
            .Tall(overlays.Length > 0 ? 48 : 28)
            .Set(it => it.MinWidth = IconSize.Large)
            .With(bar = new ProgressBar { Fill = fill })
            .Under(Row(overlays).Spaced(Gap.Small).Centered().Padded(Gap.Normal, 0).OneLine().Outlined());
    }

    /// <summary>A bar that reads "3/10".</summary>
    public static Widget CountBar(out TextProgressBar bar, Tone tone = Tone.Green)
    {
        bar = new TextProgressBar();
        return Bar(out bar.slider, tone, Body(out bar.label)).With(bar);
    }

    /// <summary>A bar that reads the time left.</summary>
    public static Widget TimeBar(out TimeProgressBar bar, Tone tone = Tone.Green)
    {
        bar = new TimeProgressBar();
        return Bar(out bar.slider, tone, Duration(out bar.label)).With(bar);
    }

    /// <summary>A store of a resource: its amount on a bar of its colour, with its icon on the right end.</summary>
    public static Widget BankBar(out ResourceBankLabel bank, Resource resource)
    {
        Tone tone =
            resource == Resource.TITAN ? Tone.Gold
            : resource == Resource.HELIUM ? Tone.Cyan
            : Tone.Purple;
        bank = new ResourceBankLabel();
        Widget bar = Bar(out bank.progress, tone, Number(out bank.label).Grow().Aligned(Anchor.Right).Padded(24, 0));
        bank.progress.FillsFromRight = true;
        bar.Margin = new Insets(0, 0, 40, 0);
        return Stack(bar, Picture(UIAssets.GetResourceIcon(resource), 72).At(Anchor.Right)).Wide(368).With(bank);
    }

    /// <summary>A red counter, hidden until it has a count.</summary>
    public static Widget Badge(out CounterPanel counter)
    {
        counter = new CounterPanel();
        return Tag(Tone.Red, Number(out counter.text)).With(counter).Hidden();
    }

    /// <summary>A small coloured capsule, for a level, a count or a word.</summary>
    public static Widget Tag(Tone tone, params Widget[] content) =>
        Row(content)
            .Named("Tag")
            .Spaced(4)
            .Centered()
            .On(Skin.Tag(tone))
            .Padded(12, 0)
            .Tall(44)
            .Set(it => it.MinWidth = 44)
            .AsSmall()
            .OneLine()
            .Outlined(Ink.Of(tone).Darker(0.55f));

    /// <summary>A player's level on a medal.</summary>
    public static Widget LevelMedal(out I18IntText level, float size = 80) =>
        Stack(Number(out level).AsHeading().Centered().Outlined().Padded(Gap.Small)).On(Skin.Medal).Square(size);

    public static Widget Stars(out StarsEpaulet stars, float size = IconSize.Normal, int count = 3) =>
        StarRow(stars = new StarsEpaulet(), size, count);

    public static Widget Stars(out FlyingStarsEpaulet stars, float size = IconSize.Normal, int count = 3) =>
        StarRow(stars = new FlyingStarsEpaulet(), size, count);

    /// <summary>The frame of a unit or item: its picture, and what is placed on its corners with <c>At</c>.</summary>
    public static Widget Tile(Tone tone, Widget picture, params Widget[] overlays) =>
        Stack([Unsized(picture).Set(it => it.Margin = new Insets(0, 0, 0, Gap.Large)), .. overlays])
            .Named("Tile")
            .On(Skin.Tile(tone))
            .Padded(Gap.Small)
            .Sized(TileWidth, TileHeight);

    /// <summary>A dark band along the bottom of a tile, for its price or state.</summary>
    public static Widget TileFoot(params Widget[] content) =>
        Row(content).Spaced(4).Centered().On(Skin.Track).Padded(4, 0).Tall(48).AsSmall().Bold().OneLine().AlongBottom();

    /// <summary>An offer in a shop: its name, a picture that takes the room, and details down to the price.</summary>
    public static Widget Lot(Tone tone, Widget name, Widget picture, params Widget[] details) =>
        Column(name.Centered().Outlined().Tall(96), Unsized(picture).Grow())
            .Named("Lot")
            .Holding(details)
            .On(Skin.Tile(tone))
            .Padded(Gap.Normal)
            .Wide(LotWidth);

    /// <summary>Beams of light, to lie behind something precious. They take the room that they are given.</summary>
    public static Widget Rays(float opacity) => Unsized(Picture(Skin.Sunburst)).Set(it => it.Opacity = opacity);

    public static Widget TurningRays(Color ink, float opacity, float degreesPerSecond = 8) =>
        Rays(opacity)
            .Out(out Image rays)
            .Set(_ => rays.Color = ink)
            .With(new Spinning { DegreesPerSecond = degreesPerSecond });

    public static Widget Spinner() => Picture(Skin.Spinner, 112).Named("Spinner").With(new Spinning());

    /// <summary>A column that gives way to a spinner while it loads. It takes the room that is left.</summary>
    public static Widget Loading(out WheelLoader loader, params Widget[] children)
    {
        loader = new WheelLoader();
        return Stack(Column(out loader.content, children)).Grow().With(loader);
    }

    private static Widget Amount(Widget figure, Widget icon) => Row(figure, icon).Named("Amount").Spaced(Gap.Small);

    private static Widget Unsized(Widget picture) => picture.Sized(null, null);

    private static Widget StarRow(StarsEpaulet stars, float size, int count)
    {
        (stars.starEmpty, stars.starFull) = (Icon.StarEmpty.Sprite(), Icon.Star.Sprite());
        stars.starImages = new Image[count];
        Widget row = Row().Named("Stars").Spaced(4).Centered();
        for (int i = 0; i < count; i++)
            row.Holding(Picture(out stars.starImages[i], size).On(stars.starEmpty));
        return row.With(stars);
    }
}
