namespace Tarv.Shared.Players.Rewards;

/// <summary>One thing that a container or a purchase gave.</summary>
public interface RewardResult;

/// <summary>A reward that ends up in the player's city.</summary>
public interface CityRewardResult : RewardResult
{
    void apply(City city, string reason);
}
