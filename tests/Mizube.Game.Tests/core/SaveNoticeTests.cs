/*
 * Drives the title screen and the log over a SqliteStore in a scratch folder, whose files each
 * test damages or fakes before the game opens them. Damage found at launch is shown before the
 * name is asked, and the player must dismiss it; notices queued in my.save_notices during play
 * come out in the log.
 */
namespace Mizube.Game.Tests;

/// <summary>What a player is told of trouble with the save, and when: the store is the real one, on real files.</summary>
public sealed class SaveNoticeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so no case sees the files of another.
    /// </summary>
    readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_player_whose_save_and_backup_are_both_damaged_hears_of_it_and_of_the_kept_files_before_the_name_is_asked()
    {
        // The store is closed at the end of this block, before its files are overwritten; an open
        // connection could hold them locked.
        using (var store = new SqliteStore(folder.Path))
            HeadlessGame.Start(Saves.Newcomer, store: store).Dispose();
        foreach (var file in (string[])["save.db", "save.backup.db"])
            File.WriteAllText(Path.Combine(folder.Path, file), "a power cut wrote this");

        using var damaged = new SqliteStore(folder.Path);
        using var game = HeadlessGame.Launch(store: damaged).Tap("タップしてスタート");
        Assert.True(game.Shows("バックアップからも復元できませんでした") && game.Shows("save.damaged-番号.db"));
        Assert.False(game.Shows("あなたの名前を教えて下さい"));
        var kept = Directory.GetFiles(folder.Path, "save.damaged-*.db").Select(Path.GetFileName);
        // Save and backup are both kept, under consecutive numbers, so neither overwrites the
        // other.
        Assert.Equal(["save.damaged-1.db", "save.damaged-2.db"], kept.Order());

        game.Tap("OK");
        Assert.True(game.Shows("あなたの名前を教えて下さい") && !game.Shows("お知らせ"));
        game.Type("はな").Tap("決定").Tap("OK").Tap("女の子").HearOutStory();
        // Having been told on the title screen, the player must not hear the same again in the
        // log.
        Assert.False(game.Wait(1).Shows("壊れて"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_first_start_cut_short_before_its_first_save_leaves_nothing_to_tell_the_next(bool withJournal)
    {
        // SQLite takes a zero-length file for an empty database, and a journal whose header is all
        // zeros has nothing to roll back, so neither counts as damage.
        File.WriteAllBytes(Path.Combine(folder.Path, "save.db"), []);
        if (withJournal)
            File.WriteAllBytes(Path.Combine(folder.Path, "save.db-journal"), new byte[512]);

        using var store = new SqliteStore(folder.Path);
        using var game = HeadlessGame.Launch(store: store).Tap("タップしてスタート");
        Assert.True(game.Shows("あなたの名前を教えて下さい"));
        game.Type("はな").Tap("決定").Tap("OK").Tap("男の子").HearOutStory();
        Assert.False(game.Wait(1).Shows("壊れて"));
        Assert.Empty(my.save_notices);
    }

    /// <summary>The log breaks a line of more than its length wherever it is full, and so may leave a 「、」 alone on a line.</summary>
    [Theory]
    [InlineData(my.save_restored_notice)]
    [InlineData(my.save_lost_notice)]
    [InlineData(my.save_failed_notice)]
    public void A_notice_of_trouble_with_the_save_is_broken_in_the_log_only_where_its_own_lines_end(string notice)
    {
        using var game = HeadlessGame.Start(Saves.Newcomer);
        mes_box_d.mes_clear();
        my.save_notices.Add(notice);
        // The log fills its lines with full-width spaces, which are trimmed before the comparison.
        // An extra break would add an entry and fail.
        var shown = game.Wait(1).LogLines.ConvertAll(line => line.TrimEnd('\u3000'));
        Assert.Equal(notice.Split('\n'), shown);
    }
}
