/*
 * Runs a unit's daily round, frame by frame. OnUpdate handles healing and the health bar, then the
 * turn and the walk, and calls Think once the unit is idle and its delays are over. Think
 * refreshes the model and picks the next goal, which WalkTo or MoveTo turns into a moveTarget. A
 * new unit needs UpdateUnit before UpdateCamp, since the latter can call Think, which relies on
 * the type, level and gait.
 */
namespace Tarv.Client.CityScene.Units;

/// <summary>
/// A trooper, hero or builder who lives around a building, its camp: it walks to a spot nearby, stands a while, turns to
/// the camp and walks on. A builder hammers after each turn, and a wounded hero sleeps in the middle of the outpost.
/// </summary>
public sealed partial class CityUnitController : Component
{
    private const float HEALING_POSITION_HEIGHT = 0.2f;

    /// <summary>At the size in which they fight, a full camp would be one heap.</summary>
    private const float TrooperScale = 0.7f;

    // In seconds.
    private const float ATTACK_DURATION = 1;
    private const float ROTATE_DELAY = 3;
    private const float RetryDelay = 1;

    private static readonly Quaternion HEALING_ROTATION = Quaternion.Normalize(new(0, 180, 0, 1));

    private BType campType;
    private Vector2 campPosition;
    private float attackDurationLeft;
    private float nextThinkTime;
    private SceneObject? healEffect;
    private HealthBar? hpBar;
    /// <summary>
    /// No level matches -1, so even at level 0 the first Think loads a model.
    /// </summary>
    private int modelLevel = -1;
    private AssetTemplate? levelPrefab;
    private SceneObject levelModel;
    private UnitAnimator animator;

    public required CityContainer container { get; init; }
    public UnitType unitType { get; private set; }

    /// <summary>The model follows when the unit next sets out.</summary>
    public int level { get; set; }

    private bool IsBuilder => unitType is BuilderType;
    /// <summary>
    /// Without a hero the comparison is null == false, which is false, so troopers and builders
    /// never count as wounded.
    /// </summary>
    private bool IsWounded => GetHero()?.isFullHp() == false;

    public void UpdateUnit(UnitType unitType, int level, Gait gait, CityBuilding camp, Vector3 pos)
    {
        (this.unitType, this.level, this.gait) = (unitType, level, gait);
        Transform.Position = IsWounded ? ScenePos.MilliCell(camp.getCenter()) : pos;
        // Setting both drops the current leg, so the unit is not drawn back to its old target.
        position = moveTarget = Transform.Position.ToXZ2();
    }

    public void UpdateCamp(CityBuilding camp)
    {
        campType = camp.getType();
        var center = ScenePos.MilliCell(camp.getCenter()).ToXZ2();
        // An update that leaves the camp in place must not interrupt the walk.
        if (center == campPosition)
            return;
        campPosition = center;
        Think();
    }

    public CityHero? GetHero() => unitType is HeroType type ? container.city.getHero(type) : null;

    protected override void OnUpdate()
    {
        UpdateHealing();
        UpdateHealthBar();

        // Kept from before the steps below, to notice a turn or walk that ends in this frame.
        var (wasRotating, wasMoving) = (isRotating, isMoving);
        if (isRotating)
            Rotate();
        // Only Move sets isMoving to true, so a leg that was just chosen shows as a difference
        // between the two points.
        if (isMoving || moveTarget != position)
            Move();
        // This starts a new turn, so the unit goes on to the return below and thinks again only
        // after facing the camp.
        if (wasMoving && !isMoving)
            FaceCampLater();
        if (isMoving || isRotating)
            return;

        // Reached when a turn has just ended and the unit stands still, so turns made on the way
        // cause no hammering.
        if (wasRotating && IsBuilder && campType != BType.BUILDER_HOUSE)
        {
            attackDurationLeft = ATTACK_DURATION;
            animator.Attack();
        }
        attackDurationLeft -= Time.Delta;
        if (attackDurationLeft <= 0 && Time.Now >= nextThinkTime)
            Think();
    }

    private void Think()
    {
        UpdateModel();
        // Leftover waypoints would otherwise be walked after the new leg.
        path.Clear();
        var camp = SharedConfig.i().buildings[campType];
        // Being wounded outranks the rest. Once the hero is at the centre, WalkTo returns without
        // a move, so it stays there.
        if (IsWounded)
            WalkTo(campPosition);
        else if (IsBuilder && campType == BType.BUILDER_HOUSE && IsWithin(camp))
            container.OnBuilderAtHome(this);
        else if (gait.isFlying)
            MoveTo(PickSpot(camp), jump: false);
        else
            WalkTo(PickSpot(camp));
    }

    private bool IsWithin(BuildingConfig camp)
    {
        var offset = Vector2.Abs(position - campPosition);
        // Doubling avoids halving the size: at size 3, an offset of 1.5 on the longer axis is
        // still inside.
        return 2 * MathF.Max(offset.X, offset.Y) <= camp.size;
    }

    private Vector2 PickSpot(BuildingConfig camp) =>
        randomPositionNearBuilding(
            campPosition,
            camp,
            IsBuilder ? 0 : camp.roamRadius,
            container.obstacles,
            container.rnd
        );

    private void FaceCampLater()
    {
        UpdateDirection(campPosition);
        rotateTime = Time.Now + ROTATE_DELAY;
    }

    private void UpdateModel()
    {
        if (modelLevel == level)
            return;
        modelLevel = level;
        var template = SceneAssets.GetUnit(unitType, level);
        // Levels can share a template, and then the model is kept.
        if (template == levelPrefab)
            return;

        levelPrefab = template;
        levelModel?.Destroy();
        levelModel = SceneObject.AddChild(template.Spawn());
        levelModel.Transform.LocalScale *= unitType is TrooperType ? TrooperScale : 1;
        animator = levelModel.GetRequiredComponent<UnitAnimator>();
        // A new animator has not been told the current motion.
        Animate();
    }

    private void UpdateHealing()
    {
        // Exact equality works because MoveTowards ends on the target itself. The effect lasts
        // until the hero leaves this point, not until its health is full.
        bool isInBed = position == campPosition && unitType is HeroType;
        if (isInBed && healEffect is null)
        {
            animator.Sleep();
            healEffect = SceneObject.AddChild(SceneAssets.baseHealEffect.Spawn());
            levelModel.Transform.LocalRotation = HEALING_ROTATION;
            Transform.Position = position.ToXZ(HEALING_POSITION_HEIGHT);
            // Arrival has begun a turn to the camp, which would twist the sleeper out of its pose.
            isRotating = isMoving = false;
        }
        else if (!isInBed && healEffect is not null)
        {
            healEffect.Destroy();
            healEffect = null;
        }
    }

    private void UpdateHealthBar()
    {
        if (GetHero() is not { } hero)
            return;
        hpBar = SceneObject.AddOrDestroyChild(!hero.isFullHp(), hpBar, SceneAssets.heroHealthBar);
        // The cast keeps the fraction: 30 of 120 gives 0.25, not 0.
        hpBar?.UpdateState((float)hero.getHp() / hero.getMaxHp(), hero.getLevel());
    }
}
