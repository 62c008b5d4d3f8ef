/*
 * Checks a wanted nickname and throws at the first rule it breaks. The checks on the text itself
 * come before the search among the players, and alternatives are worked out only for a name that
 * is taken.
 */
using System.Text.RegularExpressions;

namespace Tarv.LocalServer.Accounts;

/// <summary>The rules for a new player's name. Names that differ only in case count as one.</summary>
internal sealed class Nicknames(Game game)
{
    private const int Suggestions = 3;

    public void AssertAvailable(string nickname)
    {
        if (nickname == "")
            throw GameException.Cause.EMPTY_NICKNAME.die();
        if (!IsWellFormed(nickname))
            throw new AssertException("Malformed nickname");
        if (Censor.Objects(nickname))
            throw GameException.Cause.USER_NAME_CENSOR.die();
        if (IsTaken(nickname))
            throw GameException.Cause.DUPLICATED_NICKNAME.die([Suggest(nickname)]);
    }

    // A pattern's closing $ lets a last line break through.
    private bool IsWellFormed(string nickname) =>
        M.isInRange(game.Config.nicknameMinLength, game.Config.nicknameLength, nickname.Length)
        && !nickname.Any(char.IsControl)
        && Regex.IsMatch(nickname, game.Config.nicknameRegExp);

    private bool IsTaken(string nickname) => game.Players.FindByNickname(nickname) != null;

    /// <summary>
    /// Appends 2, 3 and so on, shortening the name to stay within the limit. Shortened names can
    /// coincide, hence Distinct: with a limit of 3, "a11" gives "a12" for both 2 and 12. The range
    /// grows with the number of players, so that taken names do not use it up.
    /// </summary>
    private string[] Suggest(string nickname) =>
        [
            .. Enumerable
                .Range(2, game.Players.All.Count + Suggestions)
                .Select(number => $"{number}")
                .Select(suffix =>
                    nickname[..Math.Min(nickname.Length, game.Config.nicknameLength - suffix.Length)] + suffix
                )
                .Where(candidate => !IsTaken(candidate))
                .Distinct()
                .Take(Suggestions),
        ];
}
