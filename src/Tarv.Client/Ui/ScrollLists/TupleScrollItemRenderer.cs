/*
 * Passes the halves of a pair to two renderers, both of which must be set before the first update.
 */
namespace Tarv.Client.Ui.ScrollLists;

/// <summary>Two items side by side. A half without an item is hidden.</summary>
public class TupleScrollItemRenderer<D, R> : ScrollItemRenderer<Tuple2<D?, D?>>
    where R : ScrollItemRenderer<D>
{
    public R rendererA { get; set; } = null!;
    public R rendererB { get; set; } = null!;

    public override void UpdateItem(Tuple2<D?, D?> data)
    {
        UpdateItem(rendererA, data.a);
        UpdateItem(rendererB, data.b);
    }

    private static void UpdateItem(R view, D? entry)
    {
        // Set on every update, so that a half hidden for one pair comes back for the next.
        view.SceneObject.SetActive(entry is not null);
        if (entry is not null)
            view.UpdateItem(entry);
    }
}
