/*
 * Lays out the army window as four tabs whose pages come from asset templates. It also fills the
 * fields through which the other half of the class selects the two training tabs and locks the one
 * for fast training.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Army;

public sealed partial class ArmyWindow
{
    [Asset("UI/City/Army/ArmyWindow")]
    private Widget Layout() =>
        FullScreen(
            this,
            "ArmyWindow.title",
            Tabs(
                out tabNavigator,
                Tab(TabButton("ArmyWindow.tab.army", Icon.Army), Page(ManageArmyTab.Path)),
                Tab(
                    TabButton("ArmyWindow.tab.troopers", Icon.Attack),
                    Page(TrainTroopersTab.Path).Out(out trainTroopersTab)
                ),
                Tab(
                    TabButton("ArmyWindow.tab.scrolls", Icon.Scroll),
                    Page(TrainScrollsTab.Path).Out(out trainScrollTab)
                ),
                Tab(
                    TabButton("ArmyWindow.tab.fastTrain", Icon.Boost)
                        .Holding(Picture(Icon.Lock, IconSize.Small).Out(out fastTrainingLock))
                        .With(out fastTrainingTabButton),
                    Page(FastTrainTab.Path)
                )
            )
        );

    /// <summary>
    /// Passes this window as the template's parameter, which is where ArmyTab.Initialize picks it
    /// up. Without it a page could not reach the city.
    /// </summary>
    private Widget Page(string path) =>
        Stack().With(new AssetTemplateRef { template = AssetTemplate.get(path), parameter = this });
}
