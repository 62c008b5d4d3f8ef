using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Army.Presets;

/// <summary>The last army and the saved ones, each of which is trained with one tap.</summary>
public sealed class FastTrainTab : ArmyTab
{
    public const string Path = "UI/City/Army/FastTrainTab";

    private SceneObject panels;

    protected override void UpdateState() =>
        panels.MakeChilds(
            UIAssets.fastTrainBlock,
            [.. Enumerable.Range(0, SharedConfig.i().fastArmiesCount + 1)],
            (FastTrainBlock block, int index) => block.UpdateState(armyWindow, index)
        );

    [Asset(Path)]
    private Widget Layout() => Column(Scroll(out panels));
}
