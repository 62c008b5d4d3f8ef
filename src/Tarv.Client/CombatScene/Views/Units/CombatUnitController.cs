using System.Collections;

namespace Tarv.Client.CombatScene.Views.Units;

/// <summary>A trooper or a hero in battle: what it shows of its condition, and how it dies.</summary>
public sealed partial class CombatUnitController : CombatEntityControllerBase, CombatStateTransitionController
{
    /// <summary>In game seconds, until the tomb appears.</summary>
    private const float DEATH_ANIMATION_DURATION = 1;

    /// <summary>Smaller than a building's, or a crowd would vanish under its bars.</summary>
    private const float TrooperBarScale = 0.55f;
    private const float HeroBarScale = 0.85f;

    /// <summary>
    /// Fighters are drawn larger than the cell they stand on, or from the battle's overview they would be a few pixels
    /// tall among the buildings. Only the picture grows: where a unit stands and what it reaches are the rules'.
    /// </summary>
    public const float LargerThanLife = 1.6f;

    private CombatController combatController = null!;
    private UnitAnimator animator = null!;
    private SceneObject? invulnerabilityShield;
    private HealthBar? hpBar;
    private float barHeight;
    private float lastEffectTime = float.NegativeInfinity;
    private CombatBuffType? buffType;
    private SceneObject? buffView;

    public CombatUnit unit { get; private set; } = null!;
    public SceneObject model { get; private set; } = null!;
    private bool IsHero => unit.getType() is HeroType;

    public override CombatEntity getEntity() => unit;

    public void Init(CombatController controller, CombatUnit unit)
    {
        (combatController, this.unit) = (controller, unit);
        model = SceneObject.AddChild(SceneAssets.GetUnit(unit.getType(), unit.getInfo().level).Spawn());
        model.Transform.LocalScale *= LargerThanLife;
        animator = model.GetRequiredComponent<UnitAnimator>();
        animator.Idle();
        if (!unit.isAttacker())
            MarkAsDefender();
        barHeight = TopOf(model) + 0.25f;
        Transform.LocalPosition = moveTo = ScenePos.MilliCell(unit.getPos());
        OnEntityUpdated();
    }

    public override void OnEntityUpdated()
    {
        ShowInvulnerability();
        ShowHealth();
        ShowBuff();
    }

    public override void Remove()
    {
        // It hangs on the model, which outlives this view.
        buffView?.Destroy();
        base.Remove();
    }

    public CombatBuffType? GetBuffType() =>
        unit.getBuffs().getBuffs().Find(buff => buff.getDecl().type is not null)?.getDecl().type;

    public void PlayVictoryAnimation() => animator.Idle();

    /// <summary>Shows a hit on the unit, unless another has just been shown.</summary>
    public void TrySpawnUnit(EffectSpawner effectSpawner, CombatEventType eventType)
    {
        if (Time.Now - lastEffectTime < SharedConfig.i().onUnitEffectDelay)
            return;
        lastEffectTime = Time.Now;
        effectSpawner.Spawn(eventType, FindTargetJoint()?.SceneObject ?? combatController.SceneObject, 0, Vector3.Zero);
    }

    /// <summary>Outlasts this view, so another object has to run it. A hero's model stays on the field instead.</summary>
    public IEnumerator DeathAnimationRoutine(CombatTombController? tomb)
    {
        if (IsHero)
            yield break;
        combatController.SceneObject.AddChild(model, worldPositionStays: true);
        tomb?.tombModel.SetActive(false);
        TurnIntoHologram();
        yield return Wait.Seconds(DEATH_ANIMATION_DURATION);
        if (!tomb.IsDestroyed())
            tomb.Rise();
        model.Destroy();
    }

    /// <summary>Both sides field the same troopers, so the city's own stand in a ring.</summary>
    private void MarkAsDefender()
    {
        var ring = SceneObject.AddGroundShade(IsHero ? 2.8f : 1.8f, SpriteShape.Ring);
        (ring.Color, ring.Order) = (Ink.Bad, 0);
    }

    private void TurnIntoHologram()
    {
        model.GetInChildren<UnitShadowJoint>()?.SceneObject.Destroy();
        model.GetRequiredComponent<Animator>().Speed = 0;
        var hologram = SceneAssets.hologramMat.Get<Material>();
        foreach (var renderer in model.GetAllInChildren<Renderer>())
        {
            if (renderer.Get<ParticleSystem>() is null)
                renderer.SharedMaterial = hologram;
        }
        (model.GetInChildren<ProjectileTargetJoint>()?.SceneObject ?? model).AddChild(
            SceneAssets.unitDeathEffect.Spawn()
        );
    }

    private void ShowInvulnerability()
    {
        if (unit.isInvulnerable())
        {
            invulnerabilityShield ??= SceneObject.AddChild(SceneAssets.invulnerabilityShield.Spawn());
            return;
        }
        invulnerabilityShield?.Destroy();
        invulnerabilityShield = null;
    }

    private void ShowHealth()
    {
        if (unit.isAlive() && IsHero)
        {
            hpBar ??= SpawnHealthBar(SceneAssets.heroHealthBar, barHeight, HeroBarScale)
                .GetRequiredComponentInChildren<HealthBar>();
            hpBar.UpdateState(HealthOf(unit), unit.getInfo().level);
        }
        else if (unit.isAlive() && unit.getHp() < unit.getMaxHp())
        {
            hpBar ??= SpawnHealthBar(SceneAssets.healthBar, barHeight, TrooperBarScale)
                .GetRequiredComponent<HealthBar>();
            hpBar.UpdateState(HealthOf(unit));
            ShowBriefly(hpBar.SceneObject);
        }
        else
        {
            hpBar?.SceneObject.Destroy();
            hpBar = null;
        }
    }

    private void ShowBuff()
    {
        var type = GetBuffType();
        if (type == buffType)
            return;
        buffType = type;
        buffView?.Destroy();
        buffView = type is null
            ? null
            : getProjectileTargetJoint().SceneObject.AddChild(SceneAssets.buffs[type].Spawn());
    }
}
