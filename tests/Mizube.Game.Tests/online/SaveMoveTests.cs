/*
 * Moves a save between two devices through a loopback server. The constructor joins the old device
 * and leaves it on its save-move screen, so a test begins with a tap on its upload button and then
 * lets a second game download by name and number. The static `my` holds the state of the game
 * started last, so what is needed from the old device has to be read before the new one joins. The
 * tests cover the full move, failed uploads and downloads, an answer that comes in mid-catch, and
 * play without a server.
 */
namespace Mizube.Game.Tests;

public sealed class SaveMoveTests : IDisposable
{
    const string Name = "はなこ", Number = "87654321";

    readonly LoopbackServer server = new();
    readonly HeadlessGame oldDevice;

    public SaveMoveTests() =>
        oldDevice = server.Join(Saves.Middle.Named(Name, 87654321).Holding(7, "メダカ")).OpenSaveMove();

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_save_moves_to_an_empty_data_folder_and_plays_on_there()
    {
        Assert.True(oldDevice.TapAndWait("upload_button").Shows(Number));
        using var folder = new ScratchFolder();
        using (var store = new SqliteStore(folder.Path))
        {
            var game = server.Launch(store: store).TapAt(Scene.Size / 2).Tap("input_field").Type("新入り").Tap("決定").Tap("OK").Tap("男の子");
            game.HearOutStory();
            // The number is typed in full-width digits here, though the upload showed it in
            // half-width ones; both must find the same save.
            game.WaitForWeb().OpenMaking("工作").OpenSaveMove().EnterMovedSave(Name, "８７６５４３２１").TapAndWait("download_button");
            Assert.True(game.Shows("引越完了") && game.Shows("はなこ様のプレーデータ"));
            Assert.Equal("Server data del done.", my.tusin_mes);
            // Neither device may write the number to its log, nor any line that holds `get_num`.
            Assert.DoesNotContain(oldDevice.Log.Lines.Concat(game.Log.Lines), line => line.Contains(Number) || line.Contains("get_num"));

            game.Tap("transport_box/back_button").Tap("back_button").WaitForWeb().CatchFish();
            Assert.Equal("はなこ," + Number, man_box_d.player.Node.Name);
            // The tuple is evaluated from left to right, so `Restart` reloads from the SQLite file
            // before `my.name` and `my.lv` are read.
            Assert.Equal((7, Name, 25), (game.Restart().WaitForWeb().Held("メダカ"), my.name, my.lv));
        }

        // The finished move deleted the server's copy, so the same name and number now find
        // nothing.
        Assert.True(Download(NewDevice()).Shows("キャラ名、引越番号が違うか"));
    }

    [Fact]
    public void An_upload_answered_with_the_error_marker_has_failed()
    {
        // The request itself succeeds here; only the text of the answer tells that the upload
        // failed.
        server.Line.Intercept = _ => WebAnswer.Success("### ERROR .... ###");
        Assert.True(oldDevice.TapAndWait("upload_button").Shows("Loading Error"));
        server.Line.Intercept = _ => WebAnswer.Unreachable("Request timed out");
        Assert.True(oldDevice.TapAndWait("upload_button").Shows("タイムアウト"));
        Assert.False(oldDevice.Shows(Number));
    }

    [Fact]
    public void A_download_that_fails_in_any_way_loses_neither_game()
    {
        oldDevice.TapAndWait("upload_button");
        var (player, items) = (my.http_trans_json, my.http_trans_json_item);
        var game = NewDevice().OpenSaveMove().EnterMovedSave(Name, Number);
        var store = (MemoryStore)game.Store;

        // Among the broken answers are the player part alone, an items part short of its last nine
        // characters, and an empty player object before whole items. Each must be refused as a
        // whole.
        foreach (var rubbish in (string[])["", "#{" + player, "#{" + player + "#{" + items[..^9], "#{{}#{" + items])
        {
            server.Line.Intercept = _ => WebAnswer.Success(rubbish);
            game.TapAndWait("download_button");
            Assert.Equal("たろう", my.name);
        }
        server.Line.Intercept = _ => null;
        store.IsFull = true;
        game.TapAndWait("download_button");
        Assert.Equal("たろう", my.name);

        (store.IsFull, store.FillsUpWithCopy) = (false, true);
        Assert.True(game.TapAndWait("download_button").Shows("この端末にセーブできませんでした"));
        Assert.Equal(("たろう", 1, 0), (my.name, my.lv, game.Held("メダカ")));
        // The server's copy may be deleted only after the save is stored here; otherwise a full
        // device would lose both.
        Assert.DoesNotContain(server.Line.Requests, request => request.Url.Contains("mode=del"));

        (store.IsFull, store.FillsUpWithCopy) = (false, false);
        game.TapAndWait("download_button");
        Assert.Contains("たろう", store.Copies["before-move"]["player"]);
        Assert.Contains(Name, store.Flushed["player"]);
    }

    [Fact]
    public void A_download_that_arrives_during_a_catch_waits_for_its_end()
    {
        oldDevice.TapAndWait("upload_button");
        var game = NewDevice().OpenSaveMove().EnterMovedSave(Name, Number);
        server.Line.Stall();
        // The answer is held back while the player leaves the screen and hooks a fish, so it
        // arrives in the middle of a catch.
        game.Tap("download_button").Tap("transport_box/back_button").Tap("back_button").Tap("釣り").TapFish().WaitForBite();
        server.Line.Flow();
        game.WaitForWeb();
        Assert.Equal("たろう", my.name);

        game.ReelIn().Land();
        game.WaitUntil(() => my.name == Name).Wait(1).WaitForWeb().CatchFish();
    }

    [Fact]
    public void Without_a_server_the_screen_says_that_one_is_needed()
    {
        Assert.False(oldDevice.Shows("サーバーが必要です"));
        using var alone = HeadlessGame.Start(Saves.Newcomer);
        Assert.True(alone.OpenSaveMove().Shows("サーバーが必要です"));
    }

    static HeadlessGame Download(HeadlessGame game) => game.OpenSaveMove().EnterMovedSave(Name, Number).TapAndWait("download_button");

    HeadlessGame NewDevice() => server.Join(Saves.Newcomer);
}
