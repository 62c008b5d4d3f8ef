using System.Diagnostics;
using System.Numerics;
using Tarv.Client.Net.Connection;
using Tarv.Client.Tests.CombatScene;
using Tarv.Client.Tests.Harness;
using Tarv.Desktop.Drawing;
using Tarv.Desktop.Tests.Harness;
using Tarv.Desktop.Windowing;
using Tarv.Engine.Graphics;
using Tarv.Engine.Inputs;
using Tarv.Engine.Objects;
using Tarv.Engine.Storage;
using Tarv.Engine.Widgets;

namespace Tarv.Benchmarks;

/// <summary>What a mean over many calls cannot tell: first uses, worst frames, and the real window and program.</summary>
internal static class WholeGame
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int DisplayWidth = 1920;
    private const int DisplayHeight = 1080;

    /// <param name="only">The measures to take, of "assets", "city", "map", "battle", "siege" and "start"; none for all.</param>
    public static void Measure(IReadOnlyCollection<string> only)
    {
        bool Takes(string measure) => only.Count == 0 || only.Contains(measure);

        // Opening the display makes it this process's own, so that no window shows on the desktop.
        _ = RealWindow.Display;
        var saved = Directory.CreateTempSubdirectory("tarv-benchmark-");
        using (var game = TestGame.NewPlayer())
        {
            game.Backend.ScreenSize = new(Width, Height);
            if (Takes("assets"))
                MeasureAssets();
            Services.debug.loadCityFromTemplate("hall10");
            game.Wait(25);
            Save(game, saved);

            using var window = new GameWindow(saved.FullName, Width, Height);
            if (Takes("city"))
                ReportFrameRate("largest city", game, window);
            if (Takes("map"))
                MeasureMap(game, window);
            if (Takes("battle"))
                MeasureBattle(game, window);
        }
        if (Takes("siege"))
            MeasureSiege();
        if (Takes("start"))
            MeasureStarts(saved);
        saved.Delete(recursive: true);
    }

    public static TimeSpan Time(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start);
    }

    private static void MeasureAssets()
    {
        var times = Assets.Paths.ToList().ToDictionary(path => path, path => Time(() => Use(path)));
        Report("first use of an asset", times.Values);
        Console.WriteLine($"  {string.Join(", ", times.Keys.OrderByDescending(path => times[path]).Take(3))}");
    }

    private static void Use(string path)
    {
        if (Assets.Load<object>(path) is Blueprint blueprint)
            blueprint.Spawn().DestroyNow();
    }

    private static void MeasureMap(TestGame game, GameWindow window)
    {
        game.OpenMap();
        game.WaitForTiles();
        ReportFrameRate("map", game, window);

        // Up to the drawing only: after it, the test's wire waits for the server.
        var (frameStart, frames) = (0L, new List<TimeSpan>());
        void Note(object world, object overlay) => frames.Add(Stopwatch.GetElapsedTime(frameStart));
        game.Send(InputEvent.KeyDown(Key.W));
        game.Backend.Presented += Note;
        while (frames.Count < 1200)
        {
            frameStart = Stopwatch.GetTimestamp();
            game.Step();
        }
        game.Backend.Presented -= Note;
        Report("map frame, over 2 km", frames);
    }

    private static void MeasureBattle(TestGame game, GameWindow window)
    {
        Stage.Register("Empty", () => new SceneObject());
        Stage.Load("Empty");
        game.Step(2);
        GrandBattle.Show(GrandBattle.Record(), fromMs: 7000);
        ReportFrameRate("200 units on the largest city", game, window);

        // The window's own choice of quality hides how much quicker or slower the drawing has become.
        window.FixedQuality = Quality.Full;
        ReportFrameRate("the same, drawn at full quality", game, window);
        window.FixedQuality = null;
    }

    private static void MeasureSiege()
    {
        var siege = new CombatBenchmarks();
        siege.RecordSiege();
        siege.WholeSiege();
        Report("siege tick", Enumerable.Range(0, 5).SelectMany(_ => siege.TickTimes()));
    }

    private static void MeasureStarts(DirectoryInfo data)
    {
        // Room for the window to open at its usual size, wherever it places itself.
        using var display = new VirtualDisplay(DisplayWidth, DisplayHeight);
        for (var run = 1; run <= 3; run++)
        {
            var watch = Stopwatch.StartNew();
            using var program = new GameProcess(["--data-dir", data.FullName], ("DISPLAY", display.Name));
            program.WaitUntil(() =>
                GameProcess.ReadLog(data).Contains("fullUpdateInitial") && ShowsCity(display, program)
            );
            var shown = watch.Elapsed;
            Thread.Sleep(TimeSpan.FromSeconds(8));
            Console.WriteLine(
                $"start {run}: the city after {shown.TotalSeconds:0.0} s, at most {program.PeakMemoryBytes >> 20} MB"
            );
            program.AskToEnd();
            program.WaitForExit();
            data.GetDirectories("logs").Single().Delete(recursive: true);
        }
    }

    /// <summary>By the orange of the attack button, in the bottom left corner of the game's window.</summary>
    private static bool ShowsCity(VirtualDisplay display, GameProcess program)
    {
        if (display.FindWindow($"--all --pid {program.Id} --name ^Tarv$") is not var (x, y, width, height))
            return false;

        // The button keeps its size on the interface's canvas, which the window scales by its smaller ratio.
        var scale = MathF.Min(width / Canvas.ReferenceSize.X, height / Canvas.ReferenceSize.Y);
        var corner = new Vector2(x, DisplayHeight - y - height);
        var area = new Rect(corner + new Vector2(30, 30) * scale, new Vector2(180, 180) * scale);
        return display
                .Capture(DisplayWidth, DisplayHeight)
                .Find(area, color => color is { R: > 0.8f, G: > 0.4f, B: < 0.3f })
                .Count
            > 6750 * scale * scale;
    }

    /// <summary>Lays the test's files out as the program keeps them, with the server's beside the client's.</summary>
    private static void Save(TestGame game, DirectoryInfo target)
    {
        var source = new DirectoryInfo(game.Backend.DataDirectory);
        foreach (var file in source.GetFiles().Concat(source.GetDirectories("server").Single().GetFiles()))
            file.CopyTo(Path.Join(target.FullName, file.Name));
    }

    private static void ReportFrameRate(string scene, TestGame game, GameWindow window)
    {
        const int Frames = 150;
        game.Backend.Presented += window.Present;
        // Long enough for the window to settle on the quality that it can hold.
        game.Step(Frames / 2);
        var rate = Frames / Time(() => game.Step(Frames)).TotalSeconds;
        Console.WriteLine($"{scene}: {rate:0.0} frames a second, at the quality {window.Quality}");
        game.Backend.Presented -= window.Present;
    }

    private static void Report(string what, IEnumerable<TimeSpan> times)
    {
        var ms = times.Select(time => time.TotalMilliseconds).Order().ToList();
        Console.WriteLine(
            $"{what}: median {ms[ms.Count / 2]:0.00} ms of {ms.Count}; slowest {string.Join(", ", ms.TakeLast(6).Reverse().Select(time => $"{time:0.0}"))}"
        );
    }
}
