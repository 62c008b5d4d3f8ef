namespace Tarv.Client.CityScene.Boosts;

/// <summary>Offers to speed up a mine or a queue, and counts down while the boost lasts.</summary>
public abstract class BoostButton : CityListener
{
    public Button button;
    public TimeTillLabel timeLabel;
    public Label label;

    private Boostable original;

    /// <summary>The mine or queue as it is in the present city.</summary>
    protected Boostable boostable =>
        original switch
        {
            Mine mine => city.getBuilding(mine.id) as Mine ?? mine,
            ProductionQueue<TrooperType> => city.getArmyQueue(),
            _ => city.getScrollQueue(),
        };

    public BoostButton Init(CityController cityController, Boostable boostable)
    {
        (this.cityController, original) = (cityController, boostable);
        return this;
    }

    public override void UpdateState()
    {
        button.Interactable = !boostable.isBoosted();
        if (timeLabel.SceneObject.UpdateActive(boostable.isBoosted()))
            timeLabel.timeTill = boostable.getBoostedTillTime();
    }

    protected override void OnStart()
    {
        timeLabel.timeProvider = cityController;
        base.OnStart();
    }
}
