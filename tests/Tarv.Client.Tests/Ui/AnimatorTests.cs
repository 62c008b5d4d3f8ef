/*
 * Checks how the component that drives a model passes its state on to the Animator beside it. Both
 * tests build their object through Model, change the driver, and read back animator parameters,
 * material speed or active flags.
 */
namespace Tarv.Client.Tests.Ui;

public sealed class AnimatorTests : ClientTest
{
    [IsolatedFact]
    public void Tracks_run_only_on_the_unit_that_drives()
    {
        var tracks = new Material { Name = UnitAnimatorDefault.TrackMaterialName };
        var blueprint = Blueprint.ByCopying(() =>
            Model(new UnitAnimatorDefault()).AddMesh(Mesh.Quad, tracks).SceneObject
        );
        var (parked, driving) = (blueprint.Spawn(), blueprint.Spawn());

        // Both units come from one blueprint with one track material. Speeds of 0 and 2.5 side by
        // side show that idling one does not touch the other's.
        parked.GetRequiredComponent<UnitAnimator>().Idle();
        Engine.Step();

        Assert.Equal(
            [(1, 0f), (2, 2.5f)],
            new[] { parked, driving }.Select(unit =>
                (unit.Get<Animator>()!.GetInt("state"), unit.Get<Renderer>()!.SharedMaterial.Speed)
            )
        );
    }

    [IsolatedFact]
    public void A_trap_that_changed_while_hidden_shows_its_state_but_plays_no_step()
    {
        var smoke = new SceneObject("Smoke");
        var trap = new DefenceBuildingAnimatorTrap { activeWhenDischargedInCombat = smoke };
        var model = Model(trap);
        trap.UpdateState(inCity: false, charged: false);
        Assert.True(smoke.ActiveSelf);

        // The trap changes while inactive, so afterwards the lasting "removed" must be set, but
        // "remove", which would play the step, must not.
        model.SetActive(false);
        trap.TrapRemoved();
        model.SetActive(true);

        var animator = model.GetRequiredComponent<Animator>();
        Assert.Equal((true, false, false), (animator.GetBool("removed"), animator.GetBool("remove"), smoke.ActiveSelf));
    }

    private static SceneObject Model(Component driver) =>
        new SceneObject("Model").With(new Animator(new StateMachine().State("idle"))).With(driver);
}
