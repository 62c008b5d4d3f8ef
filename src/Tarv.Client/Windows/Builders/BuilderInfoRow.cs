/*
 * Fills a row in one of two ways, depending on the overload of UpdateState: a running job with a
 * progress bar, or an offer with a price. Both end in UpdateLook, which shows one part and hides
 * the other, and both set the click action. A click centres the camera on an existing building or
 * opens the shop for a new one.
 */
namespace Tarv.Client.Windows.Builders;

/// <summary>A builder's job with its progress, or a suggestion with its price. A tap leads to the building.</summary>
public sealed partial class BuilderInfoRow : Component
{
    private Label label;
    private SceneObject priceObject;
    private ResourceLabel priceLabel;
    private SceneObject progressbarObject;
    private TimeProvidedProgressBar timeProvided;
    private Button button;

    public static void SelectBuilding(CityController cityController, CityBuilding building)
    {
        Camera.Main?.CenterCamera(building.getCenter());
        cityController.SelectBuilding(building.id);
    }

    public void UpdateState(CityController cityController, CityBuilding job)
    {
        var timeProgressProvider = new BuildingProgressProvider();
        timeProgressProvider.Init(cityController, job);
        timeProvided.UpdateState(timeProgressProvider);
        UpdateLook(I18.BuildingName(job.getType()), upgrading: true);
        // Assigned rather than added, so a later update replaces the earlier target.
        button.Clicked = () => SelectBuilding(cityController, job);
    }

    public void UpdateState(BuilderInfoWindow window, BuilderInfoWindow.OfferBuilding offer)
    {
        priceLabel.UpdatePrice(offer.price);
        priceLabel.UpdateEnough(window.cityController.city.canPay(offer.price));
        string prefix = offer.isNew ? I18.Get("BuilderInfo.newPrefix") + " " : "";
        // The count appears from two upwards: an offer of 3 gets the suffix, while an offer of 1
        // shows only the name.
        string suffix = offer.count >= 2 ? " " + I18.Get("format.xcount", offer.count) : "";
        UpdateLook(prefix + I18.BuildingName(offer.type) + suffix, upgrading: false);
        button.Clicked = () => Follow(window, offer);
    }

    private static void Follow(BuilderInfoWindow window, BuilderInfoWindow.OfferBuilding offer)
    {
        // An upgrade has a building to go to, and the window stays open beside it; a new building
        // has none, so the shop opens and the window closes.
        if (offer.building is { } building)
        {
            SelectBuilding(window.cityController, building);
            return;
        }

        ShopWindow.Show(window.cityController, offer.type, isSelect: true);
        window.Close();
    }

    private void UpdateLook(string text, bool upgrading)
    {
        label.Text = text;
        priceObject.SetActive(!upgrading);
        progressbarObject.SetActive(upgrading);
    }
}
