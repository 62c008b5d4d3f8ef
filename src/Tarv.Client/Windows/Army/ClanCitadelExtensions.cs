namespace Tarv.Client.Windows.Army;

public static class ClanCitadelExtensions
{
    extension(ClanCitadel citadel)
    {
        /// <summary>The space for donated troops, of which a ruin has none.</summary>
        public int GuardCapacity => citadel.getLevel() > 0 ? citadel.getArmyCapacity() : 0;
    }
}
