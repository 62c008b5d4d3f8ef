/*
 * Fills the information panel from a city profile. Init is the way in: it sets the name, level,
 * league and rating itself, and leaves the clan to ShowClan and the record to ShowStatistics. It
 * also keeps the user's id, which the visit button needs later to open that player's city.
 */
namespace Tarv.Client.Windows.Profile;

/// <summary>Who a player is, and how that player has done this season and at best.</summary>
public sealed partial class ProfileInfoPanel : Component
{
    private I18IntText level;
    private Label username;
    private SceneObject clanData;
    private SceneObject noClanNote;
    private Image clanLogo;
    private Label clanName;
    private Label clanRole;
    private SceneObject visitButton;
    private I18IntText defenceWins;
    private I18IntText attackWins;
    private I18IntText donatedTroops;
    private I18IntText receivedTroops;
    private Image leagueIcon;
    private Label league;
    private I18IntText combatExp;
    private I18IntText bestCombatExp;
    private Image bestLeague;
    /// <summary>
    /// Set by Init and read only when the visit button is clicked.
    /// </summary>
    private UUID userId;

    public ProfileInfoPanel Init(CityProfile cityProfile, UUID userId)
    {
        this.userId = userId;
        level.value = cityProfile.economyLevel;
        username.Text = I18.formatNickname(cityProfile.nickname);
        // The button is hidden on the player's own profile, where it would lead to the player's
        // own city.
        visitButton.SetActive(userId != AuthorizedUser.userId);
        leagueIcon.Sprite = UIAssets.GetLeagueIcon(cityProfile.league);
        league.Text = I18.GetLeagueName(cityProfile.league);
        combatExp.value = cityProfile.combatRating;
        ShowClan(cityProfile.clan);
        ShowStatistics(cityProfile.statistics);
        return this;
    }

    public void OnVisitClick() => Scenes.OpenCity(userId, null, LoaderType.WARP);

    /// <summary>
    /// Both blocks are switched on every call, so exactly one is active. Without a clan the method
    /// stops before the logo and the labels, which keep their old content inside the hidden block.
    /// </summary>
    private void ShowClan(ClanMembership? clan)
    {
        clanData.SetActive(clan is not null);
        noClanNote.SetActive(clan is null);
        if (clan is null)
            return;

        // The clan's logo number is an index into UIAssets.clanLogos, so it has to lie within that
        // collection.
        clanLogo.Sprite = UIAssets.clanLogos[clan.info.logo].Sprite();
        (clanName.Text, clanRole.Text) = (clan.info.name, I18.ClanRole(clan.role));
    }

    /// <summary>
    /// The wins are those of the season, while the rating and the league on the last row are the
    /// best reached.
    /// </summary>
    private void ShowStatistics(CityStatistics statistics)
    {
        attackWins.value = statistics.getSeasonAttackWins();
        defenceWins.value = statistics.getSeasonDefenceWins();
        donatedTroops.value = statistics.getDonatedArmySpace();
        receivedTroops.value = statistics.getReceivedArmySpace();
        bestCombatExp.value = statistics.getBestCombatRating();
        bestLeague.Sprite = UIAssets.GetLeagueIcon(statistics.getBestLeague());
    }
}
