/*
 * Builds the widget tree for windows derived from this class: a preview with artifact slots beside
 * a card for attribute rows, above a footer column. The out arguments fill the fields that the row
 * and footer methods write to, so those methods work only once the layout has been built.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Info;

public abstract partial class UpgradableInfoWindow
{
    private const float PreviewWidth = 560;
    private const float ShortestPreview = 384;

    private protected Widget InfoLayout() =>
        Dialog(
            out window,
            titleKey: null,
            new DialogSize(1440),
            Row(
                    PreviewPanel
                        .Layout(out previewPanel, ArtifactHolderView.Slots(out artifacts, Column().Spaced(Gap.Small)))
                        .Wide(PreviewWidth)
                        .Set(it => it.MinHeight = ShortestPreview),
                    Card(out attributeBox).Padded(Gap.Normal).Spaced(Gap.Small).Grow()
                )
                .Spaced(Gap.Large)
                .Stretched(),
            Column(out footerBox)
        );

    /// <summary>
    /// Static, so it has no instance field to keep the label in; whoever spawns the row looks the
    /// Label up, as SpawnDescription does.
    /// </summary>
    [Asset("UI/City/Info/DescriptionText")]
    private static Widget DescriptionLayout() => CardRow(Body(out _).Centered().Grow());
}
