/*
 * Shows an attribute as an icon, a name, a bar and up to two texts. Name, bar and texts are set by
 * separate calls, so a caller makes one of each kind. The public methods for the texts differ in
 * how they word the value and the gain, and all end in UpdateValues, which hides the second text
 * when there is no gain.
 */
namespace Tarv.Client.Windows.Info.Attributes;

/// <summary>An attribute as a bar. A second bar behind it shows how far the next level reaches.</summary>
public sealed partial class AttributRowProgress : Component
{
    private static readonly Color BonusColor = new(0, 1, 0, 1);

    private Image iconImage;
    private Label nameLabel;
    private Label value1Text;
    private Label value2Text;
    private ProgressBar slider1;
    private ProgressBar slider2;
    private Image slider1Fill;
    private Image slider2Fill;
    private Sprite fullFillSprite;

    public void UpdateName(Sprite icon, string name) => (iconImage.Sprite, nameLabel.Text) = (icon, name);

    /// <summary>What the next level adds shows green, as a gain, unless more of it is a cost to the player.</summary>
    public void ShowRiseAsCost(bool isCost) => slider2Fill.Sprite = Skin.Fill(isCost ? Tone.Red : Tone.Green);

    public void UpdateProgressbar(int currentValue, int nextValue, int maxValue, bool maxReached)
    {
        // Both bars share one scale, so they can be compared: 300 now and 360 next, of 600, fill
        // 50% and 60%.
        slider1.MaxValue = slider2.MaxValue = maxValue;
        (slider1.Value, slider2.Value) = (currentValue, nextValue);
        // Without a rise, as at the last level, the back fill is hidden altogether.
        slider2.Fill!.SceneObject.SetActive(nextValue > currentValue);
        if (maxReached)
            (slider1Fill.Sprite, slider1Fill.Color) = (fullFillSprite, Color.White);
    }

    public void UpdateValuesBonus(int rawValue, double bonusValue, bool plus = false, bool percent = false) =>
        UpdateValues(Raw(rawValue, plus, percent), Gain("attribute.value.bonus", bonusValue, percent), BonusColor);

    /// <summary>
    /// The second text is the difference, not the next value: 120 and 150 give 30, while 150 and
    /// 150 give 0 and no text.
    /// </summary>
    public void UpdateValuesUpgrade(int currentValue, int nextValue, bool plus = false, bool percent = false) =>
        UpdateValues(
            Raw(currentValue, plus, percent),
            Gain("attribute.value.nextdelta", nextValue - currentValue, percent),
            Color.White
        );

    public void UpdateValuesOfTotal(int value, int total, double bonus) =>
        UpdateValues(
            I18.Get("attribute.value.oftotal", value, total),
            Gain("attribute.value.bonus", bonus, percent: false),
            BonusColor
        );

    /// <summary>
    /// The signs go around the translated number, so the translation must not contain them.
    /// </summary>
    private static string Raw(int value, bool plus, bool percent) =>
        (plus ? "+" : "") + I18.Get("attribute.value.raw", value) + (percent ? "%" : "");

    /// <summary>
    /// Zero and negative gains give null, which makes UpdateValues hide the text.
    /// </summary>
    private static string? Gain(string key, double gain, bool percent) =>
        gain > 0 ? I18.Get(key, gain) + (percent ? "%" : "") : null;

    private void UpdateValues(string value, string? gain, Color gainColor)
    {
        (value1Text.Text, value1Text.Color) = (value, Color.White);
        // The text is set only if there is a gain, which is what makes the null-forgiving mark
        // hold.
        if (value2Text.SceneObject.UpdateActive(gain is not null))
            (value2Text.Text, value2Text.Color) = (gain!, gainColor);
    }
}
