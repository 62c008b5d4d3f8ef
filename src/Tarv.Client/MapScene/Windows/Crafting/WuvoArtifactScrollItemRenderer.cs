/*
 * Shows one array of three items by passing each entry to the list's UpdatePic with the picture in
 * the same place. Layout creates the pictures, and Init supplies the list that both UpdateItem and
 * the clicks rely on.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.MapScene.Windows.Crafting;

/// <summary>Three sockets of the map's catalogue, each with a picture or empty.</summary>
public sealed class WuvoArtifactScrollItemRenderer : ScrollItemRenderer<Item?[]>
{
    private ArtifactPic artifactPic1;
    private ArtifactPic artifactPic2;
    private ArtifactPic artifactPic3;
    private IItemList scrollList;

    public WuvoArtifactScrollItemRenderer Init(IItemList scrollList)
    {
        this.scrollList = scrollList;
        return this;
    }

    public override void UpdateItem(Item?[] data)
    {
        scrollList.UpdatePic(data[0], artifactPic1);
        scrollList.UpdatePic(data[1], artifactPic2);
        scrollList.UpdatePic(data[2], artifactPic3);
    }

    /// <summary>
    /// The lambda reads scrollList when clicked, so a socket can be built before Init has set the
    /// list.
    /// </summary>
    private Widget Socket(out ArtifactPic pic) =>
        ArtifactScrollItemRenderer.Socket(out pic, item => scrollList.onArtifactClick.Invoke(item));

    [Asset("UI/Wuvo/Artifacts/WuvoArtifactScrollItemRenderer")]
    private Widget Layout() => Column(Socket(out artifactPic1), Socket(out artifactPic2), Socket(out artifactPic3));
}
