namespace Tarv.Engine.Widgets.Scrolling;

/// <summary>What a layout sets of a <see cref="RecyclingList{TRow}"/>, whatever its rows are.</summary>
public interface IRecyclingList
{
    float DefaultRowSize { get; set; }
    float Spacing { get; set; }
}
