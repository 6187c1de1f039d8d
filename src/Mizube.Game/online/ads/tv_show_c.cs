using System.Globalization;

namespace Mizube.Game;

/// <summary>The rewarded video: the guide presents a few of the fish that the player knows. It can be left at any time, without its reward.</summary>
public sealed class tv_show_c(Widget screen, Action ended, Action? earned)
    : ad_show_c(screen, "ホーナホーナのおさかな紀行", "cg/online/aquarium", scene_sec * guide_tips.television.Length, ended)
{
    const float scene_sec = 6, swim_sec = 1.2f, off_stage = 380;

    protected override string time_left_text(int seconds_left) => $"報酬まで あと{seconds_left}秒";

    protected override void time_is_up()
    {
        earned?.Invoke();
        close();
    }

    protected override void OnStart()
    {
        let_rise("cg/online/bubble", count: 8, size: 26, rise_sec: 5);
        var fish = set.icon("fish", null, 200);
        fish.SlideYTo(24, 0.9f, Ease.InOutSine).BackAndForth();
        fish.RollTo(-6, 0.6f, Ease.InOutSine).BackAndForth();

        var (cast, programme) = (todays_cast(), Tween.Sequence());
        foreach (var (scene, remark) in guide_tips.television.Index())
        {
            var star = cast[scene % cast.Length];
            programme
                .Call(() =>
                {
                    (fish.Picture, fish.X) = (my.item_picture(star), off_stage);
                    say(string.Format(CultureInfo.InvariantCulture, remark, my.item_d[star].name, my.item_d[star].cm));
                })
                .Then(fish.SlideXTo(0, swim_sec))
                .Wait(scene_sec - swim_sec * 2)
                .Then(fish.SlideXTo(-off_stage, swim_sec, Ease.InSine));
        }
        programme.TieTo(Node);
    }

    /// <summary>Fish that were caught, so that no surprise is spoiled; the catalogue's first stands in for a player without any.</summary>
    static int[] todays_cast()
    {
        var swimmers = my.items_where(i => my.item_d[i] is { kind: "魚", cm: > 0, kind2: not ("素材" or "漂流物") });
        int[] cast = [.. swimmers.Where(i => my.item[i].get_num > 0).DefaultIfEmpty(swimmers[0])];
        Host.Current.Random.Shuffle(cast);
        return cast;
    }
}
