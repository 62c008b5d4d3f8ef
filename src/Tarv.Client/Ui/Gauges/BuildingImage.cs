namespace Tarv.Client.Ui.Gauges;

/// <summary>Shows a building in the model picture on its object.</summary>
public sealed class BuildingImage : Component
{
    private const float FillPercent = 0.6f;

    public BuildingImage Init(BType bType, int level)
    {
        SceneObject.GetRequiredComponent<TemplateRenderImage>().SetBuilding(bType, level, FillPercent);
        return this;
    }
}
