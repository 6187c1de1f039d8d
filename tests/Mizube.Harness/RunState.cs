using System.Reflection;

namespace Mizube.Harness;

/// <summary>Gives the statics of <see cref="my"/> the values that they have in a new process, so that one process can hold many runs.</summary>
public static class RunState
{
    // Taken at the first reset, which comes before any run.
    static readonly (FieldInfo Field, object? First)[] Fields =
    [
        .. typeof(my).GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(field => field is { IsInitOnly: false, IsLiteral: false })
            .Select(field => (field, field.GetValue(null))),
    ];

    public static void Reset()
    {
        foreach (var (field, first) in Fields)
            field.SetValue(null, first switch
            {
                null or string or ValueType => first,
                Array array => Array.CreateInstanceFromArrayType(array.GetType(), array.Length),
                _ => Activator.CreateInstance(first.GetType()),
            });
    }

    /// <summary>Puts the statics back as they are now, once the answer is disposed.</summary>
    public static IDisposable Keep() => new Kept(Array.ConvertAll(Fields, kept => kept.Field.GetValue(null)));

    sealed class Kept(object?[] values) : IDisposable
    {
        public void Dispose()
        {
            foreach (var (kept, value) in Fields.Zip(values))
                kept.Field.SetValue(null, value);
        }
    }
}
