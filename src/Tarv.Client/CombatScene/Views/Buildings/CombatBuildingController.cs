/*
 * Shows one building in combat and follows its health. Init builds the model and its surroundings
 * from the building's info, and OnEntityUpdated then updates the health bar, the visible fill of a
 * store and the loot that flies out. When the building falls, Remove bursts the hall's resources,
 * and DestroyAnimationRoutine moves the model over to the ruin and swaps the two behind a blast.
 * lastHp links the updates, as the loot spilled is measured from the health at the previous spill.
 */
using System.Collections;

namespace Tarv.Client.CombatScene.Views.Buildings;

/// <summary>A building under attack: its health, the hits on it, the loot that it spills, and its fall.</summary>
public class CombatBuildingController : CombatEntityControllerBase
{
    /// <summary>In real seconds. By then the blast hides the change from building to ruin.</summary>
    private const float DESTROY_ANIMATION_DURATION = 0.25f;
    private const float EFFECT_Y_POSITION = 0.75f;
    /// <summary>
    /// Keeps hits off the rim: an obstacle 2 cells wide lets them land up to 0.75 cells from the
    /// centre on each axis.
    /// </summary>
    private const float EFFECT_OBSTACLE_PART = 0.75f;

    /// <summary>The share of a full store that one flying piece stands for.</summary>
    private const float RESOURCE_EXPLOSION_SENSITIVITY = 0.01f;
    private const int RESOURCE_EXPLOSIONS_MIN = 1;
    private const int RESOURCE_EXPLOSIONS_MAX = 10;

    /// <summary>In real seconds.</summary>
    private const float RESOURCE_EXPLOSIONS_PERION = 1;
    private const int RESOURCE_EXPLOSIONS_PER_PERIOD = 20;

    private readonly ClanLogoComponent clanLogoComponent = new();
    private ColoredSlider? hpBar;
    private SceneObject? hpBarSign;
    private SceneObject effectParent = null!;
    /// <summary>
    /// Stays null for a building that stores nothing, and OnEntityUpdated then skips the fill and
    /// the loot.
    /// </summary>
    private Animation? storageFillAnimation;
    private float lastResourceTimerUpdate;
    /// <summary>
    /// Pieces counted since lastResourceTimerUpdate, which limits how many a quick run of hits can
    /// throw.
    /// </summary>
    private int resourceExploded;
    private int lastHp;

    public CombatBuilding building { get; private set; } = null!;
    protected CombatController combatController { get; private set; } = null!;
    protected SceneObject model { get; private set; } = null!;
    protected CombatDataBuildingInfo Info => building.getInfo();
    private CombatDataDefender Defender => building.getCombat().getData().defender;

    public override CombatEntity getEntity() => building;

    public virtual void Init(CombatController combatController, CombatBuilding building)
    {
        (this.combatController, this.building) = (combatController, building);
        // Starts from the present health, so that damage done before this view existed spills
        // nothing.
        lastHp = building.getHp();
        Transform.LocalPosition = ScenePos.MilliCell(building.getPos());
        model = SceneObject.AddChild(SceneAssets.GetBuilding(Info.type, Info.level).Spawn());
        effectParent = SceneObject.AddChild(new SceneObject("EffectParent"));
        clanLogoComponent.UpdateBuilding(SceneObject, Info.type, ruined: false, Defender.clanInfo);
        // Needs the model from above and finds the fill animation, so it has to run before the
        // first update.
        PoseModel();
        AddSurroundings();
    }

    public override void OnEntityUpdated()
    {
        // An untouched building gets no bar, as the bar is created on the first update that finds
        // damage.
        if (building.getHp() < building.getMaxHp())
            ShowHealth();
        if (storageFillAnimation is null)
            return;
        // The fill sinks with the health: a store filled to 0.8 with HealthOf at 0.5 is posed at
        // 0.4.
        AnimationUtil.PauseAtPercent(storageFillAnimation, Info.storedFillFraction * HealthOf(building));
        // An update may come without a change of health, and an empty store has nothing to spill.
        if (building.getHp() != lastHp && Info.storedFillFraction > 0)
            SpillLoot();
    }

    public override void Remove()
    {
        if (Info.type == BType.HALL)
        {
            // Before base.Remove, since the explosions are placed at this view's position.
            SpawnResourceExplosionForHall(Resource.HELIUM, Defender.hallHeliumFillFraction);
            SpawnResourceExplosionForHall(Resource.TITAN, Defender.hallTitanFillFraction);
        }
        base.Remove();
    }

    /// <summary>Shows a hit somewhere on the building, unless it is crowded with them.</summary>
    public void TrySpawnUnit(EffectSpawner effectSpawner, CombatEventType eventType)
    {
        // effectParent holds nothing but hits, so its child count tells how many are still
        // showing.
        if (effectParent.Transform.ChildCount > SharedConfig.i().maxOnBuildingEffectCount)
            return;
        // obstacleSize is in milli-cells: half of it is the distance from centre to edge, and the
        // division turns it into cells. Starting with a float keeps the fraction.
        float reach = EFFECT_OBSTACLE_PART * Info.obstacleSize / 2 / MilliCellXY.COORDINATE_PRECISION;
        effectSpawner.Spawn(eventType, effectParent, 0, new Vector3(Scatter(), EFFECT_Y_POSITION, Scatter()));

        float Scatter() => float.Lerp(-reach, reach, Random.Shared.NextSingle());
    }

    /// <summary>Outlasts this view, so another object has to run it.</summary>
    public IEnumerator DestroyAnimationRoutine(CombatRuinController ruin)
    {
        // The model moves to the ruin first, so that it does not go away together with this view.
        ruin.SceneObject.AddChild(model);
        ruin.ruinModel?.SetActive(false);
        // Small buildings still get a blast with a radius of one whole cell.
        int radius = Math.Max(MilliCellXY.COORDINATE_PRECISION, Info.obstacleSize / 2);
        combatController.PlayPositionEffect(SceneAssets.buildingDestructionEffect, building.getPos(), radius);
        yield return Wait.RealSeconds(DESTROY_ANIMATION_DURATION);
        // The ruin appears before the model is destroyed, so there is no moment with neither.
        // OnFallen comes after both.
        ruin.ruinModel?.SetActive(true);
        model.Destroy();
        OnFallen();
    }

    public void SpawnResourceExplosionForHall(Resource resource, float fillFraction)
    {
        // The hall holds both resources, and each gets half of the pieces.
        const int MostPieces = RESOURCE_EXPLOSIONS_MAX / 2;
        // A fill of 0.5 gives (int)2.5 = 2 pieces, a full hall gives 5, and 0.1 rounds down to 0
        // but is raised to 1. An empty resource makes no explosion.
        if (fillFraction > 0)
            Explode(SceneAssets.resourceExplosionTemplates[resource]).MaxParticles = Math.Clamp(
                (int)(fillFraction * MostPieces),
                RESOURCE_EXPLOSIONS_MIN,
                MostPieces
            );
    }

    /// <summary>The ruin has taken the building's place.</summary>
    protected virtual void OnFallen() { }

    private void PoseModel()
    {
        if (Info.type.isJunk())
            BuildingUtil.ModifyJunk(model, Defender.nickname, building.getPos());
        if (Info.trapData is { } trap)
            model.Get<DefenceBuildingAnimator>()?.UpdateState(inCity: true, charged: !trap.discharged);
        // A negative fraction marks a building without a store. Zero is an empty store, which
        // still has a fill to pose.
        if (Info.storedFillFraction >= 0)
            storageFillAnimation = AnimationUtil.GetAnimationInChildren(model, "fill");
        AnimationUtil.SetEnabledIfPresent(model, "work", false);
    }

    private void AddSurroundings()
    {
        if (Info.trapData is { discharged: true })
            SceneObject.AddChild(SceneAssets.trapSmoke.Spawn());
        // The list is ordered by building size from 1, hence the index of size - 1.
        if (Info.upgrading && !Info.type.isJunk())
            SceneObject.AddChild(SceneAssets.buildingFenceList[SharedConfig.i().buildings[Info.type].size - 1].Spawn());
        if (Info.shieldGenerator is { } shield)
        {
            var sphere = SceneObject.AddChild(SceneAssets.shieldGeneratorSphere.Spawn());
            sphere.Transform.LocalScale = ScenePos.ScaleByRadiusVector(shield.radius);
        }
    }

    private void ShowHealth()
    {
        // Created once and reused. It floats 0.3 above the model, and a wall gets a narrower one.
        hpBarSign ??= SpawnHealthBar(SceneAssets.healthBar, TopOf(model) + 0.3f, Info.type == BType.WALL ? 0.6f : 0.9f);
        hpBar ??= hpBarSign.GetRequiredComponentInChildren<ColoredSlider>();
        hpBar.UpdateState(HealthOf(building));
        ShowBriefly(hpBarSign);
    }

    private void SpillLoot()
    {
        var explosion = Explode(SceneAssets.GetResourceExplosionTemplate(Info.type));
        // Once more than a second has passed since the last restart, the count begins anew. This
        // spill only opens the period and is not itself counted.
        if (Time.RealNow - lastResourceTimerUpdate > RESOURCE_EXPLOSIONS_PERION)
        {
            (lastResourceTimerUpdate, resourceExploded) = (Time.RealNow, 0);
        }
        else if (resourceExploded <= RESOURCE_EXPLOSIONS_PER_PERIOD)
        {
            // The share of a full store lost with this hit. Losing 50 of 1000 health at a fill of
            // 0.5 gives 0.025, which makes 2.5 and so 2 pieces. Losing 300 gives about 15, cut to
            // 10. The cast comes before the division, which in whole numbers would give 0.
            float lost = (float)(lastHp - building.getHp()) / building.getMaxHp() * Info.storedFillFraction;
            int pieces = (int)(lost / RESOURCE_EXPLOSION_SENSITIVITY);
            explosion.MaxParticles = Math.Clamp(pieces, RESOURCE_EXPLOSIONS_MIN, RESOURCE_EXPLOSIONS_MAX);
            resourceExploded += explosion.MaxParticles;
        }
        // Without this the same damage would spill again on the next update.
        lastHp = building.getHp();
    }

    /// <summary>
    /// Added under the combat controller and not under this view, so the burst goes on after the
    /// building is removed.
    /// </summary>
    private ParticleSystem Explode(AssetTemplate template) =>
        combatController
            .SceneObject.AddChild(template.Spawn(Transform.Position))
            .GetRequiredComponent<ParticleSystem>();
}
