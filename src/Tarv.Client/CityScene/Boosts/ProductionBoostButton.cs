namespace Tarv.Client.CityScene.Boosts;

public sealed class ProductionBoostButton : BoostButton
{
    public Label boostedText;
    public ButtonQuacker quacker;

    /// <summary>Why a boost would buy nothing, such as no building that can make anything of the queue's kind.</summary>
    public Func<string?>? refusal;

    public override void UpdateState()
    {
        base.UpdateState();
        boostedText.SceneObject.SetActive(boostable.isBoosted());
        label.SceneObject.SetActive(!boostable.isBoosted());
        string? reason = boostable.isBoosted() ? null : refusal?.Invoke();
        if (reason is null)
            quacker.UpdateMessage(null);
        else
            quacker.UpdateDisabledMessage(reason);
    }
}
