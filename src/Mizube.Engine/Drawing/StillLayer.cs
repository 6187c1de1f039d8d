using System.Runtime.InteropServices;

namespace Mizube.Engine;

/// <summary>
/// Keeps, for each patch, the pixels of what lies behind the first thing that moves there, so that a patch in which only a
/// snowflake drifts costs a copy and the snowflake rather than the whole scene under it. A patch's still layer holds its first
/// few marks, counted from the back among those seen in it, and serves while those are the same marks.
/// </summary>
internal sealed class StillLayer
{
    const int Count = Patches.Rows * Patches.Columns;

    /// <summary>A mark counts as still once it has been drawn unchanged in so many frames, so that a slow one is not taken in and out.</summary>
    const int StillFrames = 30;

    const int Seed = 1, Factor = -1521134295;

    readonly int[] depth = new int[Count], baked = new int[Count];
    readonly int[] counted = new int[Count], hashed = new int[Count], prefix = new int[Count], stillCount = new int[Count];
    readonly int[] stillHash = new int[Count], cut = new int[Count];
    readonly List<uint> below = [];
    readonly List<(int Hash, bool Still)> sighted = [];
    Dictionary<int, long> firstSeen = [], nextSeen = [];
    long frame;

    /// <summary>The due patches whose still layer serves, those that get a new one now, and those drawn from the very back.</summary>
    public uint[] Serving { get; } = new uint[Patches.Rows];

    public uint[] Renewed { get; } = new uint[Patches.Rows];

    public uint[] Whole { get; } = new uint[Patches.Rows];

    /// <summary>The due patches in which a sighting's mark belongs to the still layer, row by row, as <see cref="Survey.SeenIn"/>.</summary>
    public ReadOnlySpan<uint> BelowIn(in Survey.Sighting sighting) => CollectionsMarshal.AsSpan(below).Slice(sighting.FirstRow, sighting.Range.Height);

    /// <summary>Forgets every patch's layer, as when its pixels are gone.</summary>
    public void Forget() => Array.Clear(depth);

    /// <summary>Decides for each due patch how it is drawn, from the marks seen in it.</summary>
    public void Plan(Survey survey, uint[] due)
    {
        frame++;
        Compare(survey);
        Tally(survey, due);
        Decide(due);
        Divide(survey, due);
    }

    /// <summary>Hashes each sighting's mark once, and tells the still ones from those that moved lately.</summary>
    void Compare(Survey survey)
    {
        sighted.Clear();
        nextSeen.Clear();
        foreach (var sighting in survey.Sightings)
        {
            var hash = sighting.Hash;
            var since = firstSeen.TryGetValue(hash, out var first) ? first : frame;
            nextSeen[hash] = since;
            sighted.Add((hash, frame - since >= StillFrames));
        }
        (firstSeen, nextSeen) = (nextSeen, firstSeen);
    }

    /// <summary>From the back, counts and hashes the marks in each due patch, and notes where the first one that moves lies.</summary>
    void Tally(Survey survey, uint[] due)
    {
        Array.Clear(counted);
        Array.Fill(hashed, Seed);
        Array.Fill(stillCount, -1);
        var sightings = survey.Sightings;
        for (var i = sightings.Length - 1; i >= 0; i--)
        {
            var (hash, still) = sighted[i];
            var range = sightings[i].Range;
            var seen = survey.SeenIn(sightings[i]);
            for (var row = 0; row < seen.Length; row++)
                for (var rest = seen[row] & due[range.Top + row]; rest != 0; rest &= rest - 1)
                {
                    var patch = (range.Top + row) * Patches.Columns + BitOperations.TrailingZeroCount(rest);
                    if (!still && stillCount[patch] < 0)
                        (stillCount[patch], stillHash[patch]) = (counted[patch], hashed[patch]);
                    hashed[patch] = hashed[patch] * Factor + hash;
                    if (++counted[patch] == depth[patch])
                        prefix[patch] = hashed[patch];
                }
        }
    }

    /// <summary>A patch's layer serves while its marks are the same; otherwise it gets one of all that is still at its back.</summary>
    void Decide(uint[] due)
    {
        Array.Clear(Serving);
        Array.Clear(Renewed);
        Array.Clear(Whole);
        for (var row = 0; row < Patches.Rows; row++)
            for (var rest = due[row]; rest != 0; rest &= rest - 1)
            {
                var column = BitOperations.TrailingZeroCount(rest);
                var patch = row * Patches.Columns + column;
                if (depth[patch] > 0 && counted[patch] >= depth[patch] && prefix[patch] == baked[patch])
                {
                    Serving[row] |= 1u << column;
                }
                else
                {
                    (depth[patch], baked[patch]) = stillCount[patch] >= 0 ? (stillCount[patch], stillHash[patch]) : (counted[patch], hashed[patch]);
                    (depth[patch] > 0 ? Renewed : Whole)[row] |= 1u << column;
                }
                cut[patch] = depth[patch];
            }
    }

    /// <summary>For each sighting, the due patches in which its mark lies within the still layer.</summary>
    void Divide(Survey survey, uint[] due)
    {
        Array.Clear(counted);
        below.Clear();
        var sightings = survey.Sightings;
        CollectionsMarshal.SetCount(below, sightings.IsEmpty ? 0 : sightings[^1].FirstRow + sightings[^1].Range.Height);
        var rows = CollectionsMarshal.AsSpan(below);
        for (var i = sightings.Length - 1; i >= 0; i--)
        {
            var range = sightings[i].Range;
            var seen = survey.SeenIn(sightings[i]);
            for (var row = 0; row < seen.Length; row++)
            {
                var inside = 0u;
                for (var rest = seen[row] & due[range.Top + row]; rest != 0; rest &= rest - 1)
                {
                    var column = BitOperations.TrailingZeroCount(rest);
                    var patch = (range.Top + row) * Patches.Columns + column;
                    if (counted[patch]++ < cut[patch])
                        inside |= 1u << column;
                }
                rows[sightings[i].FirstRow + row] = inside;
            }
        }
    }
}
