namespace Tarv.Client.Net.Login;

/// <summary>Who is logged in, with the facts about them that windows need in every scene.</summary>
public static class AuthorizedUser
{
    /// <summary>Null while nobody is logged in.</summary>
    public static UUID? userId { get; set; }
    public static string? nickname { get; set; }
    public static bool debugUser { get; set; }
    public static bool clanCitadelRestored { get; set; }
    public static UUID? clanId { get; set; }
    public static int league { get; set; }

    /// <summary>Null when no tutorial is running.</summary>
    public static TutorialStepConfig? tutorialStep { get; set; }
    public static int tutorialSubStep { get; set; }

    public static void UpdateByAuthResult(AuthResult authResult)
    {
        userId = authResult.userId;
        nickname = authResult.nickname;
        debugUser = authResult.debugUser;
    }

    public static void UpdateByCity(City city)
    {
        clanCitadelRestored = city.getClanCitadel().getLevel() > 0;
        clanId = city.getClanId();
        league = city.getCombatRating().getLeague();
    }

    public static void UpdateByEnterCombat(EnterCombatResult enter)
    {
        clanCitadelRestored = enter.clanCitadelRestored;
        clanId = enter.clanId;
        tutorialStep = SharedConfig.i().getTutorialStep(enter.tutorialStep);
    }

    public static void LogOut()
    {
        userId = clanId = null;
        nickname = null;
        debugUser = clanCitadelRestored = false;
        league = tutorialSubStep = 0;
        tutorialStep = null;
    }
}
