using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Mail;

/// <summary>How the mailbox and the chat sum up a fight.</summary>
public static class FightPieces
{
    public static Sprite DefenceLost { get; } = Icon.Warning.Sprite();
    public static Sprite DefenceHeld { get; } = Icon.Shield.Sprite();
    public static Sprite AttackFailed { get; } = Icon.Skull.Sprite();
    public static Sprite AttackWon { get; } = Icon.Attack.Sprite();

    /// <summary>One star wins an attack, and so loses a defence.</summary>
    public static bool IsVictory(bool isAttack, int stars) => isAttack == stars > 0;

    public static Widget Emblem(out ImageSwitcher emblem, params Sprite[] outcomes) =>
        Picture(out _).With(emblem = new ImageSwitcher { sprites = outcomes });

    public static Widget Score(out StarsEpaulet stars, out I18IntText percent) =>
        Row(Stars(out stars, 48), Number(out percent, "combat.percent"));

    public static Widget RatingChange(out I18IntText change) =>
        Row(Number(out change, "combat.signed"), Picture(Icon.Trophy, 48)).Spaced(Gap.Small);

    public static Widget ReplayButton(out Button button, Action onClick) =>
        TextButton(Icon.Replay, "MailWindow.replay", onClick).Tall(ButtonSize.Small).Out(out button);
}
