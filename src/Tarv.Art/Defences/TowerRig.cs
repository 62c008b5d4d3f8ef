namespace Tarv.Art.Defences;

/// <summary>The joints and the recoil that all guns share. Every gun is modelled as aiming along -x.</summary>
internal static class TowerRig
{
    public static readonly Vector3 Ahead = -Vector3.UnitX;

    private static readonly Curve Kick = Curve.Smooth((0, 0), (0.15f, 1), (1, 0));

    /// <summary>Lays an upright piece down, so that its top aims ahead.</summary>
    public static Shape Aimed(this Shape piece) => piece.Turn(z: 90);

    /// <summary>The part that turns toward the target. A negative slope raises its muzzle.</summary>
    public static SceneObject Turret(Shape shape, float height, float nearSlope = 0, float farSlope = 0) =>
        shape
            .ToPart("Turret", Vector3.Up * height)
            .With(new DefenceBuildingTurretJoint { minRangeSlope = nearSlope, maxRangeSlope = farSlope });

    /// <summary>The part of a turret that tilts toward flyers, with the guns that it carries.</summary>
    public static SceneObject Cradle(float height, float restElevation, params ReadOnlySpan<SceneObject> guns)
    {
        // Aiming takes the joint's z to run across the line of fire, so the joint lies on its face. It never comes
        // quite level, because its yaw could not be read back from there.
        const float FaceDown = 90;
        const float LeastElevation = 3;
        const float GreatestElevation = 60;
        var upright = new SceneObject("Guns").WithChildren(guns);
        upright.Transform.LocalRotation = Quaternion.Inverse(Quaternion.Euler(FaceDown, -90, 0));

        var cradle = new SceneObject("Cradle").WithChildren(upright);
        cradle.Transform.LocalPosition = Vector3.Up * height;
        cradle.Transform.LocalRotation = Quaternion.Euler(FaceDown - restElevation, -90, 0);
        return cradle.With(
            new DefenceBuildingVertivalRotetionTurretJoint
            {
                angleCorrection = FaceDown,
                minRangeSlope = LeastElevation,
                maxRangeSlope = GreatestElevation,
            }
        );
    }

    /// <summary>A part that recoils, with the point from which its shots leave and the flash that they make.</summary>
    public static SceneObject Barrel(int index, Shape shape, Vector3 pivot, Vector3 muzzle, Color flashColor)
    {
        var flash = BuildingKit.Haze(flashColor, 1.7f, default, strength: 1);
        flash.Name = $"Flash{index}";
        flash.AddHalo(Color.White, 1.1f).Shape = SpriteShape.Star;
        flash.SetActive(false);

        var spawner = new SceneObject("Muzzle") { Transform = { LocalPosition = muzzle } };
        return shape
            .ToPart($"Barrel{index}", pivot)
            .WithChildren(spawner.With(new ProjectileSpawnerJoint()).WithChildren(flash));
    }

    /// <summary>Makes each barrel of a tower kick back along the recoil when its turn to fire comes.</summary>
    public static SceneObject Firing(this SceneObject tower, Vector3 recoil, float seconds, int barrels = 1)
    {
        var machine = new StateMachine().State("idle");
        for (var i = 0; i < barrels; i++)
        {
            var shot = Shot(i, recoil, seconds);
            machine.State(shot, then: "idle").Go(shot.Name, When.Fired("shoot"), When.Is("barrel", i));
        }
        return tower.With(new Animator(machine)).With(new DefenceBuildingAnimatorTower());
    }

    public static AnimationClip Shot(int barrel, Vector3 recoil, float seconds) =>
        AnimationClip
            .Once($"shoot{barrel}", seconds)
            .Move($"Barrel{barrel}", recoil, Kick)
            .Show($"Flash{barrel}", to: 0.3f);
}
