using System.Reflection;

namespace Tarv.Shared.Serialization;

/// <summary>
/// One entry of a class registry. Enumerations, abstract classes and generic definitions hold an id but have no
/// constructor, since the stream never builds them.
/// </summary>
public sealed class ClassItem(Type clazz, Func<FInputStream, object>? constructor)
{
    public readonly Type clazz = clazz;
    public readonly Func<FInputStream, object>? constructor = constructor;

    /// <summary>Lets a registry be written as a plain list of classes.</summary>
    public static implicit operator ClassItem(Type clazz) => new(clazz, readingConstructorOf(clazz));

    private static Func<FInputStream, object>? readingConstructorOf(Type clazz)
    {
        if (clazz.IsAbstract || clazz.IsGenericTypeDefinition)
            return null;
        if (clazz.GetConstructor([typeof(FInputStream)]) is not { } constructor)
            return null;

        var invoker = ConstructorInvoker.Create(constructor);
        return stream => invoker.Invoke(stream);
    }
}
