namespace Tarv.Shared.Players.Rewards;

/// <summary>A reward of one artifact.</summary>
[GameSerializable, TextForm]
public sealed partial class GiveArtifactResult : CityRewardResult, FExternalizable
{
    public readonly Artifact artifact;

    public void apply(City city, string reason) => city.getArtifactsInventory().add(artifact);
}
