namespace Tarv.Client.Ui.Controls;

/// <summary>
/// Keeps a text field to what its form will take, and says why under it as the player types: the rule in quiet ink,
/// and, after an edit that the field refused, the reason in red until the next edit is taken.
/// </summary>
public static class FieldGuard
{
    /// <param name="rule">Says what the field takes.</param>
    /// <param name="limit">The most characters.</param>
    /// <param name="accepts">Whether the form takes the characters of a text, whatever its length.</param>
    /// <param name="refusal">Why a text that the field refused is not taken.</param>
    public static void Guard(
        TextField field,
        Label hint,
        string rule,
        int limit,
        Func<string, bool> accepts,
        Func<string, string> refusal
    )
    {
        (field.CharacterLimit, field.Accepts) = (limit, accepts);
        Say(hint, rule, Ink.Muted);
        field.Refused += wanted => Say(hint, refusal(wanted), Ink.Bad);
        field.TextChanged += _ => Say(hint, rule, Ink.Muted);
    }

    private static void Say(Label hint, string text, Color ink) => (hint.Text, hint.Color) = (text, ink);
}
