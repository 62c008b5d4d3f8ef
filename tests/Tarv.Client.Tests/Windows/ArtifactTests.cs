/*
 * Tests artifacts from the list through assembling and slotting to the bonus shown on a building.
 * Each test starts its own game with a new player and disposes of it at the end, so no state
 * passes between them. Choose picks an artifact in the open list, and the assertions compare the
 * window with the city's fragments and inventory.
 */
namespace Tarv.Client.Tests.Windows;

public sealed class ArtifactTests
{
    /// <summary>
    /// The last argument is the level; 0 is the lowest in the list.
    /// </summary>
    private static readonly Artifact Plating = new(ArtifactSlot.BUILDING_HP, BonusType.HP, 0);

    [IsolatedFact]
    public void An_artifact_is_assembled_and_slotted_and_its_bonus_shows()
    {
        using var game = TestGame.NewPlayer();
        int fragments = game.City.getFragmentBank();
        game.Tap("city.artifacts");
        Choose(game, Plating);
        // None is owned yet, so there is nothing to take apart.
        Assert.False(game.ShowsText("ArtifactInfo.disassemble"));
        game.Tap("ArtifactInfo.assemble");
        Assert.Equal(fragments - Plating.getPrice().amount, game.City.getFragmentBank());

        game.Press(Key.Escape);
        game.Step(2);
        game.Tap("Close");
        game.Select(game.City.getHall());
        game.Tap("building.menu.info");
        // Checked before slotting, so that the bonus found at the end can only come from the
        // artifact.
        Assert.False(game.Shows(Plating.BonusText));
        game.Tap(nameof(ArtifactSlot.BUILDING_HP));
        Choose(game, Plating);
        Assert.Equal(Plating, game.City.getHall().getArtifactHolder().getArtifact(ArtifactSlot.BUILDING_HP));
        // Slotting moves the assembled piece out of the inventory.
        Assert.Equal(0, game.City.getArtifactsInventory().getCount(Plating));
        Assert.True(game.Shows(Plating.BonusText));
    }

    [IsolatedFact]
    public void The_count_waits_for_the_animation_and_follows_a_rebuilt_city()
    {
        using var game = TestGame.NewPlayer();
        CityArtifactCraftWindow.Show(game.Find<CityController>(), Plating);
        game.Wait(1);

        City before = game.City;
        // Entering again yields a complete city, which is pushed as if the server had sent it. The
        // client then builds a new City object while the window stays open.
        game.Wire.Push(
            new CityFullUpdate(
                game.Await(Services.user.enterCity(SharedConfig.currentSharedConfigId, I18.lang, I18.langId)).cityUpdate
            )
        );
        game.Step(2);
        Assert.NotSame(before, game.City);

        game.Cheats.giveArtifacts(Plating, 2);
        game.Step(2);
        game.Tap("ArtifactInfo.assemble");
        // Two were given and one is being assembled: the label stays at 2 during the animation and
        // turns to 3 after it.
        Assert.True(game.ShowsText("format.xcount", 2));
        game.Wait(2);
        Assert.True(game.ShowsText("format.xcount", 3));

        game.Cheats.setBank(0, 0, 0, 0);
        game.Tap(I18.Get("ArtifactInfo.disassemble"), "ArtifactInfo.assemble");
        // The bank was emptied, so the 4 fragments come from taking one apart, and they are too
        // few to assemble another.
        Assert.Equal(4, game.City.getFragmentBank());
        Assert.True(game.ShowsText("ArtifactInfo.assemble_cantPay"));
    }

    [IsolatedFact]
    public void The_filters_suit_the_type_and_epic_artifacts_are_listed_only_when_owned()
    {
        using var game = TestGame.NewPlayer();
        var epic = new Artifact(ArtifactSlot.HERO3, BonusType.DAMAGE_UNIT, 10);
        game.Cheats.giveArtifacts(epic, 1);
        game.Tap("city.artifacts", "ArtifactSlotType.SCROLL", "ArtifactGrade.EPIC");
        Assert.False(game.Shows("ArtifactSlot.HERO1") || game.Shows("BonusType.DAMAGE_ALL"));
        // The epic artifact owned belongs to a hero, so the scroll filter hides it.
        Assert.Empty(Listed());

        game.Tap("ArtifactSlotType.HERO", "ArtifactSlot.HERO3", "BonusType.DAMAGE_UNIT");
        // Levels 0 to 8 are listed without being owned; 10 appears because one was given, and 9 is
        // missing because none was.
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8, 10], Listed().Select(item => item.getLevel()));

        game.Tap("ArtifactGrade.EPIC");
        Choose(game, epic);
        Assert.False(game.Shows("ArtifactInfo.assemble"));
        Assert.True(game.ShowsText("ArtifactInfo.disassemble"));

        // A list row holds two cells, and OfType drops an empty one.
        IEnumerable<Item> Listed() =>
            game.Find<ArtifactScrollList>().GetItems().SelectMany(row => new[] { row.a, row.b }).OfType<Item>();
    }

    private static void Choose(TestGame game, Artifact artifact)
    {
        game.Click(ScreenReader.PointOf(game.Find<ArtifactScrollList>().getPic(artifact)!.Widget));
        game.Step(3);
    }
}
