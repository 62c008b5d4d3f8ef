using Tarv.Client.Tests.Harness;

namespace Tarv.Desktop.Tests.Playthrough;

/// <summary>
/// Where a new player has to click, learnt by playing the same way without a window. The real program can then be
/// driven from outside, and yet no test holds coordinates that a change of layout would break.
/// </summary>
internal sealed class Rehearsal
{
    private const double SettlingSeconds = 1.5;
    private const double LongestFightSeconds = 180;

    private readonly List<Marker> markers = [];
    private readonly Dictionary<string, Rect> controls = [];
    private readonly TestGame game;

    public Rehearsal(Vector2 screenSize)
    {
        using (game = new TestGame())
        {
            (game.Backend.ScreenSize, game.FrameSeconds) = (screenSize, 1.0 / 15);
            game.Launch();
            Register();
            while (TutorialHelper.IsActive())
                TakeLesson();
            game.Press(Key.Escape);
            Note("Exit");
        }
    }

    /// <summary>What the tutorial's hand points at, in order.</summary>
    public IReadOnlyList<Marker> Markers => markers;

    public Rect NicknameField { get; private set; }

    /// <summary>The control with that text or name.</summary>
    public Rect this[string control] => controls[control];

    private void Register()
    {
        foreach (string control in new[] { "I accept the terms and the policy", "Continue", "Play on this device" })
            game.Click(Note(control));
        var play = Note("Play");
        NicknameField = game.Find<TextField>().Widget.ScreenRect;
        game.Click(NicknameField.Center);
        game.Type(TestGame.Nickname);
        game.Click(play);
        game.WaitForScene(Scenes.CITY);
    }

    private void TakeLesson()
    {
        game.WaitUntil(() => !game.IsLoading && Stage.Find<Ilvra>() is not null);
        game.Wait(SettlingSeconds);
        if (AuthorizedUser.tutorialStep!.skipByTap)
        {
            game.Click(Screen.Size / 2);
        }
        else
        {
            var marker = new Marker(
                AuthorizedUser.tutorialStep.name,
                AuthorizedUser.tutorialSubStep,
                game.Find<TutorialMarker>().Widget.ScreenRect
            );
            Assert.DoesNotContain(marker, markers);
            markers.Add(marker);
            if (Scenes.IsSceneActive(Scenes.COMBAT))
                Fight(marker.Area.Center);
            else
                game.Click(marker.Area.Center);
        }
        game.Wait(SettlingSeconds);
    }

    private void Fight(Vector2 landingZone)
    {
        game.MouseDown(landingZone);
        // Once the army is out, nothing but the end of the fight is looked for, and coarse frames fight it alike.
        var combat = game.Find<CombatController>().combat;
        game.WaitUntil(() => combat.getAvailableTroops().Values.Sum() == 0, LongestFightSeconds);
        game.IdleUntil(() => game.Shows("combat.home"), LongestFightSeconds);
        game.MouseUp(landingZone);
        game.Click(Note("combat.home"));
        game.WaitForScene(Scenes.CITY);
    }

    private Vector2 Note(string control)
    {
        game.WaitFor(control);
        game.Wait(SettlingSeconds);
        var widget = game.FindWidget(control);
        controls[control] = (widget.SceneObject.GetInParents<Button>()?.Widget ?? widget).ScreenRect;
        return controls[control].Center;
    }
}
