/*
 * Shows a pair of items as two sockets, one above the other, and passes their clicks on to the
 * list that owns the row. The list also does the drawing: UpdateItem gives it the item and the
 * picture for both sockets. Init has to supply that list before the first UpdateItem.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Artifacts;

/// <summary>Two sockets of an item list, each with a picture or empty.</summary>
public sealed class ArtifactScrollItemRenderer : ScrollItemRenderer<Tuple2<Item?, Item?>>
{
    private ArtifactPic artifactPic1;
    private ArtifactPic artifactPic2;
    private IItemList scrollList;

    public static Widget Socket(out ArtifactPic pic, Action<Item> onClick)
    {
        Widget picture = ArtifactPic.Layout(out pic);
        pic.onArtifactClick.AddListener(onClick);
        // The well is drawn by the surrounding stack, so the socket stays visible when its picture
        // is hidden.
        return Stack(picture).On(Skin.Well).Grow();
    }

    /// <summary>
    /// Returns the renderer itself, so that it can be chained straight after spawning.
    /// </summary>
    public ArtifactScrollItemRenderer Init(IItemList scrollList)
    {
        this.scrollList = scrollList;
        return this;
    }

    public override void UpdateItem(Tuple2<Item?, Item?> data)
    {
        scrollList.UpdatePic(data.a, artifactPic1);
        scrollList.UpdatePic(data.b, artifactPic2);
    }

    /// <summary>
    /// Hidden pictures are passed over, as they may still hold the item of an earlier pair. The
    /// result is null if neither matches.
    /// </summary>
    public ArtifactPic? getPic(Item item) =>
        Array.Find([artifactPic1, artifactPic2], pic => pic.SceneObject.ActiveSelf && item.Equals(pic.item));

    /// <summary>
    /// Reads the list at the time of the click, so Layout can attach this handler before Init has
    /// run.
    /// </summary>
    private void OnArtifactClick(Item item) => scrollList.onArtifactClick.Invoke(item);

    [Asset("UI/City/Artifact/ArtifactScrollItemRenderer")]
    private Widget Layout() =>
        Column(Socket(out artifactPic1, OnArtifactClick), Socket(out artifactPic2, OnArtifactClick));
}
