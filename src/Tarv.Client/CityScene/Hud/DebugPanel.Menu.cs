/*
 * Offers a popup menu of cheats and carries out the chosen one. Choices that need a number go
 * through AskWhole or AskPercent, which give Ask a pattern to filter typing, parse the answer and
 * only then run the cheat. The time jump reads its own text, and the template list opens a second
 * menu once its names arrive. Calls on Cheats act on the city at hand, while those on
 * Services.debug continue in a handler tied to this panel.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tarv.Client.CityScene.Hud;

public sealed partial class DebugPanel
{
    /// <summary>
    /// Nine digits fit an int, whose largest value has ten, so a number kept to this length cannot
    /// overflow the parse.
    /// </summary>
    private const int LongestNumber = 9;
    private const int Plenty = 99_999_999;
    private const int SomeChange = 1000;
    private const string TestAdUnitId = "test-interstitial";
    /// <summary>
    /// Allows no exponent, thousands separator or surrounding space, so 1e5 is refused.
    /// </summary>
    private const NumberStyles DecimalNumber = NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint;

    public void OnMenuClick() =>
        PopupMenu
            .ShowLeft(menuAnchor)
            .OptionText("Time Jump", () => Alert.ShowPrompt("Time to jump: ", "00:05:00", Jump, LongestText))
            .OptionText("Combat Rating", SetCombatRating)
            .OptionText("Hero Lvl", SetHeroLevel)
            .OptionText("Max All", MaxAll)
            .OptionText("Fill Storages", () => AskPercent(FillStorages))
            .OptionText("Fill Clan Citadel", () => AskPercent(FillClanCitadel))
            .OptionText("Load Template", () => Services.debug.getCityTemplates().handle(this, OfferTemplates))
            .OptionText("Test AD", ShowTestAd)
            .OptionText("Test Push", () => Services.debug.sendPush().handle(this, _ => Host.Quit()));

    /// <param name="time">Hours, minutes and seconds between colons, of which the last ones may be left out.</param>
    private void Jump(string time)
    {
        // Zip pairs from the left and stops at the shorter list: 00:05:00 gives five times Dhms.m,
        // 01:30 is an hour and a half, and a fourth part is ignored.
        long totalMs = 0;
        foreach (var (part, unitMs) in time.Split(':').Zip([Dhms.h, Dhms.m, Dhms.s]))
        {
            // One unreadable part, even an empty one, drops the whole jump before anything is
            // sent.
            if (!int.TryParse(part, CultureInfo.InvariantCulture, out int count))
                return;
            totalMs += count * unitMs;
        }
        // The scenes reload only in the handler, so the city is not built anew before the jump has
        // been answered.
        Services.debug.timeJump(totalMs).handle(this, _ => Scenes.Reload());
    }

    private void SetCombatRating() =>
        AskWhole("Rating to set: ", City.getCombatRating().getRating(), Cheats.setCombatRating);

    /// <summary>
    /// Without a hero the prompt suggests 0.
    /// </summary>
    private void SetHeroLevel() =>
        AskWhole(
            "Level to set: ",
            City.getHero(HeroType.MELEE)?.getLevel() ?? 0,
            level => Cheats.setHeroLevel(HeroType.MELEE, level)
        );

    /// <summary>
    /// Brings each building to the highest level in its configuration, one level at a time,
    /// finishing the work of each step before the next begins.
    /// </summary>
    private void MaxAll()
    {
        // The second call finds the stores full, and overfills them.
        Cheats.fillBank();
        Cheats.fillBank();
        // The copy keeps the loop valid if finishing or upgrading alters the city's own list.
        foreach (CityBuilding building in City.getBuildings().ToList())
        {
            Cheats.finishBuilding(building.id);
            int highest = building.getBuildingConfig().levels.Keys.Max();
            // The level is read after the work under way has been finished. From level 3 of 5 the
            // loop runs twice; a building that is gone counts as highest, so it is skipped.
            for (int level = City.getBuilding(building.id)?.getLevel() ?? highest; level < highest; level++)
            {
                // Set before each step, since the step before has spent from the bank.
                Cheats.setBank(Plenty, Plenty, SomeChange, SomeChange);
                cityController.cityService.upgradeBuilding(building.id);
                Cheats.finishBuilding(building.id);
            }
        }
    }

    /// <summary>
    /// setBank sets all four amounts at once, so antimatter and fragments are handed back as they
    /// stand.
    /// </summary>
    private void FillStorages(float percent) =>
        Cheats.setBank(
            Share(City.getTitanCapacity(), percent),
            Share(City.getHeliumCapacity(), percent),
            City.getAntimatterBank(),
            City.getFragmentBank()
        );

    private void FillClanCitadel(float percent)
    {
        ClanCitadelLevelConfig level = City.getClanCitadel().getLevelConfig();
        Cheats.setClanCitadelBank(Share(level.titanCapacity, percent), Share(level.heliumCapacity, percent));
    }

    private void OfferTemplates(string[] names)
    {
        PopupMenu menu = PopupMenu.ShowLeft(menuAnchor).WithScroll(500, 740);
        foreach (string name in names.Order(StringComparer.CurrentCulture))
        {
            // The longer ending goes first: the other way round, a.template.json would read
            // a.template. Only the caption is shortened, for loading needs the full name.
            string shown = name.Replace(".template.json", "").Replace(".json", "");
            menu.OptionText(shown, () => Services.debug.loadCityFromTemplate(name));
        }
    }

    private static void ShowTestAd()
    {
        // Declared ahead of the call because the callback captures it; it is still null if an
        // event arrives before CreateInterstitial returns.
        IInterstitialAd? ad = null;
        ad = Plugins.Ads.CreateInterstitial(
            TestAdUnitId,
            (status, _) =>
            {
                Log.Debug($"{status}");
                if (status == AdEvent.OnAdLoaded)
                    ad?.Show();
                else if (status == AdEvent.OnAdFailedToLoad)
                    Alert.ShowOk("AD", $"{status}");
            }
        );
        ad.Load(new AdRequest([], AdGender.Unspecified, ChildDirected: null));
    }

    /// <summary>
    /// The product is a float, so it does not overflow as an int would, and the cast drops the
    /// fraction: 50 % of 1001 is 500.
    /// </summary>
    private static int Share(int capacity, float percent) => (int)(capacity * percent / 100);

    /// <summary>Takes a decimal comma as well as a point: a comma that the field refused would leave its digits
    /// standing together, and 12,5 would fill to 125 %.</summary>
    private static void AskPercent(Action<float> onAnswer) =>
        Ask(
            "Percent to fill: ",
            "50",
            DecimalSoFar(),
            text =>
            {
                // After the replacement 12,5 parses as 12.5. Infinity and NaN are stopped here, as
                // Share could not turn them into a meaningful int.
                if (
                    float.TryParse(text.Replace(',', '.'), DecimalNumber, CultureInfo.InvariantCulture, out float p)
                    && float.IsFinite(p)
                )
                    onAnswer(p);
            }
        );

    private static void AskWhole(string title, int suggestion, Action<int> onAnswer) =>
        Ask(
            title,
            suggestion.ToString(CultureInfo.InvariantCulture),
            WholeSoFar(),
            text =>
            {
                // An empty text or a lone minus passes the field's pattern but fails here, and
                // nothing happens.
                if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number))
                    onAnswer(number);
            }
        );

    /// <summary>The field takes only what can still become a number; an answer that is not one does nothing.</summary>
    private static void Ask(string title, string suggestion, Regex soFar, Action<string> onAnswer) =>
        Alert.ShowPrompt(title, suggestion, onAnswer, LongestNumber, accepts: soFar.IsMatch);

    /// <summary>
    /// Matches unfinished input as well, such as an empty text or a lone minus, or a negative
    /// number could not be typed.
    /// </summary>
    [GeneratedRegex(@"^-?[0-9]*$")]
    private static partial Regex WholeSoFar();

    /// <summary>
    /// Lets through 12, and ,5 on the way to a number, but no second separator.
    /// </summary>
    [GeneratedRegex(@"^-?[0-9]*([.,][0-9]*)?$")]
    private static partial Regex DecimalSoFar();
}
