namespace Tarv.Shared.Messages.Map;

/// <summary>What a scan for the weekly treasure came to.</summary>
[GameSerializable]
public sealed partial class QuestScanResult : FExternalizable
{
    /// <summary>The fragment of the treasure map that was scanned; negative outside all of them.</summary>
    public int fragment;
    public ContainerRewardMessage? reward;

    public static QuestScanResult scanned(int fragment, ContainerRewardMessage? reward) =>
        new() { fragment = fragment, reward = reward };
}
