namespace Tarv.Engine.Widgets.Scrolling;

/// <summary>A row of a <see cref="RecyclingList{TRow}"/>, which shows one item after another.</summary>
public class ListRow
{
    /// <summary>The item that it shows.</summary>
    public int ItemIndex { get; set; }

    /// <summary>To be set when the row is made.</summary>
    public Widget Root
    {
        get => field ?? throw new InvalidOperationException("The row has no root yet");
        set;
    }
}
