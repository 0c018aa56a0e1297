/*
 * Converts the stored Vector2 into the type a caller names, choosing the branch by typeof(T) and
 * reinterpreting a local of exactly that type. A mismatch between T and the number of axes throws
 * instead of dropping or inventing an axis.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Mossgate.Engine.Input;

/// <summary>Reads a stored value as the type a caller asks for, without boxing.</summary>
internal static class InputValue
{
    public static T Read<T>(Vector2 value, bool isVector, InputAction action)
        where T : struct
    {
        if (typeof(T) == typeof(Vector2))
        {
            if (!isVector)
                throw WrongType<T>(action, "a one-axis value");
            return Unsafe.As<Vector2, T>(ref value);
        }
        if (typeof(T) == typeof(float))
        {
            if (isVector)
                throw WrongType<T>(action, "a two-axis value");
            // Unsafe.As checks nothing itself; the typeof test above is what guarantees that T is
            // float.
            var f = value.X;
            return Unsafe.As<float, T>(ref f);
        }
        if (typeof(T) == typeof(bool))
        {
            // A bool works for one or two axes, because both reduce to an actuation compared with
            // the press point.
            var b = InputDefaults.Reaches(InputControl.ActuationOf(value, isVector), InputDefaults.PressPoint);
            return Unsafe.As<bool, T>(ref b);
        }
        throw WrongType<T>(action, "float, bool or Vector2 only");
    }

    private static InvalidOperationException WrongType<T>(InputAction action, string has) =>
        new($"Action '{action.name}' cannot be read as {typeof(T).Name}: it has {has}.");
}
