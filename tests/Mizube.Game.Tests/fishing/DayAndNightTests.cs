/*
 * Tests of the sky and the light, which depend on the hour, the place and the player's level. `At`
 * starts a game at a set time and lets it run for two seconds before `tenki_box_d` is read. Level
 * 10 still counts as a beginner, for whom it is daylight at any hour; from level 11 on the time of
 * day shows.
 */
namespace Mizube.Game.Tests;

public class DayAndNightTests
{
    static HeadlessGame At(string time, int lv = 11, int place = 1) =>
        HeadlessGame.Start(Saves.Newcomer.With(() => (my.lv, my.map) = (lv, my.map_name(place))), at: $"2026-06-01 {time}").Wait(2);

    /// <summary>
    /// Joins the names of the active parts in the order of this array, so the expected strings must
    /// keep that order. With nothing active the result is an empty string.
    /// </summary>
    static string Overhead =>
        string.Join(" ", ((string[])["moon", "stars", "hotaru", "god_ray"]).Where(name => tenki_box_d.Node.Part<Node>(name).Active));

    /// <summary>
    /// The moon is expected at places 1 and 3 but not at 2 and 4. At 06:00 only the fireflies
    /// remain, and at 19:00 the stars are out before them. The rows for level 10 stay empty by day
    /// and night.
    /// </summary>
    [Theory]
    [InlineData("21:00", 11, 1, "moon stars hotaru")]
    [InlineData("21:00", 11, 2, "stars hotaru")]
    [InlineData("21:00", 11, 4, "stars hotaru")]
    [InlineData("05:00", 11, 3, "moon stars hotaru")]
    [InlineData("06:00", 11, 1, "hotaru")]
    [InlineData("19:00", 11, 2, "stars")]
    [InlineData("12:00", 11, 1, "god_ray")]
    [InlineData("12:00", 10, 1, "")]
    [InlineData("15:00", 11, 1, "god_ray")]
    [InlineData("21:00", 10, 1, "")]
    public void The_sky_shows_what_belongs_to_the_hour_and_the_place(string time, int lv, int place, string expected)
    {
        using var game = At(time, lv, place);
        Assert.Equal(expected, Overhead);
    }

    [Fact]
    public void The_lights_run_through_midnight_back_to_the_start_of_their_tables()
    {
        using var game = At("23:31");
        // The minute is held in steps: 23:31 gives 1410, the half hour before it.
        Assert.Equal(23 * 60 + 30, tenki_box_d.min);
        Assert.Equal(0.0625f, tenki_box_d.front_light.Intensity, 0.001f);
        Assert.Equal(1687.5f, tenki_box_d.main_light.Kelvin, 0.1f);

        // Midnight must wrap to 0 and not run on to 1440, past the end of the light tables.
        game.SetClock("2026-06-02 00:00");
        game.Wait(0.15f);
        Assert.Equal((0, 0), (tenki_box_d.min, tenki_box_d.front_light.Intensity));
    }

    [Fact]
    public void A_start_on_the_stroke_of_midnight_is_dark()
    {
        using var game = At("00:00");
        Assert.Equal(0, tenki_box_d.main_light.Intensity);
    }

    [Fact]
    public void A_beginner_has_daylight_at_any_hour()
    {
        using var game = At("02:00", lv: 10);
        Assert.Equal((2, Color.White), (tenki_box_d.main_light.Intensity, tenki_box_d.sky_color.Color));
    }

    [Fact]
    public void Every_place_has_all_its_pictures()
    {
        using var game = At("12:00");
        // The index links the two lists: `tplace.all` and `my.map_names` must keep the places in
        // the same order.
        foreach (var (i, place) in tplace.all.Index())
        {
            map_box_d.map_first_load(my.map_names[i]);
            Assert.NotEqual(Vector2.Zero, place.picture("spot").Bounds.Size);
        }
        // A picture that fails to load may show up only in the log, so the errors are searched for
        // the picture paths too.
        Assert.DoesNotContain(game.Log.Errors, line => line.Contains("stage/") || line.Contains("cg/map/"));
    }
}
