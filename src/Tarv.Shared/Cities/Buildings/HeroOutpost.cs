namespace Tarv.Shared.Cities.Buildings;

/// <summary>The home of a hero, who moves in when the outpost is first built and never leaves.</summary>
[GameSerializable]
public sealed partial class HeroOutpost : CityBuilding
{
    private readonly HeroType heroType;
    private CityHero? hero;

    public HeroOutpost(SeqGen idGen, BuildingPosition pos, HeroType heroType)
        : base(idGen, pos) => this.heroType = heroType;

    /// <summary>Whether the hero of an outpost of this level defends the city.</summary>
    public static bool isHeroDefends(int level) => level > 1;

    public override BType getType() => BType.HERO_OUTPOST_MELEE;

    public HeroType getHeroType() => heroType;

    public CityHero? getHero() => hero;

    protected override void onLevelChanged()
    {
        if (getLevel() > 0)
            hero ??= new CityHero(this, heroType);
    }
}
