/*
 * Fills the header above the clan table. Layout sets the label fields through its out parameters,
 * so Init can run only after it. Init then takes the season's end from the viewer and the prizes
 * from the shared config, and ties the end of the countdown to a new load of the table.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;
using static Tarv.Client.Windows.Ratings.TablePieces;

namespace Tarv.Client.Windows.Ratings;

/// <summary>Counts the clan tournament down, beside its prizes.</summary>
public sealed class TopClansHeaderPanel : Component
{
    private TimeTillLabel seasonTimeTillLabel;
    private I18IntText reward1;
    private I18IntText reward2;
    private I18IntText reward3;
    private I18IntText distributionAmong;

    public TopClansHeaderPanel Init(TopClansViewer viewer)
    {
        viewer.CountDownSeason(seasonTimeTillLabel);
        // Each call of Init adds a handler, so a second call on the same panel would load the
        // table twice when the time is over.
        seasonTimeTillLabel.onTimeIsOver += viewer.RefreshClan;
        // The config must hold at least three prizes in order of place: prizes[0] ends up beside
        // the medal for place 1. A shorter array throws on the next line.
        int[] prizes = SharedConfig.i().clanTournamentAntimatterReward;
        (reward1.value, reward2.value, reward3.value) = (prizes[0], prizes[1], prizes[2]);
        distributionAmong.value = SharedConfig.i().clanTournamentDistributedAmong;
        return this;
    }

    private static Widget Prize(int place, out I18IntText reward) =>
        Well(Medal(place), Amount(out reward, Resource.ANTIMATTER).AsHeading()).Centered();

    [Asset("UI/City/League/TopClansHeaderPanel")]
    private Widget Layout() =>
        Split(
            Card(
                    Picture(Icon.Clan, IconSize.Huge),
                    Heading("TopClans.tournament"),
                    SeasonCountdown(out seasonTimeTillLabel)
                )
                .Centered()
                .Toned(Tone.Purple),
            Card(
                Heading("TopClans.prizes").Centered(),
                Split(Prize(1, out reward1), Prize(2, out reward2), Prize(3, out reward3)).Spaced(Gap.Normal),
                Number(out distributionAmong, "TopClans.distribution").AsSmall().Inked(Ink.Muted).Centered()
            )
        );
}
