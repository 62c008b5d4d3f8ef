/*
 * Steps a number held in an I18IntText up or down, and cuts a step short at the range's end.
 */
namespace Tarv.Client.Ui.Controls;

/// <summary>A number that two arrows step through a range.</summary>
public sealed class IntPicker : Component
{
    public I18IntText value;
    public int minValue;
    public int maxValue;
    public int step = 1;

    public IntPicker Init(int defaultValue, int minValue, int maxValue, int step = 1)
    {
        (value.value, this.minValue, this.maxValue, this.step) = (defaultValue, minValue, maxValue, step);
        return this;
    }

    /// <summary>
    /// With step 5 and maxValue 10, a value of 8 becomes 10, not 13.
    /// </summary>
    public void OnRightClick() => value.value = Math.Min(value.value + step, maxValue);

    public void OnLeftClick() => value.value = Math.Max(value.value - step, minValue);
}
