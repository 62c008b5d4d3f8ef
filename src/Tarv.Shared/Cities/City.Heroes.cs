/*
 * Finds heroes through their outposts, and heals one for a price that the caller has worked out.
 */
namespace Tarv.Shared.Cities;

public sealed partial class City
{
    public LinkedHashMap<HeroType, HeroOutpost> getHeroOutposts() => heroOutposts;

    public HeroOutpost? getHeroOutpost(HeroType heroType) => heroOutposts.GetOrNull(heroType);

    /// <summary>Null until the hero's outpost is built.</summary>
    public CityHero? getHero(HeroType heroType) => getHeroOutpost(heroType)?.getHero();

    public void healHero(CityHero hero, ResourceAmount actualPrice)
    {
        // Payment comes first, so a payment that throws leaves the hero's hp unchanged.
        pay(actualPrice, "heal hero");
        hero.setHp(hero.getMaxHp());
    }
}
