namespace Tarv.Client.Windows.Info.Attributes;

/// <summary>Something at the present level, at the next one (or the present, when there is none) and at the last.</summary>
public readonly record struct ByLevel<T>(T Current, T Next, T Max)
{
    public ByLevel<TResult> Select<TResult>(Func<T, TResult> selector) =>
        new(selector(Current), selector(Next), selector(Max));

    public ByLevel<TKind> As<TKind>()
        where TKind : T => Select(level => (TKind)level!);
}

public static class ByLevel
{
    public static ByLevel<T> Of<T>(LinkedHashMap<int, T> levels, int level)
        where T : class => new(levels[level], levels.GetOrNull(level + 1) ?? levels[level], levels[levels.Count]);
}
