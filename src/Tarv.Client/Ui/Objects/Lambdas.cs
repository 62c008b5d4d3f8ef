/*
 * Holds one do-nothing delegate under two names; EMPTY_ACTION must come first, because static
 * initialisers run in textual order.
 */
namespace Tarv.Client.Ui.Objects;

public static class Lambdas
{
    public static readonly Action EMPTY_ACTION = () => { };
    public static readonly Action EMPTY_ENGINE_ACTION = EMPTY_ACTION;
}
