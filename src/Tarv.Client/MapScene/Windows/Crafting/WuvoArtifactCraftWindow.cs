/*
 * Sends the server a request to assemble or disassemble the shown artifact and, in the success
 * callback, applies the same change to the artifactsInventory and fragmentsBank of the
 * WuvoArtifactWindow given to Init. It keeps no inventory or balance of its own, so Init must run
 * before either is read. Closing redraws the catalogue and then has it load a new copy.
 */
namespace Tarv.Client.MapScene.Windows.Crafting;

/// <summary>Crafts through the server, and brings the catalogue's copy up to date with each change that it confirms.</summary>
public sealed class WuvoArtifactCraftWindow : ArtifactCraftWindow
{
    private WuvoArtifactWindow wuvoArtifactWindow;

    protected override ArtifactsInventory artifactsInventory => wuvoArtifactWindow.artifactsInventory!;

    public static void Show(WuvoArtifactWindow wuvoArtifactWindow, Artifact artifact) =>
        WindowLayer.Show(UIAssets.wuvoArtifactInfo.Spawn<WuvoArtifactCraftWindow>()).Init(wuvoArtifactWindow, artifact);

    public void Init(WuvoArtifactWindow wuvoArtifactWindow, Artifact artifact) =>
        (this.wuvoArtifactWindow, this.artifact) = (wuvoArtifactWindow, artifact);

    protected override int GetFragmentBank() => wuvoArtifactWindow.fragmentsBank;

    protected override void AssembleArtifact(Artifact artifact) =>
        Services
            .user.assembleArtifact(artifact)
            .handle(
                this,
                _ =>
                {
                    // Runs only once the server has agreed, so a refused request leaves balance
                    // and inventory as they were.
                    wuvoArtifactWindow.fragmentsBank -= artifact.getPrice().amount;
                    artifactsInventory.add(artifact);
                    UpdateState();
                }
            );

    protected override void DisassembleArtifact(Artifact artifact, int count) =>
        Services
            .user.disassembleArtifact(artifact, count)
            .handle(
                this,
                _ =>
                {
                    // RefundOf is per piece: at 30 fragments each, taking apart 3 adds 90.
                    wuvoArtifactWindow.fragmentsBank += RefundOf(artifact) * count;
                    artifactsInventory.remove(artifact, count);
                    UpdateState();
                }
            );

    protected override void Close()
    {
        // Draws the adjusted copy at once, as the answer to the reload comes later.
        wuvoArtifactWindow.UpdateState();
        wuvoArtifactWindow.ReloadState();
        base.Close();
    }

    [Asset("UI/Wuvo/Artifacts/WuvoArtifactCraftWindow")]
    private Widget MapLayout() => Layout();
}
