namespace Mizube.Game;

/// <summary>The guide's visits to a player who has fished themselves hungry: three anywhere, then three at each later place.</summary>
public static class hunger_rescue
{
    const int visits = 3;

    /// <summary>The hunger that a visit restores, by counter: the first three visits, then places 2 to 6.</summary>
    static readonly int[] refill = [10, 25, 50, 80, 100, 100];

    /// <summary>The story of the next visit, which is counted as made; none when the player has had them all.</summary>
    public static List<string>? take()
    {
        var counter = my.onaka_flug[0] < visits ? 0 : my.map_num(my.map) - 1;
        if (my.onaka_flug[counter] >= visits)
            return null;
        var visit = my.onaka_flug[counter]++;
        return ["honahona_on2", "dark_on", .. counter == 0 ? to_a_beginner(visit) : at_a_new_place(visit), $"onaka,{refill[counter]}"];
    }

    static string[] to_a_beginner(int visit) => visit switch
    {
        0 =>
        [
            $"なんということ!\n{my.name}様のお腹が0になっておりますぞ!",
            "お腹が0になってしまうと、釣りなどの行動ができなくなってしまうのです!",
            "でもご安心あれ!\nお腹は1分に1ずつ、自動的に回復しますぞ!",
            "他にも、料理を作って食べたりしても、お腹を回復できるのです!",
            "ただ…、今回は、とくべーーーつに、このホーナホーナが、超常の力によってお腹を満タンにしてあげましょう!",
        ],
        1 =>
        [
            "なんということ!\nまたお腹が0になっておりますぞ!",
            "まあ、『たき火』を作り、最初のメダカ料理を作るまでは、自分でお腹を回復させることは難しいですからな",
            "まだ序盤ということで、お腹を回復してあげましょう!",
            "では、引き続き釣りや料理をがんばって下さいませ!",
        ],
        _ =>
        [
            "なんということ!\nまたまたお腹が0になっておりますぞ!",
            $"ちゃんと料理を作って、備蓄しておかないとダメですぞ、{my.name}様!",
            "しょうがないですな、もうこれが最後ですぞ、お腹を回復してあげましょう!",
            $"{my.name}様の今後に、それがしは期待しております! では!",
        ],
    };

    static string[] at_a_new_place(int visit) => visit switch
    {
        0 =>
        [
            $"これはこれは{my.name}様、新しいマップにて、お腹が0になってしまったようですな!",
            "新しいマップへ来たばかりで、まだ料理を作るための準備もままならない状態で、さぞかしお困りでしょう!",
            "今回は新たな冒険へのお祝いとして、それがしが特別にお腹を回復してあげましょう!",
            $"{my.name}様の、新たな門出をお祝い致します!!",
        ],
        1 =>
        [
            $"これはこれは{my.name}様、この{my.map}でも、再びお腹が0になってしまったようですな!",
            "新たなマップの魚は、大きな魚が多く、お腹も減り易いかもしれませんな",
            "お腹の最大値を増やせる料理を早く作ることができれば良いのですが…",
            "とは言え、焦らずのんびりいきましょう。それが釣りの醍醐味というもの!",
            "今回はそれがしがお腹を回復させてあげしまょう!!",
        ],
        _ =>
        [
            $"{my.name}様、またお腹が0になってしまわれましたか…!",
            .. last_warning(),
            $"{my.name}様の、{my.map}での新たなご活躍、それがしは楽しみにしております!!",
        ],
    };

    static string[] last_warning()
    {
        const string cook = "さすがにそろそろご自分でお腹を回復できる料理などを作れるはず…", last = "しょうがないですな、これが最後ですぞ!";
        if (my.map == "太古の水辺")
            return ["太古の水辺で、これで三回目ですぞ…", cook, last];
        var sigh = my.map == "天界霊山" ? "いやはゆはゆ、" : "いやはゆ、";
        return [$"{my.map}で、これで三回目ですな…", cook, "あるいは前のマップへ戻って、回復料理を作って食べるというのも手ですぞ", sigh + last];
    }
}
