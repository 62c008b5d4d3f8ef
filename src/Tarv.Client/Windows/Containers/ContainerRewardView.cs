/*
 * Shows one reward, first as a closed box and then as its content. ContainerController creates the
 * view hidden, and UpdateReward stores the reward, sets the box and makes the view visible. A
 * click runs Open, which plays the box's animation and has Reveal called at its end. Reveal sets
 * IsRevealed, for which the controller waits, and shows either a resource's picture or an item's
 * model.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Containers;

/// <summary>One reward of a container, in a small box of its own until it is clicked.</summary>
public sealed class ContainerRewardView : Component
{
    /// <summary>
    /// Used by the Asset attribute on Layout and by the controller's AddRewardView, so both refer
    /// to the same template.
    /// </summary>
    internal const string Template = "UI/City/ContainerRewardView";

    /// <summary>
    /// A full line of five cards takes 5 * 296 = 1480, gaps not counted.
    /// </summary>
    private const float Width = 296;

    private static readonly AssetTemplate ClosedBox = new("Chests/RewardBox");

    private Image frame;
    private TemplateRenderImage templateImage;
    private SceneObject openEffect;
    private Image image;
    private Label nameLabel;
    private Label text;
    private Button button;
    private Image bonusIconImage;
    private Label bonusValueLabel;
    private RewardResult reward;

    /// <summary>
    /// Turns true when the box's animation has ended, not at the click, so the controller's last
    /// hint waits for the animation too.
    /// </summary>
    public bool IsRevealed { get; private set; }

    public void UpdateReward(RewardResult reward)
    {
        this.reward = reward;
        templateImage.template = ClosedBox;
        // Comes after the template, so that the view does not appear without its box.
        SceneObject.SetActive(true);
    }

    /// <summary>
    /// Resources other than the three named here share green.
    /// </summary>
    private static Tone ToneOf(Resource resource) =>
        resource == Resource.TITAN ? Tone.Gold
        : resource == Resource.HELIUM ? Tone.Cyan
        : resource == Resource.ANTIMATTER ? Tone.Purple
        : Tone.Green;

    private void Open()
    {
        // Removed before anything else, so that a second click cannot replay the opening or reveal
        // the reward twice.
        button.DestroyComponent();
        var animator = templateImage.target!.GetRequiredComponent<Animator>();
        animator.Fire("openSt");
        openEffect.SetActive(true);
        // Waits for the same state name as the big box, so the small box's animator must reach a
        // state called that for Reveal to run.
        StartRoutine(AnimationUtil.WaitAnimation(animator, ContainerController.GoneState, true, Reveal));
        AudioController.i.PlayAudioClip2D(SceneAssets.openContainerRewardSound, maxSameCount: 3);
    }

    private void Reveal()
    {
        // Set before the switch, so the controller's wait is not held up even if showing the
        // reward throws.
        IsRevealed = true;
        // A new kind of reward needs its own case here, or revealing it ends in the exception
        // below.
        switch (reward)
        {
            case GiveResourceResult given:
                ShowResource(given.resource, given.amount);
                break;
            case GiveArtifactResult given:
                ShowItem(given.artifact);
                break;
            case GiveConsumableResult given:
                ShowItem(given.consumable);
                break;
            default:
                throw BadException.die($"unknown {reward}");
        }
    }

    /// <summary>
    /// The fallback icon is looked up even when a big one exists, because arguments are evaluated
    /// before the call. A resource therefore needs its entry in resourceIcons in either case.
    /// </summary>
    private void ShowResource(Resource resource, int amount)
    {
        // A resource has a flat picture instead of a model, so the opened box is hidden and the
        // image takes its place.
        templateImage.SceneObject.SetActive(false);

        // Only titan and helium come in heaps.
        image.Sprite = UIAssets.resourceBigIcons.GetValueOrDefault(resource, UIAssets.resourceIcons[resource]).Sprite();
        image.SceneObject.SetActive(true);
        text.Text = I18.Get("format.xcount", amount);
        text.SceneObject.SetActive(true);
        (frame.Sprite, nameLabel.Text) = (Skin.Tile(ToneOf(resource)), I18.Get($"resourceName.{resource}"));
    }

    /// <summary>
    /// Unlike a resource, an item keeps the model widget and swaps the box in it for its own model.
    /// </summary>
    private void ShowItem(Item item)
    {
        templateImage.template = item.ModelTemplate;
        // The animator is fetched anew, because the one used in Open belonged to the box. The
        // template must be set first for the target to be the item.
        templateImage.target!.GetRequiredComponent<Animator>().Fire("assemble");
        (bonusIconImage.Sprite, bonusValueLabel.Text) = (item.BonusIcon, item.BonusText);
        bonusIconImage.SceneObject.SetActive(true);
        bonusValueLabel.SceneObject.SetActive(true);
        (frame.Sprite, nameLabel.Text) = (Skin.Tile(item.TileTone), item.DisplayName);
    }

    /// <summary>The hidden view in a place that keeps its room.</summary>
    [Asset(Template)]
    private Widget Layout() =>
        Stack(
                Stack(
                        Stack(out openEffect, TurningRays(Ink.Text, 0.5f).Square(Width).At(Anchor.Center))
                            .With(new Bursting { Force = 0.7f })
                            .Hidden(),
                        Model(out templateImage).Square(Width - Gap.Wide).At(Anchor.Center),
                        Picture(out image, Width - IconSize.Large).At(Anchor.Center).With(new SlideIn()).Hidden(),
                        Body(out nameLabel).AsSmall().Centered().Outlined().AlongTop(),
                        Row(
                                Title(out text).Hidden(),
                                Picture(out bonusIconImage).Hidden(),
                                Title(out bonusValueLabel).Hidden()
                            )
                            .Spaced(Gap.Small)
                            .Centered()
                            .Outlined()
                            .AlongBottom()
                    )
                    .Named("Reward")
                    .On(Skin.Tile(Tone.Slate))
                    .Padded(Gap.Small, Gap.Normal)
                    .Out(out frame)
                    .Clickable(out button, Open)
                    .With(new SlideIn())
                    .With(this)
                    .Hidden()
            )
            .Wide(Width);
}
