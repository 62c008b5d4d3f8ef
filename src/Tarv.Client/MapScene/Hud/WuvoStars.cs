using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.MapScene.Hud;

/// <summary>Players as stars, each a way to their city. They come out while the camera looks at the sky.</summary>
public sealed class WuvoStars : Component
{
    private const int StarCount = 12;
    private const float StarWidth = 248;

    /// <summary>The sky fills enough of the view when the camera looks down by less than this many degrees.</summary>
    private const float SteepestPitch = 6;

    private readonly Label[] playersNames = new Label[StarCount];
    private Label selfName;
    private IList<UserInfo> playersInfos = [];
    private SceneObject sky;

    public required WUVOOrbit orbit { get; init; }

    public void Init(IList<UserInfo> playersInfos)
    {
        this.playersInfos = playersInfos;
        selfName.Text = AuthorizedUser.nickname ?? "";
        foreach (var (label, player) in playersNames.Zip(playersInfos))
            label.Text = player.nickname;
    }

    public void OnSelfClick() => Scenes.OpenCity(loaderType: LoaderType.WHEEL);

    public void OnPlayerClick(int index)
    {
        if (index < playersInfos.Count)
            Scenes.OpenCity(playersInfos[index].id, loaderType: LoaderType.WHEEL);
    }

    public Widget Layout() =>
        Stack(
                Vocabulary
                    .Hud(Star(out selfName, Icon.Home, IconSize.Large, OnSelfClick).At(Anchor.Top, 0, Gap.Wide))
                    .Holding([.. Enumerable.Range(0, StarCount).Select(PlayerStar)])
                    .Out(out sky)
                    .Hidden()
            )
            .Named(nameof(WuvoStars))
            .With(this);

    protected override void OnUpdate() =>
        sky.SetActive(
            orbit is { Enabled: true, orbitEnabled: true }
                && Maths.DeltaAngle(0, orbit.Transform.EulerAngles.X) < SteepestPitch
        );

    private static Widget Star(out Label name, Icon icon, float size, Action onClick) =>
        Column(Picture(icon, size), Body(out name).OneLine().Outlined())
            .Spaced(Gap.None)
            .Centered()
            .Wide(StarWidth)
            .Clickable(onClick);

    /// <summary>In two ragged rows, with the best players nearest to the middle.</summary>
    private Widget PlayerStar(int index)
    {
        var (side, row, column) = (index % 2 == 0 ? -1 : 1, index / 2 % 2, index / 4 + 1);
        var height = row * 176 + index * 5 % 7 * 12;
        return Star(out playersNames[index], Icon.Star, IconSize.Normal, () => OnPlayerClick(index))
            .Pin(Anchor.Top, side * (column * 264 - row * 96), -height);
    }
}
