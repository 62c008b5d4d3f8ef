/*
 * Settles the button's behaviour once, in Init, from whether the traps are already charged. Layout
 * must have run before, since it takes the four parts that Init uses from the shared menu face.
 * Init adds its click handler to those present, so a second call would make one press act twice.
 */
namespace Tarv.Client.CityScene.Menu;

/// <summary>Rearms every trap, or says that none needs it.</summary>
public sealed class BuildingRearmAllButton : Component
{
    private Button button;
    private Image image;
    private Label text;
    private ButtonSound buttonSound;

    public void Init(CityController cityController, bool isAllRecharged)
    {
        if (isAllRecharged)
        {
            // Only the look changes. The button is not made uninteractable, so that a press still
            // reaches the handler below and gives the reason.
            LookDisabled();
            button.Clicked += () => AnnouncerPanel.Show(I18.Get("building.menu.trap_all_recharged"), red: true);
            return;
        }

        button.Clicked += () =>
        {
            cityController.cityService.rechargeAllTraps();
            AudioController.i.PlayAudioClip2D(SceneAssets.chargeTrapSound);
        };
    }

    private void LookDisabled()
    {
        text.Text = I18.Get("building.menu.rearmall_disable");
        // Read before the next line replaces the style, because afterwards the sprite would come
        // from ControlStyle.None.
        image.Sprite = button.Style.DisabledSprite;
        button.Style = ControlStyle.None;
        buttonSound.forceError = true;
    }

    [Asset("UI/City/BuildingMenu/RearmAllButton")]
    private Widget Layout() =>
        BuildingMenuButton
            .Face(Icon.Rearm, "building.menu.rearmall", Tone.Green)
            .Out(out button)
            .Out(out image)
            .Out(out text)
            .Out(out buttonSound);
}
