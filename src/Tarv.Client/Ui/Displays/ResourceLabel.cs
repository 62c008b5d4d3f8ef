namespace Tarv.Client.Ui.Displays;

/// <summary>An amount or a price beside its resource's icon.</summary>
public sealed class ResourceLabel : Component
{
    public Image icon;
    public I18IntText label;
    public Color enoughColor = UI.DARK_BLUE;

    /// <param name="price">Null for what is free.</param>
    public void UpdatePrice(ResourceAmount? price)
    {
        icon.SceneObject.SetActive(price is not null);
        if (price is null)
        {
            label.text?.Text = I18.Get("free");
            return;
        }

        UpdateAmount(price.resource, price.amount);

        // The number may be the one that stood here before it read "free".
        label.UpdateText();
    }

    public void UpdateAmount(Resource resource, int amount)
    {
        icon.Sprite = UIAssets.GetResourceIcon(resource);
        label.value = amount;
    }

    public void UpdateEnough(bool enough) => UpdateEnough(enough, enoughColor);

    public void UpdateEnough(bool enough, Color color) => label.text?.Color = enough ? color : UI.lightRed;
}
