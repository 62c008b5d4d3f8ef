using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.MapScene.Windows.Treasure;

/// <summary>One ninth of the treasure map: an empty socket, or a picture of the streets with what the player knows of them.</summary>
public sealed class TreasureMapFragment : Component
{
    public Image fragmentImage;

    private SceneObject scannedImage;
    private SceneObject userLocationFrame;
    private SceneObject treasure;
    private byte[]? shownPicture;

    /// <param name="picture">A PNG or JPEG, or null for a fragment that the player lacks.</param>
    public void Init(byte[]? picture, bool scanned, bool userOnFragment, bool hasTreasure)
    {
        var isHeld = fragmentImage.SceneObject.UpdateActive(picture is not null);
        scannedImage.SetActive(isHeld && scanned);
        userLocationFrame.SetActive(isHeld && userOnFragment);
        treasure.SetActive(hasTreasure);

        // This runs at every step that the player takes.
        if (picture is not null && picture != shownPicture)
            (fragmentImage.Sprite, shownPicture) = (ImageUtils.ByteArray2Sprite(picture), picture);
    }

    public Widget Layout(float side) =>
        Stack(
                Picture(Icon.Question, IconSize.Large).At(Anchor.Center).Set(it => it.Opacity = 0.15f),
                Picture(out fragmentImage, side),
                Stack(out scannedImage, Dimmer(), Picture(Icon.Close, IconSize.Large).At(Anchor.Center)),
                Picture(Icon.Treasure, IconSize.Huge)
                    .At(Anchor.Bottom, 0, Gap.Normal)
                    .Named("Treasure")
                    .Out(out treasure),
                Stack(
                        out userLocationFrame,
                        Tag(Tone.Blue, Picture(Icon.Walk, 32), Body("TreasureWindow.you"))
                            .At(Anchor.TopLeft, Gap.Normal)
                    )
                    .On(Skin.Highlight)
            )
            .On(Skin.Well)
            .Square(side)
            .With(this);
}
