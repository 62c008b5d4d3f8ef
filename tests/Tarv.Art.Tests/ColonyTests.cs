/*
 * Checks the models of the colony's buildings, fences, signs and tomb by spawning them in a test
 * engine and measuring what comes out. xUnit makes a new instance for each case, so every case
 * gets its own engine, registers the art library before it spawns anything, and disposes of the
 * engine afterwards. LevelsOf supplies all levels of a building, and HeightOfContents sets a fill
 * level and measures the result.
 */
using Tarv.Client.Ui.Models;
using Tarv.Client.Ui.Templates;

namespace Tarv.Art.Tests;

public sealed class ColonyTests : IDisposable
{
    private readonly TestEngine engine = new();

    public ColonyTests() => ArtLibrary.Register();

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData("HALL", 4, 1800, null)]
    [InlineData("BUILDER_HOUSE", 2, 600, "Lights")]
    [InlineData("TITAN_MINE", 3, 1300, null)]
    [InlineData("HELIUM_MINE", 3, 1300, null)]
    [InlineData("TITAN_STORAGE", 3, 1100, null)]
    [InlineData("HELIUM_STORAGE", 3, 1100, null)]
    [InlineData("BARRACKS", 3, 900, "FX_militaryPlant")]
    [InlineData("ARMY_CAMP", 5, 1200, null)]
    [InlineData("LABORATORY", 4, 1500, "FX_LaboratoryLight")]
    [InlineData("SCROLL_FACTORY", 3, 1000, null)]
    [InlineData("CLAN_CITADEL", 3, 1100, null)]
    [InlineData("HERO_OUTPOST_MELEE", 3, 900, null)]
    [InlineData("SHIELD_GENERATOR", 3, 1200, null)]
    public void Every_level_keeps_to_its_plot_and_budget_and_has_the_part_that_the_city_switches(
        string type,
        int plot,
        int triangles,
        string? part
    )
    {
        foreach (var model in LevelsOf(type))
        {
            // Only the part named Body is held to the plot; other parts may reach further.
            var body = model.Find("Body")!.Get<MeshRenderer>()!.Bounds;
            // The farthest the body gets from the origin on each axis, whichever side that is:
            // from -1.5 to 1.2 counts as 1.5. A plot of 4 then allows 1 to 2, so a body that is
            // off centre fails as well as one that is too large or too small.
            var reach = Vector3.Max(-body.Min, body.Max);

            Assert.InRange(MathF.Max(reach.X, reach.Z), plot / 4f, plot / 2f);
            Assert.InRange(model.Triangles(), 200, triangles);
            Assert.True(part is null || model.Find(part) is not null);
        }
        engine.Wait(0.1);
    }

    [Theory]
    [InlineData("TITAN_MINE", true)]
    [InlineData("HELIUM_MINE", true)]
    [InlineData("TITAN_STORAGE", false)]
    [InlineData("HELIUM_STORAGE", false)]
    public void What_is_stored_rises_with_the_fill_and_stays_there(string type, bool works)
    {
        foreach (var model in LevelsOf(type))
        {
            // Empty comes last, after full, so the final height shows that the contents sink again
            // and don't just grow. It must lie below the height at a tenth.
            float[] fractions = [0.1f, 0.5f, 1, 0];
            var heights = Array.ConvertAll(fractions, fraction => HeightOfContents(model, fraction));

            Assert.True(heights[3] < heights[0] && heights[0] < heights[1] && heights[1] < heights[2]);
            Assert.Equal(works, AnimationUtil.GetAnimationInChildren(model, "work") is not null);
        }
    }

    [Fact]
    public void While_troopers_are_made_sparks_leap_from_weld_to_weld_of_the_gate() =>
        Assert.All(
            LevelsOf("BARRACKS"),
            barracks =>
            {
                // Away from where the model was first built, so that each copy works with its own welds.
                barracks.Transform.Position = new Vector3(20, 0, 0);
                var plant = barracks.Find("FX_militaryPlant")!;
                var sparks = plant.Find("Sparks")!;
                plant.SetActive(true);
                // A set counts a place once however many frames the sparks spend there, so three
                // entries mean three welds, each hit at exactly the same position every time.
                var places = new HashSet<Vector3>();
                for (var frame = 0; frame < 120; frame++)
                {
                    engine.Step();
                    // Positions count only while sparks are being emitted; where the emitter sits
                    // between bursts is left out.
                    if (sparks.Get<ParticleSystem>()!.EmissionEnabled)
                        places.Add(sparks.Transform.Position);
                }

                Assert.Equal(3, places.Count);
                Assert.All(places, place => Assert.InRange(place.X, 18, 22));
                Assert.InRange(sparks.Get<ParticleSystem>()!.ParticleCount, 1, 100);
                // Switched off so that this level's effect doesn't keep running while the next one
                // is checked.
                plant.SetActive(false);
            }
        );

    [Fact]
    public void Fences_platforms_signs_and_the_shield_load()
    {
        AssetTemplate[] templates =
        [
            .. SceneAssets.buildingFenceList,
            .. SceneAssets.buildingPlatformList,
            .. SceneAssets.clanLogos.Values,
            SceneAssets.shieldGeneratorSphere,
        ];

        Assert.All(templates, template => Assert.NotNull(template.Spawn().GetInChildren<MeshRenderer>()));
        engine.Wait(0.1);
    }

    /// <summary>
    /// After "exp" the tomb passes through the state of that name and settles in "rest" within
    /// about two seconds, while "gather" is a state that it stays in.
    /// </summary>
    [Theory]
    [InlineData("exp", "rest")]
    [InlineData("gather", "gather")]
    public void A_tomb_answers_its_triggers(string trigger, string finalState)
    {
        var animator = SceneAssets.tomb.Spawn().Get<Animator>()!;

        animator.Fire(trigger);
        engine.Wait(0.1);
        Assert.Equal(trigger, animator.StateName);

        engine.Wait(2);
        Assert.Equal(finalState, animator.StateName);
    }

    /// <summary>
    /// Single makes a misspelt or doubled type name fail at once. All levels are spawned before the
    /// caller sees the first, so they stand in the scene together.
    /// </summary>
    private static List<SceneObject> LevelsOf(string type) =>
        [
            .. SceneAssets
                .buildings.Single(entry => entry.Key.name() == type)
                .Value.Values.Select(level => level.Spawn()),
        ];

    private float HeightOfContents(SceneObject model, float fraction)
    {
        AnimationUtil.SetFillAnimationPercent(model, fraction);
        // The new fill level has to be played into the model before its bounds are read.
        engine.Skip(2);
        var contents = AnimationUtil.GetAnimationInChildren(model, "fill")!.SceneObject;
        // The height is that of the topmost piece. With no piece to measure it is 0, where Max on
        // an empty sequence of floats would throw.
        return contents.GetAllInChildren<MeshRenderer>().Select(piece => piece.Bounds.Max.Y).DefaultIfEmpty().Max();
    }
}
