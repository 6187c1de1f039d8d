namespace Mizube.Game;

// The nine campaigns with their stages, and the counting of catches.
public sealed partial class campaign_box_c
{
    const int stage_count = 8;

    static readonly int[] autumn_needs = [50, 100, 200, 300, 350, 400, 450, 500], usual_needs = [50, 100, 200, 300, 400, 500, 600, 700];

    /// <summary>In the order of their numbers, which saves rely on.</summary>
    static readonly tseason[] seasons =
    [
        new("ハロウィン", "ハロウィン初期化", autumn_needs,
            ["ハロウィン", "おばけの服", "かぼちゃのランタン", "かぼちゃ頭", "お墓", "棺桶", "かぼちゃのランタン・大", "かぼちゃの幽霊"]),
        new("オータム", "オータム初期化", autumn_needs,
            [gold(500), stars(1), "紅葉のイヤリング", gold(1200), stars(2), "松ぼっくりのライト", gold(3000), "落ち葉飾り"]),
        usual("クリスマス", "クリスマス初期化", "サンタの服", "サンタのスカート", "クリスマスツリー", "白髭", "トナカイの角", "サンタ帽子"),
        usual("バレンタイン", "バレンタイン初期化",
            "ショコラメイド服", "ショコラスカート", "ハートの壁飾り", "レトロアイウェア", "ハートのガーラント", "ゴシックミニハット"),
        usual("ホワイトデー", "ホワイトデー初期化",
            "雪の結晶イヤリング", "雪だるまの置物", "白のドレス", "スノーボール", "白のレースのスカート", "青リボンの髪飾り"),
        usual("春", "春キャン初期化", "花のスカート", "花の植木鉢", "桜の木", "花のドレス", "苺のイヤリング", "桜の冠"),
        usual("五月", "五月キャン初期化", "袴", "菖蒲の植木鉢", "鯉のぼり", "ハイカラ着物", "藤の花のかんざし", "鎧飾り"),
        usual("六月", "六月キャン初期化", "長靴ズボン", "紫陽花", "レインコート", "月の水槽", "紫陽花の髪飾り", "でんでん虫"),
        usual("七月", "七月キャン初期化", "朝顔の植木鉢", "七夕髪飾り", "笹飾り", "竹灯り", "浴衣", "スタースフィア"),
    ];

    /// <summary>Gives the save every campaign and stage that it lacks, and today's needs and rewards. Only the progress is the save's own.</summary>
    public void campaign_init()
    {
        Node.Active = false;
        foreach (var (number, season) in seasons.Index())
        {
            if (number == my.campaign_d.Count)
            {
                my.campaign_d.Add(new() { name = season.name, stage = [.. season.needs.Select(_ => new my.tcampaign_stage())] });
                Log.Info(season.created_log);
            }
            var campaign = my.campaign_d[number];
            lengthen(campaign, season.name);
            foreach (var (stage, need, prize) in campaign.stage.Zip(season.needs, season.prizes))
                (stage.need_fish_num, stage.item, stage.gold, stage.star) = (need, prize.item, prize.gold, prize.star);
        }
    }

    /// <summary>Counts a catch towards the running campaign's first unclaimed stage. Nothing spills into the next.</summary>
    public void fish_add(int a)
    {
        if (my.campaign() == "")
            return;
        if (my.campaign_d[my.campaign_num].stage.Find(stage => stage.get_done == 0) is not { } open)
        {
            Log.Info("もうキャンペーンの残ってるステージはない");
            return;
        }
        open.fish_a += a;
        if (open.fish_a <= open.need_fish_num)
            return;
        open.fish_a = open.need_fish_num;
        button_campaign_icon.Active = true;
    }

    /// <summary>Old saves know a Halloween of fewer stages, which its new ones open again.</summary>
    static void lengthen(my.tcampaign campaign, string name)
    {
        while (campaign.stage.Count < stage_count)
        {
            Log.Info($"{name}ステージ追加 {campaign.stage.Count}");
            campaign.stage.Add(new());
        }
        if (campaign.complete != 1 || campaign.stage[^1].get_done != 0)
            return;
        Log.Info(name + "最終ステージが未達成なので、complete=0");
        campaign.complete = 0;
    }

    static tseason usual(string name, string created_log, params tprize[] items) =>
        new(name, created_log, usual_needs, [gold(500), stars(1), .. items]);

    static tprize gold(int amount) => new(gold: amount);

    static tprize stars(int count) => new(star: count);

    sealed record tseason(string name, string created_log, int[] needs, tprize[] prizes);

    sealed record tprize(string item = "", int gold = 0, int star = 0)
    {
        public static implicit operator tprize(string item) => new(item);
    }
}
