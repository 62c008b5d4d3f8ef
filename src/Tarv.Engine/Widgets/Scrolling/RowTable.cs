namespace Tarv.Engine.Widgets.Scrolling;

/// <summary>The sizes of a list's rows, and where each of them starts.</summary>
internal sealed class RowTable
{
    private float[] sizes = [];

    // One more than there are rows: the last is where a further row would start.
    private float[] starts = [0];
    private float spacing;

    public int Count => sizes.Length;

    public float Length => MathF.Max(0, starts[^1] - spacing);

    public float SizeOf(int index) => sizes[index];

    public float StartOf(int index) => starts[index];

    public void Reset(float[] rowSizes, float rowSpacing)
    {
        (sizes, spacing, starts) = (rowSizes, rowSpacing, new float[rowSizes.Length + 1]);
        AddUpFrom(0);
    }

    public void Resize(int index, float size)
    {
        sizes[index] = size;
        AddUpFrom(index);
    }

    /// <summary>The row at a distance from the start, or the nearest one. There must be one.</summary>
    public int IndexAt(float distance)
    {
        int found = Array.BinarySearch(starts, distance);
        return Math.Clamp(found >= 0 ? found : ~found - 1, 0, Count - 1);
    }

    private void AddUpFrom(int index)
    {
        for (int i = index; i < Count; i++)
            starts[i + 1] = starts[i] + sizes[i] + spacing;
    }
}
