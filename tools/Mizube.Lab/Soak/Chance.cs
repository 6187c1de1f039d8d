/*
 * Draws one item from a list that must not be empty, evenly or by weight, so that equally seeded
 * dice repeat the same picks.
 */
namespace Mizube.Lab;

/// <summary>Choosing at random.</summary>
static class Chance
{
    public static T Pick<T>(this Random dice, IReadOnlyList<T> choices) => choices[dice.Next(choices.Count)];

    public static T Pick<T>(this Random dice, IReadOnlyList<T> choices, Func<T, double> weight)
    {
        // With weights 1 and 3 and a draw of 0.5, left goes from 2 to 1 to -2, so the second item
        // wins. The last item stands in if rounding leaves a rest.
        var left = dice.NextDouble() * choices.Sum(weight);
        return choices.FirstOrDefault(choice => (left -= weight(choice)) <= 0, choices[^1]);
    }
}
