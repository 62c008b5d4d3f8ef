namespace Tarv.Client.CombatScene.Hud;

/// <summary>The HUD of a recorded combat, which can be paused and sped up.</summary>
public sealed class CombatReplayHudController : CombatBaseHudController
{
    private CombatReplayDashboard combatReplayDashboard;

    /// <param name="controller">Has started the replay.</param>
    /// <param name="duration">The combat time at which the replay ends.</param>
    public CombatReplayHudController Init(CombatController controller, long duration)
    {
        combatController = controller;
        combatReplayDashboard.Init(controller, duration);
        return this;
    }

    public void StartReplay() => combatReplayDashboard.StartReplay();

    protected override void OnStart()
    {
        base.OnStart();
        ChatManager.instance.Integrate(SceneObject, manageableCityController: null);
    }

    [Asset("UI/Combat/CombatReplayHud")]
    private Widget Layout() =>
        Vocabulary.Stack(
            Frame(LeaveButton(), CombatReplayDashboard.Layout(out combatReplayDashboard))
                .Holding(new OpenChatButton().Layout())
        );
}
