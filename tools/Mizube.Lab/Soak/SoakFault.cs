namespace Mizube.Lab;

/// <summary>Something that must never be so, found by one of the soak's checks.</summary>
sealed class SoakFault(string message) : Exception(message)
{
    public static void Unless(bool holds, string otherwise)
    {
        if (!holds)
            throw new SoakFault(otherwise);
    }
}
