namespace Tarv.Shared.Cities.Bonuses;

/// <summary>A source of bonuses. A bonus is a fraction: 0.1 raises a value by a tenth.</summary>
public interface BonusHolder
{
    double getBonusValue(BonusType bonus);
}
