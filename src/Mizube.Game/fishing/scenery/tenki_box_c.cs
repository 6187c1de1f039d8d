namespace Mizube.Game;

/// <summary>Day and night: past the first levels, the lights, the sky and the moon follow the clock.</summary>
public sealed partial class tenki_box_c : Component
{
    /// <summary>Up to this level it is always day.</summary>
    const int last_daylight_lv = 10;

    const int moonset_hour = 6, moonrise_hour = 20;

    /// <summary>The first places share the moon, an hour each in turn; the others never see it.</summary>
    const int moon_places = 3;

    // Each table spreads evenly over the day, from midnight.
    static readonly float[] main_intens_array = [0, 0, 0.5f, 1, 1.6f, 1.8f, 2, 2, 2, 1.5f, 0.5f, 0];
    static readonly float[] main_temp_array = [1500, 20000, 15000, 5000, 5000, 3000];
    static readonly float[] main_x = [0, 0, 0, 8, 100.6f, 120, 147.2f, 148, 151.2f, 165, 180, 180];
    static readonly float[] front_intens_array = [0, 0, 0, 0.25f, 0.75f, 1.2f, 1.39f, 1.39f, 1.39f, 1, 0.6f, 0.25f];
    static readonly float[] front_temp_array = [20000, 15000, 10000, 6595, 6595, 4000];

    static readonly Color[] color_array =
    [
        new(0.11f, 0.18f, 0.22f), new(0.05f, 0.1f, 0.12f), new(0.11f, 0.18f, 0.22f), new(1, 0.91f, 0.83f),
        new(0.83f, 0.92f, 1), new(0.83f, 0.92f, 1), Color.White, Color.White,
        Color.White, new(1, 0.6f, 0.6f), new(0.6f, 0.34f, 0.34f), Color.Grey(0.34f),
    ];

    readonly Throttle tenki_time = new(0.1f);
    Vector3 moon_light_pos_init;
    bool follows_clock;
    int hour_c;
    string s_map = "";

    /// <summary>The minute of the day that is shown.</summary>
    public int min { get; private set; }

    /// <summary>A fixed hour for viewing one time of day; 0 follows the clock.</summary>
    public int hour { get; set; }

    protected override void OnStart() => moon_light_pos_init = moon_light_d.Position;

    protected override void OnFrame()
    {
        if (tenki_time.Due())
            main_phase();
    }

    public void main_phase()
    {
        my.day_mode = my.lv > last_daylight_lv ? 1 : 0;
        if (my.day_mode > 0)
            day_time_update();
    }

    public void day_time_update()
    {
        var min0 = hour != 0 ? hour * 60 : (int)Clock.Now.TimeOfDay.TotalMinutes;

        // The scene is built at noon, so the first step sets the lights even in the day's first minutes.
        if (Math.Abs(min0 - min) >= 2 || !follows_clock)
        {
            // Going forward it closes half the gap at a time, so that a start sweeps from midnight to the present.
            min = min0 > min ? min + (min0 - min) / 2 : min0;
            Log.Info($"現在の明るさを変更　min = {min}");
            set_lights(min);
            follows_clock = true;
        }
        sky_phase();
    }

    public void sky_phase()
    {
        var now = hour != 0 ? hour : Clock.Now.Hour;
        if (now == hour_c && my.map == s_map)
            return;
        (hour_c, s_map) = (now, my.map);
        moon_d.Active = now is < moonset_hour or >= moonrise_hour && now % moon_places + 1 == my.map_num(my.map);
        Log.Info(moon_d.Active ? "月" : "月off");
        if (moon_d.Active)
            moon_light_d.Position = moon_light_pos_init;
    }

    public static float value_array(int totalMinutes, float[] i_array)
    {
        var (start, end, t) = span_at(totalMinutes, i_array.Length);
        return keisan_array(start, end, t, i_array);
    }

    public static Color value_color_array(int totalMinutes, Color[] c_array)
    {
        var (start, end, t) = span_at(totalMinutes, c_array.Length);
        return keisan_color_array(start, end, t, c_array);
    }

    static float keisan_array(int startIndex, int endIndex, float t, float[] i_array) =>
        float.Lerp(i_array[startIndex], i_array[endIndex], t);

    static Color keisan_color_array(int startIndex, int endIndex, float t, Color[] c_array) =>
        Color.Lerp(c_array[startIndex], c_array[endIndex], t);

    /// <summary>The two entries around a minute and the way between them. The day's last span runs back to the first entry.</summary>
    static (int start, int end, float t) span_at(int minute, int entries)
    {
        var span = 24 / entries * 60;
        var start = Math.Clamp(minute / span, 0, entries - 1);
        return (start, (start + 1) % entries, Math.Max(0, minute % span / (float)span));
    }

    void set_lights(int minute)
    {
        main_light.Intensity = value_array(minute, main_intens_array);
        main_light.Kelvin = value_array(minute, main_temp_array);
        main_light.Rotation = new(value_array(minute, main_x), -30, 0);
        front_light.Intensity = value_array(minute, front_intens_array);
        front_light.Kelvin = value_array(minute, front_temp_array);
        sky_color.Color = value_color_array(minute, color_array);
    }
}
