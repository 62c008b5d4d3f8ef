using System.Runtime.CompilerServices;
using Tarv.Client.Tests.Harness;
using Xunit.Abstractions;

namespace Tarv.Desktop.Tests;

/// <summary>It needs no window, but it weighs the whole heap, and only in this project does a test run alone.</summary>
public sealed class SceneChangeTests : IDisposable
{
    private const int WarmUpRounds = 3;
    private const int MeasuredRounds = 7;

    /// <summary>Far less than one scene, and room for what the runtime and the server keep.</summary>
    private const long HeapAllowanceBytes = 2 << 20;

    private static readonly MilliCellXY OpenGround = new(2400, 4650);

    private readonly ITestOutputHelper output;
    private readonly TestGame game = TestGame.NewPlayer();
    private readonly ConditionalWeakTable<GraphicsResource, object?> drawn = [];
    private readonly ConditionalWeakTable<SceneObject, object?> staged = [];

    public SceneChangeTests(ITestOutputHelper output)
    {
        this.output = output;
        game.FrameSeconds = 1.0 / 15;
        game.Backend.Presented += NoteResources;
    }

    public void Dispose() => game.Dispose();

    [IsolatedFact]
    public void Fifty_changes_of_scene_leave_memory_and_textures_level()
    {
        Services.debug.loadCityFromTemplate("hall04");
        game.WaitUntil(() => game.City.getHall().getLevel() > 1);

        var before = WeighAfter(WarmUpRounds);
        var middle = WeighAfter(MeasuredRounds);
        var after = WeighAfter(MeasuredRounds);

        output.WriteLine($"{before}\n{middle}\n{after}");
        // The heap is the whole process's, so work that an earlier test left running can land in one stretch, and
        // a model that a battle happens to need for the first time adds its shared meshes once. A leak, which every
        // change of scene adds to, grows all of them in both stretches.
        bool Grew(Func<Weight, long> measure, long allowance = 0) =>
            measure(middle) > measure(before) + allowance && measure(after) > measure(middle) + allowance;
        Assert.False(
            Grew(weight => weight.Textures)
                || Grew(weight => weight.Meshes)
                || Grew(weight => weight.SceneObjects)
                || Grew(weight => weight.HeapBytes, HeapAllowanceBytes),
            $"{before} grew to {middle} and then to {after}"
        );
    }

    private Weight WeighAfter(int rounds)
    {
        for (var i = 0; i < rounds; i++)
            PlayRound();

        // The harness's own records would count as growth.
        game.Log.Clear();
        game.Wire.Calls.Clear();
        long heapBytes = GC.GetTotalMemory(forceFullCollection: true);
        var onDevice = drawn.Select(entry => entry.Key).Where(resource => !resource.IsReleased).ToList();
        return new(heapBytes, onDevice.OfType<Texture>().Count(), onDevice.OfType<Mesh>().Count(), staged.Count());
    }

    /// <summary>Four changes: to a battle, home, to the map and home.</summary>
    private void PlayRound()
    {
        Fight();
        Visit(Scenes.CITY);
        game.OpenMap();
        game.WaitForTiles();
        Visit(Scenes.WUVO);
        game.Tap("WuvoHud.city");
        Visit(Scenes.CITY);
    }

    private void Fight()
    {
        game.Cheats.setProduction(new() { [TrooperType.FIGHTER] = 5 });
        game.Tap("city.attack", "AttackWindow.start");
        Visit(Scenes.COMBAT);
        game.Click(CityCamera.Main.WorldToScreenPoint(ScenePos.MilliCell(OpenGround)).XY());
        game.Wait(seconds: 2);
        game.Tap("End battle", "Yes");
        game.WaitFor("combat.home");
        Visit(Scenes.COMBAT);
        game.Tap("combat.home");
    }

    private void Visit(string scene)
    {
        game.WaitForScene(scene);
        game.Wait(seconds: 0.5);
        foreach (var component in Stage.FindAll<Component>(includeInactive: true))
            staged.TryAdd(component.SceneObject, null);
    }

    private void NoteResources(DrawList3D world, DrawList2D overlay)
    {
        foreach (var batch in overlay.Batches)
            Note(batch.State.Texture);
        foreach (var pass in world.Passes)
        {
            Note(pass.Target);
            foreach (var item in pass.Items)
            {
                Note(item.Mesh);
                Note(item.Material.Texture);
            }
        }
    }

    private void Note(GraphicsResource? resource)
    {
        if (resource is not null)
            drawn.TryAdd(resource, null);
    }

    /// <summary>What is still in memory. The graphics device holds a copy of each of these textures and meshes.</summary>
    private sealed record Weight(long HeapBytes, int Textures, int Meshes, int SceneObjects);
}
