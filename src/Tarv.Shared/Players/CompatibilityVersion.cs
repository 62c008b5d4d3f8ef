namespace Tarv.Shared.Players;

/// <summary>The version of the shared rules. A client and a server play together only when theirs are equal.</summary>
public static class CompatibilityVersion
{
    private const int CURRENT = 4;

    public static int get() => CURRENT;

    /// <summary>Whether this is a copy of the rules kept for an older server; such a copy lives in its own namespace.</summary>
    public static bool isCompatibilityMode() =>
        typeof(CompatibilityVersion).FullName!.StartsWith("compatibility", StringComparison.Ordinal);
}
