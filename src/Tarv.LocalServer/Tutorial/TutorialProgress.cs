/*
 * Stores the name of each pupil's current step in a table and deletes the row when the steps run
 * out or the tutorial is skipped. Game events lead to Advance, which passes over the steps that
 * already count as completed, while the client's calls confirm or skip steps. Both ways end in
 * GoTo, the one place that moves a pupil to another step. StepOf reads the table afresh, so each
 * check sees the move before it.
 */
using Tarv.LocalServer.Battles;
using Tarv.LocalServer.Cities;
using Tarv.LocalServer.Map;

namespace Tarv.LocalServer.Tutorial;

/// <summary>Keeps each new player's tutorial step, and moves it on by the same checks that the client makes.</summary>
internal sealed class TutorialProgress
{
    private const string Reason = "tutorial";

    private readonly Game game;
    private readonly Missions missions;
    private readonly Table<Pupil> pupils;
    private readonly int pickUpPermille;

    public TutorialProgress(Game game)
    {
        this.game = game;
        missions = game.Get<Missions>();
        pupils = game.Store.Table<Pupil>("tutorial");
        // The highest of the map's pick-up rates, read once at construction; it sets the size of
        // the tutorial's payment.
        pickUpPermille = game.Get<MapGate>().Rules.PickUpPermille.Max();
        game.Routes.Serve<UserService>(this);
        game.Players.Registered += Enrol;
        game.Players.StatusChanged += (player, _) => Advance(player, player.Status);
        game.Get<CityGate>().Entering += Resume;
        game.Get<CityGate>().CommandHandled += (player, _) => Advance(player, player.Status);
        game.Get<Battlefront>().TutorialStepOf = player => StepOf(player)?.name;
        missions.Played += player => Advance(player, player.Status);
    }

    private List<TutorialStepConfig> Steps => game.Config.tutorialSteps;

    public void confirmTutorialStep(Player player, string name)
    {
        // The name must match the current step, so a repeated or late confirmation does nothing.
        if (StepOf(player) is not ClientConfirmableTutorialStepCondig step || step.name != name)
            return;
        GoTo(player, After(step));
        // The player may already meet the conditions of the steps that follow.
        Advance(player, player.Status);
    }

    /// <summary>A player who keeps their location to themselves can do none of the map's steps.</summary>
    public void skipWuvoTutorialStep(Player player, string name)
    {
        if (StepOf(player)?.name == name)
            PassOver(player, step => step.isWuvoStep);
    }

    public void setNoGyro(Player player, bool noGyro)
    {
        // Skips only the unbroken run of such steps from the current one on. The answer is not
        // kept, so a later run needs another call.
        if (noGyro)
            PassOver(player, step => step.skipIfNoGyro);
    }

    /// <summary>Succeeds again without paying again, since the client asks anew when an answer is lost.</summary>
    public void collectTutorialResource(Player player)
    {
        if (StepOf(player) is not { isWuvoStep: true } || pupils.Find(player.Id) is not { } pupil)
            throw GameException.Cause.MAP_ENTITY_NOT_FOUND.die();
        if (pupil.HasCollected)
            return;

        // Marked even when the bank is full and nothing is paid, so the one payment is then used
        // up.
        pupils.Put(player.Id, pupil with { HasCollected = true });
        var capacity = player.City.getHeliumCapacity();
        // The share is cut to the room left: with a capacity of 2000 and 50 permille it is 100,
        // but only 50 if the bank holds 1950.
        var amount = Math.Min(capacity * pickUpPermille / 1000, capacity - player.City.getHeliumBank());
        if (amount > 0)
            player.Command(city => city.addResource(Resource.HELIUM, amount, Reason));
    }

    public void skipTutorial(Player player) => pupils.Delete(player.Id);

    private TutorialStepConfig? StepOf(Player player) => game.Config.getTutorialStep(pupils.Find(player.Id)?.Step);

    private TutorialStepConfig? After(TutorialStepConfig step) =>
        game.Config.getTutorialStep(TutorialUtil.findNextStep(step.name));

    private void Enrol(Player player)
    {
        // Bots get no row, and neither does anyone while the list of steps is empty.
        if (!player.IsBot && Steps is [var first, ..])
            pupils.Put(player.Id, new Pupil(first.name, HasCollected: false));
    }

    private void Resume(Player player, CityEntry entry)
    {
        // The place is passed as IN_CITY rather than read from the player's status, so steps are
        // judged as if the player were already home.
        Advance(player, EnterStatus.IN_CITY);
        // Read after Advance, so that the entry names the step the player has now reached.
        var step = StepOf(player);
        if (step is MissionCompletedTutorialStepConfig)
            Rearm(player, step);
        entry.TutorialStep = step?.name;
    }

    /// <summary>Gives back the troops of a lost mission: the locked interface lets the player train no more.</summary>
    private void Rearm(Player player, TutorialStepConfig mission)
    {
        // The last troop step before the mission tells which type to restore, and how many.
        var trained = Steps.TakeWhile(step => step != mission).OfType<HasTroopsTutorialStepConfig>().LastOrDefault();
        if (trained == null)
            return;

        // Only the shortfall is added: a count of 10 with 4 in storage gives 6, and a surplus is
        // left alone.
        var lost = trained.count - player.City.getProductionStorage().GetOrDefault(trained.type, 0);
        if (lost > 0)
            player.EditCity(city => city.addProduction(trained.type, lost));
    }

    private void Advance(Player player, EnterStatus place) =>
        PassOver(
            player,
            step => TutorialStepMapper.getStep(step)?.isCompleted(step, player.City, place, missions.Of(player)) == true
        );

    private void PassOver(Player player, Predicate<TutorialStepConfig> isDone)
    {
        // Ends at the first step that is not done, or when GoTo has deleted the row.
        while (StepOf(player) is { } step && isDone(step))
            GoTo(player, After(step));
    }

    private void GoTo(Player player, TutorialStepConfig? step)
    {
        if (step == null)
            pupils.Delete(player.Id);
        else
            pupils.Put(player.Id, pupils.Find(player.Id)! with { Step = step.name });
    }

    private sealed record Pupil(string Step, bool HasCollected);
}
