/*
 * Immutable groups of two or three values, equal when all their members are equal.
 */
namespace Tarv.Client.Ui.Objects;

public readonly record struct Tuple2<T1, T2>(T1 a, T2 b);

public readonly record struct Tuple3<T1, T2, T3>(T1 a, T2 b, T3 c);
