namespace Tarv.Client.CityScene.Boosts;

/// <summary>Offers to speed up a mine or a queue, and counts down while the boost lasts.</summary>
public abstract class BoostButton : Component
{
    public Button button;
    public TimeTillLabel timeLabel;
    public Label label;

    private CityController? cityController;
    private Boostable original;

    /// <summary>The mine or queue as it is in the present city.</summary>
    protected Boostable boostable =>
        original switch
        {
            Mine mine => cityController!.city.getBuilding(mine.id) as Mine ?? mine,
            ProductionQueue<TrooperType> => cityController!.city.getArmyQueue(),
            _ => cityController!.city.getScrollQueue(),
        };

    public BoostButton Init(CityController cityController, Boostable boostable)
    {
        (this.cityController, original) = (cityController, boostable);
        return this;
    }

    public virtual void UpdateState()
    {
        button.Interactable = !boostable.isBoosted();
        if (timeLabel.SceneObject.UpdateActive(boostable.isBoosted()))
            timeLabel.timeTill = boostable.getBoostedTillTime();
    }

    protected override void OnStart()
    {
        timeLabel.timeProvider = cityController;
        cityController?.onCityUpdated.AddAndInvokeListener(UpdateState);
    }

    protected override void OnDestroy() => cityController?.onCityUpdated.RemoveListener(UpdateState);
}
