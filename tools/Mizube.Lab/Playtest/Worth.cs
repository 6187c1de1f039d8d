namespace Mizube.Lab;

/// <summary>How much the bot cares for a <see cref="Wish"/>, most first.</summary>
enum Worth
{
    /// <summary>Keys, rods, kits and stations, without which the game does not go on.</summary>
    Essential,

    /// <summary>What brings experience, power, fish or a chapter of the story.</summary>
    Useful,

    Nice,
}
