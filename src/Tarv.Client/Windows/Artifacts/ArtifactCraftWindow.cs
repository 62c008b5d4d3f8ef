/*
 * Shows one artifact and lets the player assemble or disassemble one piece per click. A click
 * starts the animation, then calls the subclass to make the change, while countDif holds the
 * displayed number at its old value. When the animation is done, ShowRealCount clears countDif and
 * redraws the picture. Subclasses supply the inventory, the fragment bank and the two operations,
 * and call UpdateState after a change.
 */
namespace Tarv.Client.Windows.Artifacts;

/// <summary>One artifact, to be assembled from fragments or taken apart into some.</summary>
public abstract partial class ArtifactCraftWindow : Component
{
    private static readonly Color TEXT = Ink.Text;
    private static readonly Color RED_TEXT = UI.lightRed;

    private Window window;
    private ArtifactPic artifactPic;
    private Label bonusNameLabel;
    private Label bonusValueLabel;
    private I18IntText ownedLabel;
    private SceneObject disassembleButton;
    private SceneObject assembleButton;
    private SceneObject findOnlyLabel;
    private I18IntText disassembleValueLabel;
    private I18IntText assembleValueLabel;
    private I18IntText fragmentValueLabel;

    /// <summary>Takes the count back to what it was, until the animation of the change has ended.</summary>
    private int countDif;

    protected Artifact artifact { get; set; }

    /// <summary>Asked for at each use, since a rebuilt prediction replaces it.</summary>
    protected abstract ArtifactsInventory artifactsInventory { get; }

    private int Count => artifactsInventory.getCount(artifact);

    /// <summary>The fragments for which one such artifact is taken apart.</summary>
    public static int RefundOf(Artifact artifact) =>
        (int)(SharedConfig.i().artifactFragmentationRate * artifact.getPrice().amount);

    public void UpdateState()
    {
        disassembleButton.SetActive(Count > 0);
        // A price out of reach turns red but leaves the button clickable, and OnClickAssemble
        // answers with an alert.
        assembleValueLabel.text?.Color = CanPay(artifact.getPrice()) ? TEXT : RED_TEXT;
        fragmentValueLabel.value = GetFragmentBank();
        ownedLabel.value = Count;
        // Skipped while a disassembly plays, since losing the last piece would turn the picture
        // into a hologram too early. An assembly has a negative countDif and is redrawn at once,
        // so a first piece turns solid for its animation.
        if (countDif <= 0)
            artifactPic.UpdatePic(artifact, Count);
        // Has to follow UpdatePic, which writes the real count. After assembling a fourth piece, 4
        // - 1 keeps showing 3 until the animation ends.
        artifactPic.UpdateCount(Count + countDif);
    }

    protected abstract int GetFragmentBank();

    protected abstract void AssembleArtifact(Artifact artifact);

    protected abstract void DisassembleArtifact(Artifact artifact, int count);

    protected virtual void Close() => window.Close();

    protected override void OnStart()
    {
        window.title = artifact.DisplayName;
        window.closeButton.Clicked = Close;
        bonusNameLabel.Text = I18.Get($"artifact.bonus.{artifact.getBonus()}");
        bonusValueLabel.Text = artifact.BonusText;
        // The refund is cut down to a whole number: a price of 25 at a rate of 0.5 gives 12.
        disassembleValueLabel.value = RefundOf(artifact);
        assembleValueLabel.value = artifact.getPrice().amount;
        // Artifacts above this level cannot be assembled, so the caption takes the place of the
        // button.
        assembleButton.SetActive(artifact.getLevel() <= SharedConfig.i().artifactMaxCraftLevel);
        findOnlyLabel.SetActive(!assembleButton.ActiveSelf);
        UpdateState();
        // Comes after UpdateState, because UpdatePic sets the animator that Exp fires.
        artifactPic.Exp();
    }

    private bool CanPay(ResourceAmount price) => GetFragmentBank() >= price.amount;

    private void OnClickAssemble()
    {
        if (!CanPay(artifact.getPrice()))
        {
            Alert.ShowOk("WARNING", I18.Get("ArtifactInfo.assemble_cantPay"));
            return;
        }

        // Runs before AssembleArtifact, so that countDif is already -1 when the new count reaches
        // UpdateState.
        Animate(-1, ArtifactPic.ASSEMBLE_ANIM_NAME, UIAssets.artifactAssemble, SceneAssets.assembleArtifactSound);
        artifactPic.Assemble();
        AssembleArtifact(artifact);
    }

    private void OnClickDisassemble()
    {
        // The count is about to fall by one, so 1 is added back for the time of the animation.
        Animate(
            1,
            ArtifactPic.DISAASSEMBLE_ANIM_NAME,
            UIAssets.artifactDisassemble,
            SceneAssets.disassembleArtifactSound
        );
        artifactPic.Disassemble();
        DisassembleArtifact(artifact, 1);
    }

    private void Animate(int unshownChange, string state, AssetTemplate effect, AssetTemplate sound)
    {
        countDif = unshownChange;
        // A wait left from an earlier click would otherwise call ShowRealCount and clear countDif
        // in the middle of the new animation.
        StopAllRoutines();
        AnimationUtil.WaitAnimationDone(this, artifactPic.animator, state, ShowRealCount);
        artifactPic.image.SceneObject.AddChild(effect.Spawn());
        AudioController.i.PlayAudioClip2D(sound, maxSameCount: 3);
    }

    private void ShowRealCount()
    {
        // Cleared first, so that later updates show the real count. The redraw then applies what
        // UpdateState held back, such as the hologram after the last piece is gone.
        countDif = 0;
        artifactPic.UpdatePic(artifact, Count);
    }
}
