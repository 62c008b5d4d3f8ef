/*
 * Loads the clan rating and shows it as a scrolling table under a tournament header. Activation
 * calls RefreshClan, which gives the answer to the scroll panel and returns the row count for the
 * base's empty note. The scroll panel hands the viewer to the header and the rows, so that a
 * finished countdown and a click on a row both come back here.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;
using static Tarv.Client.Windows.Ratings.TablePieces;

namespace Tarv.Client.Windows.Ratings;

/// <summary>The best clans of the season.</summary>
public sealed class TopClansViewer : TableViewer
{
    private TopClansScrollPanel scrollPanel;

    public static SceneObject Create(Window window, CityController cityController, ViewStackTab viewStackTab) =>
        UIAssets.topClansViewer.Spawn<TopClansViewer>().Init(window, cityController, viewStackTab);

    public void RefreshClan() =>
        Load(
            Services.user.getTopClansRating(),
            top =>
            {
                scrollPanel.UpdateTop(top);
                return top.members.Count;
            }
        );

    /// <summary>
    /// Unlike the base overload, which takes a member as well, this one offers only the clan, and
    /// clanId may not be null.
    /// </summary>
    public void OnMemberItemClick(SceneObject anchor, UUID clanId) =>
        PopupMenu.ShowLeft(anchor).WithViewClanOption(clanId, () => PushClan(clanId));

    protected override void OnActivated() => RefreshClan();

    [Asset("UI/City/League/TopClansViewer")]
    private Widget Layout() =>
        Table(VerticalList(scrollPanel = new TopClansScrollPanel { viewer = this }, RowHeight), "TopClans.empty");
}

public sealed class TopClansScrollPanel : ScrollPanel<TopClansMemberRendererModel, TopClansMemberRenderer>
{
    private const float HeaderHeight = 378;

    public required TopClansViewer viewer { get; init; }

    /// <summary>
    /// Nothing is sorted here: places come from the order of the answer, so index 0 becomes place
    /// 1. The header goes in as a height and a factory, and is spawned only when the factory is
    /// called.
    /// </summary>
    public void UpdateTop(TopClansMembers top) =>
        UpdatePanelItems(
            [
                new(
                    HeaderHeight,
                    () => UIAssets.topClansHeaderPanel.Spawn<TopClansHeaderPanel>().Init(viewer).SceneObject
                ),
            ],
            top.members.Select((member, index) => new TopClansMemberRendererModel(index + 1, member))
        );

    protected override TopClansMemberRenderer CreateItemRenderer() =>
        UIAssets.topClansMemberRenderer.Spawn<TopClansMemberRenderer>().Init(viewer);
}
