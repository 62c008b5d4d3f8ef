namespace Tarv.Client.Ui.Controls;

/// <summary>
/// Keeps a text field to what its form will take, and says why under it as the player types: the rule in quiet ink,
/// after an edit that the field refused the reason in red until the next edit is taken, and, where the form can tell,
/// what is wrong with the text as it stands.
/// </summary>
public static class FieldGuard
{
    /// <param name="rule">Says what the field takes.</param>
    /// <param name="limit">The most characters.</param>
    /// <param name="accepts">Whether the form takes the characters of a text, whatever its length; none takes all.</param>
    /// <param name="refusal">Why a text that the field refused is not taken.</param>
    /// <param name="fault">What is wrong with a text that the field took, if anything: the field takes what the player
    /// may still mend by typing on, and this says so while it stands.</param>
    public static void Guard(
        TextField field,
        Label hint,
        string rule,
        int limit,
        Func<string, bool>? accepts,
        Func<string, string> refusal,
        Func<string, string?>? fault = null
    )
    {
        (field.CharacterLimit, field.Accepts) = (limit, accepts);
        Say(hint, rule, Ink.Muted);
        field.Refused += wanted => Say(hint, refusal(wanted), Ink.Bad);
        field.TextChanged += text =>
        {
            if (fault?.Invoke(text) is { } wrong)
                Say(hint, wrong, Ink.Bad);
            else
                Say(hint, rule, Ink.Muted);
        };
    }

    private static void Say(Label hint, string text, Color ink) => (hint.Text, hint.Color) = (text, ink);
}
