namespace Mizube.Harness;

/// <summary>The prepared saves that the tests, the screenshots and <c>./lab save</c> share.</summary>
public static partial class Saves
{
    /// <summary>A boy who has given his name and heard the opening story, and has done nothing else.</summary>
    public static PreparedSave Newcomer => new(() =>
    {
        (my.name, my.pass, my.first_select_kigae, my.verup_done) = ("たろう", 1234, 1, 5);
        my.honahona_flug[my.opening_flug] = 1;
        my.onaka_kaifuku_time = my.pool_kaifuku_time = my.grass_pool_kaifuku_time = my.sell_last_time = Clock.Now;
        foreach (var worn in (int[])[my.hair, my.face, my.fuku, my.under, my.body])
            my.item[worn].have = my.item[worn].get_num = 1;
    });
}
