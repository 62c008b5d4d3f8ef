/*
 * Spawns items, chests, map entities and the avatar, and checks their animator states, tap
 * colliders and triangle counts. Each test drives an object through its Animator or casts rays at
 * it, after letting the engine run so that the change can take effect. The map tests spawn one
 * entity at a time at the same place and destroy it before the next.
 */
using Tarv.Client.Ui.Templates;

namespace Tarv.Art.Tests;

public sealed class ItemAndLandmarkTests : IDisposable
{
    private const int TriangleBudget = 1200;

    private readonly TestEngine engine = new();

    public ItemAndLandmarkTests() => ArtLibrary.Register();

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData("exp", "Exp")]
    [InlineData("assemble", "Assemble")]
    [InlineData("disassemble", "Disassemble")]
    public void Every_item_enters_and_leaves_the_state_that_its_window_waits_on(string trigger, string state)
    {
        var items = SpawnAnimators(AssetTables.InterfacePaths("Artifacts/").Where(path => path.Contains("/Level")));
        // The exact count keeps the checks below from passing on an empty or shortened list; it
        // has to follow when items are added or removed.
        Assert.Equal(62, items.Count);

        items.ForEach(item => item.Fire(trigger));
        engine.Wait(0.1);
        Assert.All(items, item => Assert.Equal(state, item.StateName));
        // With the wait above, an item has 1.2 seconds from its trigger to be back in Idle.
        engine.Wait(1.1);
        Assert.All(items, item => Assert.Equal("Idle", item.StateName));
    }

    [Theory]
    [InlineData("explode")]
    [InlineData("openSt")]
    public void An_opened_chest_plays_its_opening_and_is_then_gone(string trigger)
    {
        var chests = SpawnAnimators([.. AssetTables.InterfacePaths("Chests/"), "Chests/RewardBox"]);

        chests.ForEach(chest => chest.Fire(trigger));
        engine.Wait(0.3);
        // None is the end state, so finding it this early would mean that the opening was skipped.
        // By 2.3 seconds each chest must have reached it and have no mesh left to draw.
        Assert.DoesNotContain(chests, chest => chest.IsIn("None"));
        engine.Wait(2);
        Assert.All(chests, chest => Assert.Equal("None", chest.StateName));
        Assert.All(chests, chest => Assert.Empty(chest.SceneObject.GetAllInChildren<MeshRenderer>()));
    }

    [Fact]
    public void Every_map_entity_can_be_tapped_and_each_tower_has_a_beam_for_its_owner()
    {
        foreach (var (type, template) in SceneAssets.mapEntities)
        {
            var model = template.Spawn();
            engine.Step();

            Assert.NotNull(model.Get<Animator>());
            // The ray falls straight down through the origin. It names no model, so an entity left
            // over from an earlier round could answer for this one.
            Assert.NotNull(Collider.Raycast(new Ray(new Vector3(0, 100, 0), -Vector3.Up)));
            var beam = model.Find("Figure/topLine_psys")?.Get<ParticleSystem>();
            // A missing node and a node without particles both give null, so the beam must exist
            // exactly for the types that have a bonus icon.
            Assert.Equal(UIAssets.towerBonusIcons.ContainsKey(type), beam is not null);
            model.DestroyNow();
        }
    }

    [Fact]
    public void A_tower_takes_a_tap_on_its_emblem_but_not_one_beside_it_where_its_beam_shines()
    {
        // The emblem's height, in metres.
        const float Emblem = 3.35f * 6.5f;
        foreach (
            var (type, template) in SceneAssets.mapEntities.Where(entry =>
                UIAssets.towerBonusIcons.ContainsKey(entry.Key)
            )
        )
        {
            var model = template.Spawn();
            engine.Step();

            // The rays run along Z at height 3.35 × 6.5 = 21.775. The centre must be hit there and
            // 6 to the side must be missed, while the same 6 to the side at height 2 must hit the
            // wider foot.
            Assert.NotNull(Collider.Raycast(new Ray(new Vector3(0, Emblem, -100), Vector3.UnitZ)));
            Assert.NotNull(Collider.Raycast(new Ray(new Vector3(6, 2, -100), Vector3.UnitZ)));
            Assert.Null(Collider.Raycast(new Ray(new Vector3(6, Emblem, -100), Vector3.UnitZ)));
            model.DestroyNow();
        }
    }

    [Fact]
    public void The_avatar_takes_off_and_lands()
    {
        var avatar = Assets.Spawn("Wuvo/Avatar");

        // The order matters: landing is checked on the avatar that has just taken off, so the
        // second call has a height to come down from.
        Assert.True(SolesWhile(flying: true) > 1);
        Assert.Equal(0, SolesWhile(flying: false), tolerance: 0.1);

        float SolesWhile(bool flying)
        {
            avatar.Get<Animator>()!.SetBool("fly", flying);
            engine.Wait(1);
            return avatar.Find("Figure/Explorer")!.Transform.Position.Y;
        }
    }

    [Fact]
    public void Every_model_keeps_to_the_triangle_budget()
    {
        var paths = AssetTables
            .InterfacePaths(
                "Artifacts/building",
                "Artifacts/s",
                "Artifacts/t",
                "Artifacts/hero_",
                "Chests/",
                "UI/Asteroids/",
                "Wuvo/Move/"
            )
            .Concat(SceneAssets.mapEntities.Values.Select(template => template.resource));

        // The lower bound of 1 also fails a model that has no triangles at all.
        Assert.All(paths, path => Assert.InRange(Assets.Spawn(path).Triangles(), 1, TriangleBudget));
    }

    private static List<Animator> SpawnAnimators(IEnumerable<string> paths) =>
        [.. paths.Select(path => Assets.Spawn(path).Get<Animator>()!)];
}
