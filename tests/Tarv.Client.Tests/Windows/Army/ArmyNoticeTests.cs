/*
 * Goes through three tabs of the army window at three screen sizes, nine cases in all, and checks
 * that no notice overlaps the title bar.
 */
namespace Tarv.Client.Tests.Windows.Army;

public sealed class ArmyNoticeTests : ArmyTest
{
    /// <summary>The army window's page is full of words and buttons, so the room beside its short title tempts a notice.</summary>
    [IsolatedFact]
    public void A_notice_over_the_army_window_keeps_off_its_title_bar_at_every_size()
    {
        Game.Tap("city.army");
        foreach (string tab in (string[])["army", "troopers", "scrolls"])
        foreach (Vector2 size in (Vector2[])[new(1920, 1080), new(1280, 720), new(1024, 768)])
        {
            Game.Tap($"ArmyWindow.tab.{tab}");
            Game.Backend.ScreenSize = size;
            // Lets the page settle at its new size before the notice looks for a place.
            Game.Wait(seconds: 1);
            AnnouncerPanel.Show("Your troops are ready for battle!", red: false);
            Game.Wait(seconds: 0.5);

            // Looked up anew in each round, because the bar moves with the screen size.
            Rect bar = Game.FindWidget("TitleBar").ScreenRect;
            foreach (Widget toast in Game.FindWidgets("Toast"))
                Assert.False(
                    toast.ScreenRect.Overlaps(bar),
                    $"At {size} on {tab} the notice {toast.ScreenRect} is on {bar}"
                );
        }
    }
}
