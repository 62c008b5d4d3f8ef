/*
 * Plays a TestGame with random input until the asked number of inputs is made or something fails.
 * Play rolls one of the weighted moves, lets the game run a few steps and has the server checked
 * after each. Moves go through Did, which notes them in the trail before they act, so a failure
 * can be told together with what led to it. Every random choice here comes from the one generator
 * seeded in the constructor, so the order of the rolls is part of what a seed means.
 */
namespace Tarv.Client.Tests.RandomPlay;

/// <summary>
/// A player with no plan and a bad connection. It prefers the controls that it has pressed least, which takes it far
/// deeper into the windows than clicks at random places would.
/// </summary>
internal sealed class Monkey
{
    private const int RememberedMoves = 30;

    /// <summary>
    /// The value that sorts first in the enum is left out.
    /// </summary>
    private static readonly Key[] Keys = Enum.GetValues<Key>()[1..];
    /// <summary>
    /// Markup, a format placeholder, a lone blank, letters beyond ASCII and 300 letters in a row
    /// are there to strain whatever displays or stores a name.
    /// </summary>
    private static readonly string[] Words =
    [
        "Nova",
        "Щит и меч",
        "<b>bold</b>",
        "{0}",
        "$Yes",
        "12",
        " ",
        new('w', 300),
    ];

    private readonly TestGame game;
    private readonly Random dice;
    private readonly (int Weight, Action Make)[] moves;
    private readonly Queue<string> trail = [];

    public Monkey(TestGame game, int seed)
    {
        this.game = game;
        dice = new Random(seed);
        // The weights add up to 958, so a restart comes about once in a thousand inputs and a
        // control is pressed in nearly half of them. The values are rolled inside the lambdas,
        // when a move is made.
        moves =
        [
            (450, PressControl),
            (200, TapWorld),
            (60, () => Did("tap", AnyPoint(), game.Click)),
            (60, () => Did("drag", (AnyPoint(), AnyPoint()), way => game.Drag(way.Item1, way.Item2))),
            (25, () => Did("hold", AnyPoint(), HoldMouse)),
            (25, () => Did("wheel", dice.Next(-4, 5), notches => game.Scroll(AnyPoint(), notches))),
            (30, () => Did("key", Key.Escape, key => game.Press(key))),
            (30, () => Did("key", Pick(Keys), key => game.Hold(key, dice.NextDouble()))),
            (30, () => Did("type", Pick(Words), game.Type)),
            (40, () => Did("wait seconds", dice.Next(1, 8), seconds => game.Wait(seconds))),
            (4, () => Did("stall minutes", Pick([1, 10, 300, 3000]), minutes => game.Wait(minutes: minutes))),
            (3, () => Did("cut", game.Wire, CutIfConnected)),
            (1, () => Did("restart after hours", dice.Next(48), hours => game.Relaunch(TimeSpan.FromHours(hours)))),
        ];
    }

    /// <summary>How often each control was pressed, by the component that it belongs to and its name.</summary>
    public Dictionary<string, int> Pressed { get; } = [];

    public void Play(int inputs)
    {
        for (var input = 0; input < inputs; input++)
        {
            try
            {
                var roll = dice.Next(moves.Sum(move => move.Weight));
                // Each weight is taken off the roll until it falls below zero. A roll of 500
                // leaves 50 after PressControl and -150 after TapWorld, so TapWorld is made.
                moves.First(move => (roll -= move.Weight) < 0).Make();
                game.Step(dice.Next(1, 4));
                game.Server.AssertClean();
            }
            catch (Exception failure)
            {
                Assert.Fail($"Input {input} failed, after:\n{string.Join('\n', trail)}\n\n{failure}");
            }
        }
    }

    /// <summary>
    /// Climbs from the control to the nearest object with a component of the game outside its Ui
    /// namespace, and joins that type's name with the control's. Equal names under the same type
    /// share one count. If no such owner exists, the part before the slash is empty.
    /// </summary>
    private static string NameOf(Widget control)
    {
        var owner = control.SceneObject;
        while (owner.Parent is { } parent && !owner.GetAll<Component>().Exists(IsOfTheGame))
            owner = parent;
        return $"{owner.GetAll<Component>().Find(IsOfTheGame)?.GetType().Name}/{control.SceneObject.Name}";

        static bool IsOfTheGame(Component part) =>
            part.GetType().Namespace is { } space
            && space.StartsWith("Tarv.Client")
            && !space.StartsWith("Tarv.Client.Ui");
    }

    /// <summary>
    /// A control counts only if the widget hit at its own point lies within it, which leaves out
    /// what another window covers.
    /// </summary>
    private static bool IsWithinReach(Widget widget) =>
        widget.SceneObject.Get<IPointerClickHandler>() is not null
        && HitTest.WidgetAt(ScreenReader.PointOf(widget))?.IsWithin(widget) == true;

    private static void CutIfConnected(Wire wire)
    {
        if (Services.IsConnected())
            wire.Cut();
    }

    private void PressControl()
    {
        var controls = game.VisibleWidgets().FindAll(IsWithinReach);
        // The lowest product wins. A fresh control draws between 0 and 1 and one pressed nine
        // times between 0 and 10, so the latter beats a given fresh one about once in twenty. With
        // no controls MinBy gives null, and the game just waits, without an entry in the trail.
        if (
            controls.MinBy(control => dice.NextDouble() * (1 + Pressed.GetValueOrDefault(NameOf(control))))
            is not { } widget
        )
        {
            game.Wait(seconds: 0.5);
            return;
        }

        var name = NameOf(widget);
        Pressed[name] = Pressed.GetValueOrDefault(name) + 1;
        Did("press", name, _ => game.Click(ScreenReader.PointOf(widget)));
    }

    private void TapWorld()
    {
        var targets = Stage.FindAll<Collider>();
        // One tap in four goes to a random point even when there are targets.
        if (targets.Count == 0 || Camera.Main is not { } camera || dice.Next(4) == 0)
        {
            Did("tap", AnyPoint(), game.Click);
            return;
        }

        // By kind first, or it would be a wall nearly every time.
        var target = Pick([.. Pick([.. targets.GroupBy(target => target.SceneObject.Name)])]);
        // A target outside the screen cannot be tapped, so a random point takes its place, though
        // the trail still names the target beside the point used.
        var pixel = camera.WorldToScreenPoint(target.Transform.TransformPoint(target.Center)).XY();
        Did(
            $"tap {target.SceneObject}",
            new Rect(Vector2.Zero, Screen.Size).Contains(pixel) ? pixel : AnyPoint(),
            game.Click
        );
    }

    private void HoldMouse(Vector2 pixel)
    {
        game.MouseDown(pixel);
        game.Wait(seconds: 2 * dice.NextDouble());
        game.MouseUp(pixel);
    }

    private Vector2 AnyPoint() => Screen.Size * new Vector2(dice.NextSingle(), dice.NextSingle());

    /// <summary>
    /// The choices must not be empty, or the index is out of range.
    /// </summary>
    private T Pick<T>(T[] choices) => choices[dice.Next(choices.Length)];

    private void Did<T>(string verb, T what, Action<T> act)
    {
        // Noted before acting, so that the move which throws is the last line of the trail.
        trail.Enqueue($"{Stage.SceneName}: {verb} {what}");
        if (trail.Count > RememberedMoves)
            trail.Dequeue();
        act(what);
    }
}
