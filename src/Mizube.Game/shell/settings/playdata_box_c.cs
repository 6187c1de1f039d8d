/*
 * Shows one page of the player's figures: a title with the player's name over one long block of
 * text. build attaches the component, whose constructor lays out the two labels, and OnEnable
 * fills them from my. The figures are therefore those of the moment the page was enabled and do
 * not follow changes while it stays open.
 */
namespace Mizube.Game;

/// <summary>The settings screen's page of the player's strengths and counts.</summary>
public sealed class playdata_box_c : Component
{
    /// <summary>
    /// The line break is part of the rule, so the words that follow {rule} in data_text begin a new
    /// line.
    /// </summary>
    static readonly string rule = my.color_rich_text($" {new string('-', 60)} \n", new Color(0, 0.4f, 0.4f));
    static readonly string indent = new('\u3000', 9);

    readonly Label title_text, data_text;

    playdata_box_c(Widget page)
    {
        title_text = page.label("title_text", size: 25, color: theme.sun).At(Align.Top, 0, -4).Sized(page.Width, 44);
        (title_text.Bold, title_text.Rich) = (true, false);

        // The rules run on under the window's edge, so that they do not make the whole text shrink.
        var window = page.backing("data", "well").At(Align.Bottom).Sized(page.Width, page.Height - 56).group("window").Fill(18, 14);
        window.Clips = true;
        data_text = window.label("data_text", size: 21, align: Align.Left).At(Align.Left).Sized(720, window.Height);
        data_text.LineSpacing = 1.48f;
    }

    public static void build(Widget page) => page.Attach(new playdata_box_c(page));

    protected override void OnEnable()
    {
        title_text.Text = my.name + "様のプレーデータ";
        // The invariant culture fixes the decimal point, so a bonus of 1.5 reads +1.5 whatever the
        // language of the system.
        data_text.Text = FormattableString.Invariant($"""
            釣り威力　{my.float_s(my.fish_str())}　最大所持金　{my.num_s(my.max_gold())}円
            Qコイン: {my.num_s(my.q)}枚
            {rule}スコア: {my.num_s(my.score())}点
            {rule}釣り　{my.fish_play_num}回
            料理　{my.cook_play_num}回　　棚卸し　{my.tana_play_num}回
            {rule}釣り経験値UP　ハチマキ分 +{my.exp_up_hatimaki()}
            {indent}服飾分 +{my.exp_up_fuku():F1}
            {indent}家具分 +{my.exp_up_kagu():F1}
            {rule}採取経験値UP　　　家具分 +{my.exp_up_kagu_gather():F1}
            {rule}短い動画の視聴　　　{my.inter_play_num}回
            長い動画の視聴　　　{my.reward_play_num}回
            プレゼント入手回数　{my.present_num}回
            手を振った数/振られた回　　{my.mail_send_num} / {my.mail_r_num}回
            チョコを贈った数/貰った数　{my.mail_send_choco_num} / {my.mail_r_choco_num}回
            ケーキを贈った数/貰った数　{my.mail_send_cake_num} / {my.mail_r_cake_num}回
            """);
    }
}
