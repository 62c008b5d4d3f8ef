using System.Reflection;

namespace Tarv.Testing;

/// <summary>
/// Lets an isolated test take over the context of one that has passed, with all static state put back. Compiling the
/// code anew would cost a short test most of its time. Every static constructor runs before the first test.
/// </summary>
/// <param name="owner">The class of <paramref name="preparation"/>.</param>
/// <param name="preparation">A static method that provides what those constructors need.</param>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class ReuseIsolatedContextsAttribute(Type owner, string preparation) : Attribute
{
    internal MethodInfo Preparation => owner.GetMethod(preparation)!;
}
