/*
 * Defines the three legal texts as fixed instances, each with its own ordinal and a name that the
 * compiler fills in from the field.
 */
namespace Tarv.Shared.Config;

/// <summary>The legal texts that the server hands out.</summary>
[ConfigSerializable, GameSerializable]
public sealed class ConfigTextFile : EnumBase<ConfigTextFile>
{
    public static readonly ConfigTextFile TERMS_OF_USE = new(0);
    public static readonly ConfigTextFile PRIVACY_POLICY = new(1);
    public static readonly ConfigTextFile SECURITY_POLICY = new(2);

    private ConfigTextFile(int ordinal, [CallerMemberName] string name = "")
        : base(ordinal, name) { }
}
