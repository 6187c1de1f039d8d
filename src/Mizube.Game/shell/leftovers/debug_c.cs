namespace Mizube.Game;

/// <summary>A diagnostic overlay that counts the pond's first finds. It is in no scene.</summary>
public sealed class debug_c(Label text) : Component
{
    const float warm_up_sec = 0.033f;

    static readonly string[] watched = ["缶のプルタブ", "葉っぱ", "メダカ", "枝", "カエル"];

    protected override void OnFrame()
    {
        if (Clock.Time > warm_up_sec)
            text.Text = string.Concat(watched.Select(line));
    }

    static string line(string s_name)
    {
        var state = my.item[my.item_num(s_name)];
        return $"{s_name} {state.have}個 get_num={state.get_num}個\n";
    }
}
