namespace Mizube.Desktop;

/// <summary>
/// What the refusal box tells the player, in the game's own words: every box opens alike, then says why in a line or two and
/// what the player can do. Only what the player types, the paths and the names of what to install stay in Latin letters.
/// </summary>
public static class RefusalWords
{
    public const string Opening = "ゲームを始められません";

    /// <summary>The whole text of a box: the opening, a blank line, and the reason.</summary>
    public static string Box(string reason) => $"{Opening}\n\n{reason}";

    public static string UnknownOption(string option) =>
        $"「{option}」という指定はありません\n使えるのは --data-dir DIR と --server URL です";

    public static string NoValue(string option) =>
        $"「{option}」のあとに、{(option == "--server" ? "サーバーのアドレス" : "フォルダの場所")}を続けて下さい";

    public const string ServerAddress =
        "このサーバーのアドレスは使えません\nhttps:// で始まるアドレスか、このコンピューターの\nhttp://127.0.0.1:5080 のようなアドレスにして下さい";

    public static string UnreadableSettings(string file) =>
        $"ゲームの設定ファイルが読めません\n{file}\nゲームを入れ直して下さい";

    public static string NoContent(string program) =>
        $"ゲームの絵や音が入った content フォルダが見つかりません\n探した場所: {program} と、その上のフォルダ\n" +
        "ゲームを入れ直すか、content をプログラムと同じフォルダに置いて下さい";

    public const string NoHome =
        "このユーザーにはホームフォルダがないため\nセーブの置き場所が決められません\n--data-dir DIR で、置き場所のフォルダを選んで下さい";

    public static string FolderNotWritable(string folder) =>
        $"セーブを置くフォルダに書き込めません\n{folder}\nこのフォルダに書き込めるようにするか\n--data-dir DIR で、別のフォルダを選んで下さい";

    public static string HeldByAnother(string folder) =>
        $"同じフォルダで、もうひとつのゲームが動いています\n{folder}\nそちらのゲームを閉じてから、もう一度始めて下さい";

    public static string SaveNotOpened(string save) =>
        $"このゲームには、セーブファイルを読み書きする許可がありません\n{save}\n" +
        "このファイルを自分のものにして、読み書きできるようにするか\n--data-dir DIR で、別のフォルダを選んで下さい";

    public static string NoRoom(string save) =>
        $"セーブを置くディスクに、空きがありません\n{save}\nディスクに空きを作るか\n--data-dir DIR で、別のディスクのフォルダを選んで下さい";

    public const string NoDisplay = "ゲームの画面を出せるディスプレイがありません\nデスクトップから始めて下さい";

    public const string NoWindow = "ゲームのウィンドウを開けません\n画面の設定と、グラフィックのドライバーを確かめて下さい";

    /// <summary>
    /// A box without a Japanese font may show its Japanese as empty squares, so this one ends with the same advice in the terminal's
    /// English, which names the fonts or the package to install.
    /// </summary>
    public static string NoJapaneseFont(string inEnglish) =>
        $"日本語のフォントが見つかりません\n日本語のフォントを入れてから、もう一度始めて下さい\n\n{char.ToUpperInvariant(inEnglish[0])}{inEnglish[1..]}";

    public const string NoDrawingLibrary =
        "絵を描くためのライブラリを読み込めません\nLinux では fontconfig (libfontconfig1) を入れて下さい";

    /// <summary>The reason of a store that could not be opened, in the box's words.</summary>
    public static string For(StoreException refusal) => refusal.Fault switch
    {
        StoreFault.HeldByAnother => HeldByAnother(refusal.Path),
        StoreFault.SaveNotOpened => SaveNotOpened(refusal.Path),
        StoreFault.NoRoom => NoRoom(refusal.Path),
        _ => FolderNotWritable(refusal.Path),
    };
}
