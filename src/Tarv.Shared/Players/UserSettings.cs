namespace Tarv.Shared.Players;

/// <summary>A player's switches and language. The server keeps them, and the client sends them back whole.</summary>
[GameSerializable, TextForm]
public sealed partial class UserSettings : FExternalizable
{
    public const int MUSIC = 1;
    public const int SOUND = 2;
    public const int VIBRATION = 4;
    public const int AR_MODE = 8;
    public const int PUSH = 16;

    // Every bit starts set, so that a switch added later is on for existing players too.
    private int booleanBits = -1;
    private string language = SharedConfigDecl.DEFAULT_LANG;

    public bool getBool(int keyBit) => (booleanBits & keyBit) != 0;

    /// <returns>Whether anything changed, and so needs saving.</returns>
    public bool setBool(int keyBit, bool value)
    {
        if (getBool(keyBit) == value)
            return false;

        booleanBits = value ? booleanBits | keyBit : booleanBits & ~keyBit;
        return true;
    }

    public string getLanguage() => language;

    /// <returns>Whether anything changed, and so needs saving.</returns>
    public bool setLanguage(string language)
    {
        if (this.language == language)
            return false;

        this.language = language;
        return true;
    }
}
