namespace Tarv.Shared.Players.Profiles;

/// <summary>Everything that the profile window shows about a player.</summary>
[GameSerializable, ValueConstructor]
public sealed partial class UserProfile : FExternalizable
{
    public readonly CityProfile city;
    public readonly AchievementsProfile achievements;

    /// <summary>Null when players look at their own profile.</summary>
    public readonly SelfProfile? self;

    public UserProfile(CityProfile city, AchievementsProfile achievements)
        : this(city, achievements, null) { }
}
