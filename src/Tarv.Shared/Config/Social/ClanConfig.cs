namespace Tarv.Shared.Config.Social;

/// <summary>The rules for founding, describing and joining a clan.</summary>
[ConfigSerializable]
public sealed partial class ClanConfig : FExternalizable
{
    public int nameMaxLength;
    public int nameMinLength;

    /// <summary>Every character that a name may hold.</summary>
    public string nameSymbols = "";
    public int descriptionMaxLength;

    /// <summary>The highest combat rating that a clan may demand of a newcomer.</summary>
    public int combatRatingRestrictionMax;
    public int combatRatingRestrictionStep;
    public int maxMembers;
    public required ResourceAmount creationPrice;

    /// <summary>How near an enemy must come, in milli-cells, to draw the citadel's units out.</summary>
    public int unitAggressiveRadius;
}
