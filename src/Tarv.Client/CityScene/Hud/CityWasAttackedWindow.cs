/*
 * Shows a raid report in a dialog and confirms it when the player presses OK. Show spawns the
 * window and passes the report to Init, OnStart fills the totals and adds a row for each attack,
 * and OnOKClick runs the caller's action before closing.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.CityScene.Hud;

/// <summary>Lists who raided the city while the player was away, and what came of it.</summary>
public sealed class CityWasAttackedWindow : Component
{
    private Window window;
    private I18IntText heroExp;
    private I18IntText rating;
    private SceneObject heroEntry;
    private SceneObject attacks;
    private CityController cityController;
    private CityWasAttackedNotification notification;
    private Action onOKAction;

    public static CityWasAttackedWindow Show(
        CityController cityController,
        CityWasAttackedNotification notification,
        Action onOKAction
    ) =>
        WindowLayer
            .Show(UIAssets.cityWasAttackedWindow.Spawn<CityWasAttackedWindow>())
            .Init(cityController, notification, onOKAction);

    /// <summary>
    /// Only stores its arguments. OnStart reads them, so this has to run first; Show does it
    /// straight after putting the window on its layer.
    /// </summary>
    public CityWasAttackedWindow Init(
        CityController cityController,
        CityWasAttackedNotification notification,
        Action onOKAction
    )
    {
        (this.cityController, this.notification, this.onOKAction) = (cityController, notification, onOKAction);
        return this;
    }

    public void OnOKClick()
    {
        // For a report opened by CityHudController this sends the confirmation, so the server
        // stops repeating it.
        onOKAction();
        window.Close();
    }

    protected override void OnStart()
    {
        heroExp.value = notification.heroExp;
        // The hero entry is hidden only at exactly 0; a loss such as -5 still shows, and the
        // number format is a signed one.
        heroEntry.SetActive(notification.heroExp != 0);
        rating.value = notification.combatRating;
        foreach (CityWasAttackedAttack attack in notification.attacks)
        {
            // The row takes the controller for its clock, which it needs to turn the attack time
            // into an age.
            attacks
                .AddChild(UIAssets.cityWasAttackedAttacker.Spawn())
                .GetRequiredComponent<CityWasAttackedAttacker>()
                .Init(cityController, attack);
        }
    }

    /// <summary>
    /// The dialog is marked unclosable, which leaves the OK button as the way through to the
    /// confirmation.
    /// </summary>
    [Asset("UI/City/CityWasAttackedWindow")]
    private Widget Layout() =>
        Dialog(
                out window,
                "CityWasAttackedWindow.title",
                DialogSize.Small,
                Row(Picture(Icon.Attack, IconSize.Large), Body("CityWasAttackedWindow.text").Grow()),
                Scroll(out attacks),
                Well(
                    Entry(Icon.Trophy, "CityWasAttackedWindow.rating", Number(out rating, "combat.signed")),
                    Entry(Icon.Hero, "CityWasAttackedWindow.heroExp", Number(out heroExp, "combat.signed"))
                        .Out(out heroEntry)
                ),
                Buttons(TextButton("ok", OnOKClick, Tone.Green))
            )
            .Unclosable();
}
