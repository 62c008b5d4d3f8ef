namespace Tarv.Shared.Core;

/// <summary>A refused request: the rules said no, and nothing is broken.</summary>
public abstract class AssertExceptionBase : Exception
{
    protected AssertExceptionBase(string? message = null, Exception? cause = null)
        : base(message, cause) { }
}
