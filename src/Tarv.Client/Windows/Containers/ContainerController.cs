/*
 * Plays the opening of a container, from the closed box to the last revealed reward. Show spawns
 * the window for the current scene, and one of the public Init methods must follow, to set the
 * title, the box and the ContainerWindow behind it. A click on the box calls that source's
 * OpenContainer; OpenInner takes the reward message and starts the animation and DealOut. DealOut
 * hands each reward to a ContainerRewardView and waits until all are revealed.
 */
using System.Collections;

namespace Tarv.Client.Windows.Containers;

/// <summary>A box that bursts into smaller ones, each hiding a reward. It is only a show: the server grants them.</summary>
public sealed partial class ContainerController : Component
{
    /// <summary>The state in which a box has opened and vanished.</summary>
    internal const string GoneState = "None";

    private const float firstRewardDelay = 0.75f;
    /// <summary>
    /// Counted from the reward before: three rewards appear about 0.75, 0.85 and 0.95 seconds after
    /// the burst.
    /// </summary>
    private const float nextRewardDelay = 0.1f;

    public Window window;

    private readonly List<ContainerRewardView> rewardViews = [];
    private TemplateRenderImage containerImage;
    private SceneObject containerBox;
    private SceneObject containerOpenEffect;
    private SceneObject rewardGrid;
    private Label hintLabel;
    private ContainerWindow containerWindow;

    public static ContainerController Show()
    {
        AssetTemplate template = Scenes.IsSceneActive(Scenes.WUVO)
            ? UIAssets.wuvoContainerWindow
            : UIAssets.containerWindow;
        return WindowLayer.Show(template.Spawn<ContainerController>());
    }

    public void InitProductLot(string lotId, Action action) =>
        Init(I18.ProductLotName(lotId), UIAssets.productLotContainer, new ProductLotContainerWindow(lotId, action));

    public void InitArtifactPack() =>
        Init(I18.Get("ArtifactPackWindow.title"), UIAssets.artifactPack, new ArtifactPackWindow());

    public void InitMapEntity(MapEntityController controller) =>
        Init(
            I18.MapEntityName(controller.entity.type),
            UIAssets.containerMapEntity,
            new WuvoContainerWindow(window, controller)
        );

    public void InitWeeklyQuestReward(ContainerRewardMessage reward) =>
        Init(I18.Get("WeeklyQuestRewardWindow.title"), UIAssets.weeklyQuestReward, new WeeklyQuestRewardWindow(reward));

    public void OpenInner(ContainerRewardMessage reward)
    {
        // The target is the rendered box, so Init must have set the template by now.
        var animator = containerImage.target!.GetRequiredComponent<Animator>();
        animator.Fire("explode");
        containerOpenEffect.SetActive(true);
        hintLabel.Text = "";
        // Runs beside DealOut, and neither waits for the other. Hiding the box takes its click
        // area away as well.
        StartRoutine(AnimationUtil.WaitAnimation(animator, GoneState, true, () => containerBox.SetActive(false)));
        StartRoutine(DealOut(reward.rewards));
        AudioController.i.PlayAudioClip2D(SceneAssets.openContainerSound, maxSameCount: 3);
    }

    /// <summary>
    /// The constraints let the source be added to the window's object as a component and be kept as
    /// the one that answers the click.
    /// </summary>
    private void Init<T>(string title, AssetTemplate box, T source)
        where T : Component, ContainerWindow
    {
        (window.title, containerImage.template) = (title, box);
        containerWindow = SceneObject.Add(source);
        hintLabel.Text = I18.Get("Container.open");
    }

    private void Open() => containerWindow.OpenContainer(this);

    private IEnumerator DealOut(List<RewardResult> rewards)
    {
        // All the places are made first, so that the boxes do not shift as they appear.
        rewardViews.AddRange(rewards.Select(_ => AddRewardView(rewards.Count)));
        foreach (var (index, reward) in rewards.Index())
        {
            yield return Wait.Seconds(index == 0 ? firstRewardDelay : nextRewardDelay);
            rewardViews[index].UpdateReward(reward);
        }

        hintLabel.Text = I18.Get("Container.reveal");
        // TrueForAll holds for an empty list, so a container without rewards goes straight on to
        // the closing hint.
        yield return Wait.Until(() => rewardViews.TrueForAll(view => view.IsRevealed));
        hintLabel.Text = I18.Get("Container.done");
    }
}
