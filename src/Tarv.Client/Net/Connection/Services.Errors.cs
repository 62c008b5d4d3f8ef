using System.Collections;
using static Tarv.Shared.Cities.Commands.GameException;

namespace Tarv.Client.Net.Connection;

// What the player sees of a refusal that its caller has not dealt with.
public static partial class Services
{
    /// <summary>How long the server's own word on a failure may take to come by its other way.</summary>
    public const float ServerWordSeconds = 0.5f;

    /// <summary>
    /// Set by a program that hears from its own server why it failed, such as for want of room: whether the player is
    /// being told so now, in those precise words, which a vaguer word of the game's would only crowd.
    /// </summary>
    public static Func<bool>? IsServerFailureExplained { get; set; }

    /// <summary>Runs once the server's own word on a failure has had time to come. The answer is whether it came.</summary>
    public static IEnumerator AwaitServerWord(Action<bool> then)
    {
        if (IsServerFailureExplained is not null)
            yield return Wait.RealSeconds(ServerWordSeconds);
        bool isExplained = IsServerFailureExplained?.Invoke() is true;
        if (isExplained)
            Log.Trace("A failure of the server is left to its own words");
        then(isExplained);
    }

    /// <summary>Waits while the server's own word on a failure is in front of the player.</summary>
    public static IEnumerator WaitUntilServerWordIsRead()
    {
        yield return Wait.Until(() => IsServerFailureExplained?.Invoke() is not true);
    }

    /// <summary>
    /// Whether the common handling of a refusal takes the player on by itself, into a fight, to a notice or home, so
    /// that a scene which could not be entered need not offer a way on of its own.
    /// </summary>
    public static bool LeadsOnByItself(ServiceError error) =>
        error.cause
            is nameof(Cause.IN_ATTACK)
                or nameof(Cause.CITY_UNDER_ATTACK)
                or nameof(Cause.COMBAT_GONE)
                or nameof(Cause.CITYBUILDER_BREAK);

    /// <summary>
    /// What a scene does when the server will not open it, since its loading screen would otherwise stay up for good:
    /// a refusal that leads on by itself is left to the common handling; one that the server explains in its own words
    /// is tried again once they are read; any other is told, and OK does what the scene offers instead.
    /// </summary>
    /// <param name="what">What was not entered, for the log.</param>
    /// <returns>Whether the refusal was handled here.</returns>
    public static bool OnEntryRefused(
        Component scene,
        ServiceError error,
        string what,
        Func<IEnumerator> enterOnceRead,
        string titleKey,
        string descriptionKey,
        Action onOk
    )
    {
        if (LeadsOnByItself(error))
            return false;
        Log.Trace($"The {what} was not entered: {error.cause} {Arrays.ToString(error.args)}");
        scene.StartRoutine(
            AwaitServerWord(isExplained =>
            {
                if (isExplained)
                    scene.StartRoutine(enterOnceRead());
                else
                    Alert.ShowOk(I18.Get(titleKey), I18.Get(descriptionKey, ReasonOf(error)), onOk);
            })
        );
        return true;
    }

    /// <summary>The player's words for why a call was refused: its own text, or else the bare cause.</summary>
    public static string ReasonOf(ServiceError error) =>
        I18.GetOrNull("GameException." + error.cause, error.args) ?? error.cause;

    public static void ProcessUnhandledError(ServiceError error) => ProcessErrorCause(error.cause, error.args);

    public static void ProcessErrorCause(string cause, object?[] args)
    {
        switch (cause)
        {
            case nameof(Cause.IN_ATTACK):
                Scenes.OpenCombatAttack(LoaderType.WHEEL);
                break;
            case nameof(Cause.CITY_UNDER_ATTACK):
                Alert.ShowOk("Info", "Your city is currently under attack!", Scenes.OpenCombatDefence);
                break;
            case nameof(Cause.CITYBUILDER_BREAK):
                Alert.ShowOk("Info", I18.GetGameException(cause, args), Scenes.OpenGeoMap);
                break;
            case nameof(Cause.COMBAT_GONE):
                Scenes.OpenCity(loaderType: LoaderType.WHEEL);
                break;
            case nameof(Cause.SPAWN_BLOCKED):
                AudioController.i.PlayAudioClip2D(SceneAssets.actionErrorSound);
                Explain(cause, args);
                break;
            default:
                Explain(cause, args);
                break;
        }
    }

    /// <summary>Shows the refusal of a command that ran locally. False for any other failure.</summary>
    public static bool ProcessException(Exception? exception)
    {
        switch (exception)
        {
            case AssertException:
                Alert.ShowOk("Assert", exception.Message, null);
                return true;
            case GameException refusal:
                ProcessErrorCause(refusal.getErrorCause(), refusal.getArgs());
                return true;
            default:
                return false;
        }
    }

    /// <summary>The error handler of everything that a muted player may not send.</summary>
    public static bool ProcessMute(ServiceError error)
    {
        if (!error.isKnown(Cause.MUTE))
            return false;
        AnnouncerPanel.Show(I18.GetGameException(error.cause), true, false);
        return true;
    }

    private static void Explain(string cause, object?[] args)
    {
        if (I18.GetOrNull("GameException." + cause, args) is { } line)
        {
            AnnouncerPanel.Show(line, true, false);
            return;
        }
        string text = $"{cause} {Arrays.ToString(args)}";
        Alert.ShowOk("ERROR", text, null);
        Log.Trace(text);
    }
}
