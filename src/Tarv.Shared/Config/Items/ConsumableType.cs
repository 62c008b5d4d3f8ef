namespace Tarv.Shared.Config.Items;

/// <summary>The items that shorten a construction or a research.</summary>
[ConfigSerializable, GameSerializable]
public sealed class ConsumableType : EnumBase<ConsumableType>
{
    public static readonly ConsumableType BUILD_TIME = new(0);
    public static readonly ConsumableType RESEARCH_TIME = new(1);

    private ConsumableType(int ordinal, [CallerMemberName] string name = "")
        : base(ordinal, name) { }
}
