using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Mizube.Server;

namespace Mizube.Services.Tests;

/// <summary>A query is read as the framework reads it, and no further than the scripts take it.</summary>
public class QueryPairsTests
{
    const int MaxChars = OnlineServices.MaxQueryChars;

    static readonly string[] Pieces =
    [
        "a", "b", "+", "&", "&", "=", "=", "%", "%2", "%zz", "%25", "%2B", "%26", "%3D", "%41", "%C3", "%A9", "%E3", "%81", "%82",
        "%F0", "%9F", "%90", "%ED", "%A0", "%80", "%00", "%C0", "%AF", "%FF", "%e6%b0%b4", "%C3%A9", "%F0%9F%90%9F", "?", "水", "é",
    ];

    [Fact]
    public void ThePairsAreTheFrameworksOwn()
    {
        var dice = new Random(11);
        for (var round = 0; round < 5000; round++)
        {
            var query = "?" + string.Concat(Enumerable.Range(0, dice.Next(0, 30)).Select(_ => Pieces[dice.Next(Pieces.Length)]));
            var ours = QueryPairs.Read(query);
            var theirs = Framework(query);
            if (theirs.Values.Sum(values => values.Length) > QueryPairs.MaxPairs)
            {
                Assert.Null(ours);
                continue;
            }
            Assert.NotNull(ours);
            Assert.Equal(theirs, ours.GroupBy(pair => pair.Key).ToDictionary(group => group.Key, group => group.Select(pair => pair.Value).ToArray()));
        }
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("?mode=hona&name=%E3%81%9F%E3%82%8D%E3%81%86&pass=1", 3)]
    [InlineData("?&&mode=mail&&name=A+B&&", 2)]
    public void AGamesQueryIsRead(string query, int pairs) => Assert.Equal(pairs, QueryPairs.Read(query)?.Count);

    public static TheoryData<string, bool> Bounds => new()
    {
        { "x=" + new string('a', MaxChars - 1), true },
        { "x=" + new string('a', MaxChars), false },
        { "x=" + string.Concat(Enumerable.Repeat("%E6%B0%B4", MaxChars - 1)), true },
        { "x=" + string.Concat(Enumerable.Repeat("%E6%B0%B4", MaxChars)), false },
        { "x=" + new string('+', MaxChars), false },
        { "x=" + new string('a', ServerMemory.MaxRequestLineBytes), false },
        { string.Join('&', Enumerable.Range(0, QueryPairs.MaxPairs).Select(i => $"k{i}={new string('v', MaxChars / QueryPairs.MaxPairs - 3)}")), true },
        { string.Join('&', Enumerable.Range(0, QueryPairs.MaxPairs + 1).Select(i => $"k{i}=")), false },
        { string.Concat(Enumerable.Repeat("=&", ServerMemory.MaxRequestLineBytes / 2)), false },
        { string.Concat(Enumerable.Repeat("a=b&", ServerMemory.MaxRequestLineBytes / 4)), false },
    };

    [Theory]
    [MemberData(nameof(Bounds))]
    public void AQueryOverTheScriptsBoundsIsRefusedHavingHeldNoMoreThanItsShare(string query, bool taken)
    {
        QueryPairs.Read(query); // Once, so that what the first call sets up is not counted.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var pairs = QueryPairs.Read(query);
        var held = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(taken, pairs is not null);
        Assert.True(held <= QueryPairs.MaxBytes, $"{held} bytes held against {QueryPairs.MaxBytes}");
        if (pairs is not null)
            Assert.Equal(Framework("?" + query), pairs.GroupBy(pair => pair.Key).ToDictionary(group => group.Key, group => group.Select(pair => pair.Value).ToArray()));
    }

    [Fact]
    public async Task AQueryOfMorePairsThanAnyScriptTakesGets413()
    {
        var dataDir = Directory.CreateTempSubdirectory("mizube-query-").FullName;
        try
        {
            await using var server = await GameServer.StartOnLoopbackAsync(dataDir);
            using var client = new HttpClient { Timeout = TimeSpan.FromSeconds(10) };
            var extra = string.Concat(Enumerable.Range(0, QueryPairs.MaxPairs).Select(i => $"&k{i}="));
            var response = await client.GetAsync($"{server.Address}{OnlineServices.ScriptRoot}mail.php?mode=mail&name=A&pass=1{extra}");
            Assert.Equal((413, "request too large"), ((int)response.StatusCode, await response.Content.ReadAsStringAsync()));
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    // What request.Query would hold.
    static Dictionary<string, string[]> Framework(string query)
    {
        var features = new FeatureCollection();
        features.Set<IHttpRequestFeature>(new HttpRequestFeature { QueryString = query });
        return new QueryFeature(features).Query.ToDictionary(pair => pair.Key, pair => pair.Value.Select(value => value ?? "").ToArray());
    }
}
