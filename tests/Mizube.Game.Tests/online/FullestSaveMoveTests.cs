/*
 * Builds the largest save it can, uploads it from one game and downloads it into a newcomer's game
 * through the same LoopbackServer. The name and number shown after the upload are what the second
 * game must enter.
 */
using System.Text;

namespace Mizube.Game.Tests;

/// <summary>The server bounds a waiting save in bytes; the fullest save that the game can make still moves through it.</summary>
public sealed class FullestSaveMoveTests : IDisposable
{
    const string Name = "はなこ", Number = "87654321";

    readonly LoopbackServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_save_with_every_item_held_and_every_count_at_its_widest_moves()
    {
        var fullest = Saves.Late.Named(Name, 87654321).With(() =>
        {
            // int.MaxValue has ten digits, the most that a non-negative int can take up in the
            // JSON text.
            foreach (var state in my.item)
            {
                (state.have, state.get_num, state.unlock, state.make_num, state.rank) = (int.MaxValue, int.MaxValue, 1, int.MaxValue, int.MaxValue);
                state.rare = [.. Enumerable.Repeat(int.MaxValue, my.titem.rarities)];
            }
            my.maillog = [.. Enumerable.Range(0, my.max_mail_log).Select(_ => new my.tmaillog
            {
                from_name = new string('王', 32), from_pass = 99_999_999, mes = new string('水', 32), day = "2026/06/01 12:00:00",
            })];
        });
        var oldDevice = server.Join(fullest).OpenSaveMove();
        Assert.True(oldDevice.TapAndWait("upload_button").Shows(Number));
        var uploaded = Encoding.UTF8.GetByteCount(my.http_trans_json) + Encoding.UTF8.GetByteCount(my.http_trans_json_item);
        // Guards the test itself: if the save shrank, the move would pass without coming near the
        // server's bound.
        Assert.True(uploaded > 1_500_000, $"{uploaded} bytes");

        var game = server.Join(Saves.Newcomer).OpenSaveMove().EnterMovedSave(Name, Number).TapAndWait("download_button");
        Assert.True(game.Shows("引越完了"), my.tusin_mes);
        Assert.Equal((Name, int.MaxValue), (my.name, my.item[my.item_num("メダカ")].get_num));
    }
}
