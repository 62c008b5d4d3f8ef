/*
 * Turns the calls of UnitAnimator into parameters of the Animator on the same object. The state
 * methods all go through Enter, which remembers the state, writes it to the animator and sets the
 * speed of the track material. OnCreate has to run before any of them, since it fetches the
 * animator.
 */
namespace Tarv.Client.Ui.Models;

/// <summary>Drives the animator on its object. The parameter names and state numbers are a contract with the models.</summary>
public sealed class UnitAnimatorDefault : UnitAnimator
{
    public const string STATE = "state";
    public const string RESTART_ATTACK = "restartAttack";
    public const string AttackVertPercent = "attackVertPercent";
    public const string TrackMaterialName = "m_unit_destroyer_track";

    public const int IDLE = 1;
    public const int MOVE = 2;
    public const int JUMP = 3;
    public const int ATTACK = 4;
    public const int SLEEP = 5;

    private const float FullAimRadians = 75 * Maths.DegToRad;
    private const float TrackSpeed = 2.5f;

    private Animator animator = null!;
    private Material? destroyerTrackMaterial;
    /// <summary>
    /// The state that the first activation enters if none has been requested by then.
    /// </summary>
    private int state = MOVE;

    public float height { get; set; }

    public override float unitHeight => height;

    public override void Idle() => Enter(IDLE);

    public override void Move() => Enter(MOVE);

    public override void Jump() => Enter(JUMP);

    public override void Attack() => Enter(ATTACK);

    public override void Sleep() => Enter(SLEEP);

    public override bool HasAttackVertAngle() => AnimationUtil.HasParam(animator, AttackVertPercent);

    /// <summary>
    /// An angle of 75 degrees, passed in radians, gives 1 and 37.5 degrees gives 0.5; values
    /// outside 0 to 1 are passed on unclamped.
    /// </summary>
    public override void SetAttackVertAngle(float angle) =>
        animator.SetFloat(AttackVertPercent, angle / FullAimRadians);

    public override void RestartAttack() => animator.Fire(RESTART_ATTACK);

    protected override void OnCreate()
    {
        animator = SceneObject.GetRequiredComponent<Animator>();
        // Stays null for a model without a renderer whose material name has this prefix, and Enter
        // then sets only the animator.
        destroyerTrackMaterial = GetAllInChildren<Renderer>()
            .FindLast(renderer => renderer.SharedMaterial.Name.StartsWith(TrackMaterialName, StringComparison.Ordinal))
            ?.Material;
    }

    /// <summary>
    /// Sends the remembered state again whenever the object is shown.
    /// </summary>
    protected override void OnActivated() => Enter(state);

    private void Enter(int newState)
    {
        state = newState;
        animator.SetInt(STATE, state);
        destroyerTrackMaterial?.Speed = state == MOVE ? TrackSpeed : 0;
    }
}
