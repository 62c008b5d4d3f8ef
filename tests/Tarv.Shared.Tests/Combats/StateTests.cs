/*
 * Drives single unit states, the attack and the run towards a target, and checks in which tick
 * they act and when they let go. A test calls Begin, places dummies, builds a state on a unit's
 * behaviour and installs it with changeState before ticking it. A behaviour that is idle again is
 * the sign that the state has ended.
 */
using Tarv.Battles;
using static Tarv.Battles.Declarations;

namespace Tarv.Shared.Tests.Combats;

/// <summary>The states are ticked by hand here, so that no mind steps in.</summary>
public sealed class StateTests : BattleTest
{
    /// <summary>
    /// The 400 ms carried over save four ticks of 100 ms: the strike comes in tick 1 instead of 5.
    /// The rest after it stays five ticks long, so the end moves from 10 to 6.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 10)]
    [InlineData(400, 1, 6)]
    public void An_attack_strikes_when_its_wind_up_is_over_and_rests_to_its_end(
        long carriedMs,
        int strikeTick,
        int idleTick
    )
    {
        Begin();
        var (owner, target) = (Dummy(500, 500), Dummy(550, 500, attacker: false));
        var behaviour = owner.getBehaviour();
        var attack = new AttackState(behaviour, target, owner.getAttackData(), carriedMs);
        behaviour.changeState(attack);

        var (struckAt, idleAt) = (0, 0);
        // Zero means not seen yet. The limit of 20 makes an attack that never ends fail the
        // comparison instead of hanging the test.
        for (var tick = 1; idleAt == 0 && tick <= 20; tick++)
        {
            attack.tick(BattlePlan.TickMs);
            if (struckAt == 0 && target.getHp() < 1000)
                struckAt = tick;
            if (behaviour.isIdle())
                idleAt = tick;
        }

        Assert.Equal((strikeTick, idleTick), (struckAt, idleAt));
        Assert.Equal(900, target.getHp());
        Assert.Single(Events, $"struck {owner.getId()}");
    }

    [Fact]
    public void An_attack_whose_target_dies_before_the_strike_is_dropped()
    {
        Begin();
        var (owner, target) = (Dummy(500, 500), Dummy(550, 500, attacker: false));
        var behaviour = owner.getBehaviour();
        var attack = new AttackState(behaviour, target, owner.getAttackData());
        behaviour.changeState(attack);
        // One tick leaves the attack in its wind-up, as the strike is due in the fifth.
        attack.tick(BattlePlan.TickMs);

        target.damage(target.getHp(), cantKill: false);
        attack.tick(BattlePlan.TickMs);

        Assert.True(behaviour.isIdle());
        Assert.DoesNotContain(Events, line => line.StartsWith("struck"));
    }

    [Theory]
    [InlineData(50, false)]
    [InlineData(51, true)]
    public void A_run_at_a_target_is_given_up_once_the_target_has_moved_past_the_tolerance(int moved, bool givenUp)
    {
        Begin();
        var (runner, target) = (Dummy(500, 500), Dummy(1500, 500, attacker: false));
        var behaviour = runner.getBehaviour();
        // The run remembers the target at 1500 with a tolerance of 50, so a move of 50 is still
        // accepted and 51 is not.
        var run = new RunToDynamicPositionUnitState(runner, At(1400, 500), target.getPos(), target, 50, 100);
        behaviour.changeState(run);

        target.changePos(At(1500 + moved, 500));
        run.tick(BattlePlan.TickMs);

        // The step of 20 is taken even in the tick that gives the run up.
        Assert.Equal(At(520, 500), runner.getPos());
        Assert.Equal(givenUp, behaviour.isIdle());
    }

    [Fact]
    public void A_unit_that_cannot_move_arrives_at_once()
    {
        Begin();
        var target = Dummy(1500, 500, attacker: false);
        // With no speed the distance could never be covered, so one tick puts the unit on the
        // run's destination, 1400, not on the target at 1500.
        var runner = Dummy(500, 500, Unit(Attack(Damage(1)), speed: 0));
        var behaviour = runner.getBehaviour();
        var run = new RunToDynamicPositionUnitState(runner, At(1400, 500), target.getPos(), target, 50, 100);
        behaviour.changeState(run);

        run.tick(BattlePlan.TickMs);

        Assert.Equal((At(1400, 500), true), (runner.getPos(), behaviour.isIdle()));
    }
}
