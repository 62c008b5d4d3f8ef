using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Tarv.Shared.Serialization.Hashing;

/// <summary>
/// How objects of one class are hashed. The walk over the fields is compiled once, because a city is hashed twice
/// for every command and reflection would box each number.
/// </summary>
internal sealed class HashPlan
{
    private static readonly ConcurrentDictionary<Type, HashPlan> Plans = new();

    public readonly int nameHash;
    public readonly bool isPrimitive;
    public readonly Action<Hasher.Writer, object> appendFields;

    private HashPlan(Type type)
    {
        nameHash = Hasher.Writer.stringHash(Runtime.GetSimpleName(type));
        isPrimitive = type.IsDefined(typeof(HasherPrimitiveAttribute), inherit: false);
        appendFields = compile(type);
    }

    public static HashPlan of(Type type) => Plans.GetOrAdd(type, static type => new HashPlan(type));

    /// <summary>The class's own fields by name, then those of its base by name, and so on up.</summary>
    private static IEnumerable<FieldInfo> getHasherFields(Type? type) =>
        type is null
            ? []
            : Runtime
                .GetDeclaredFields(type)
                .Where(field => !field.IsDefined(typeof(HasherSkipAttribute)))
                .OrderBy(field => field.Name, StringComparer.Ordinal)
                .Concat(getHasherFields(type.BaseType));

    private static Action<Hasher.Writer, object> compile(Type type)
    {
        var writer = Expression.Parameter(typeof(Hasher.Writer));
        var untyped = Expression.Parameter(typeof(object));
        var owner = Expression.Variable(type);
        var currentField = Expression.Property(writer, nameof(Hasher.Writer.currentField));

        List<Expression> steps = [Expression.Assign(owner, Expression.Convert(untyped, type))];
        foreach (var field in getHasherFields(type))
        {
            var appender = appenderFor(field.FieldType);
            var value = Expression.Convert(Expression.Field(owner, field), appender.GetParameters()[0].ParameterType);
            steps.Add(Expression.Assign(currentField, Expression.Constant(field)));
            steps.Add(Expression.Call(writer, appender, value));
        }

        var body = Expression.Block(typeof(void), [owner], steps);
        return Expression.Lambda<Action<Hasher.Writer, object>>(body, writer, untyped).Compile();
    }

    private static MethodInfo appenderFor(Type fieldType) =>
        typeof(Hasher.Writer).GetMethod(
            Type.GetTypeCode(fieldType) switch
            {
                TypeCode.Boolean => nameof(Hasher.Writer.appendBoolean),
                TypeCode.Byte => nameof(Hasher.Writer.appendByte),
                TypeCode.Char => nameof(Hasher.Writer.appendChar),
                TypeCode.Int16 => nameof(Hasher.Writer.appendShort),
                TypeCode.Int32 => nameof(Hasher.Writer.appendInt),
                TypeCode.Int64 => nameof(Hasher.Writer.appendLong),
                TypeCode.Single => nameof(Hasher.Writer.appendFloat),
                TypeCode.Double => nameof(Hasher.Writer.appendDouble),
                _ => nameof(Hasher.Writer.appendObject),
            }
        )!;
}
